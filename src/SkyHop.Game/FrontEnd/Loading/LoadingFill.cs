using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Loading;

/// <summary>The loading bars' fill: 0.2 a second of scaled time, so an empty bar is full after five seconds.</summary>
public static class LoadingFill
{
    public const float PerSecond = 0.2f;

    /// <summary>Grows the fill by one frame; true when it is now exactly full (the image keeps it within 0..1).</summary>
    public static bool Advance(Image bar, float deltaTime)
    {
        bar.FillAmount = bar.FillAmount + deltaTime * PerSecond;
        return bar.FillAmount == 1f;
    }
}
