using SkyHop.Platform.Storage;

namespace SkyHop.Game;

/// <summary>
/// The window's frame-rate cap, saved as "frameRate" so a settings panel and the window agree: frames per second, or
/// <see cref="Uncapped"/>. The window runs at <see cref="Default"/> until a player picks another.
/// </summary>
public static class FrameRateSetting
{
    public const string Key = PrefKeys.FrameRate;

    /// <summary>No cap: frames as fast as the machine draws them.</summary>
    public const int Uncapped = 0;

    public const int Default = 60;

    /// <summary>Caps a settings panel offers, in the order it shows them.</summary>
    public static IReadOnlyList<int> Choices { get; } = [30, 60, 120, 144, Uncapped];

    /// <summary>Lowest and highest caps the option and the saves accept, frames per second.</summary>
    public const int Lowest = 10;
    public const int Highest = 1000;

    public static bool IsValid(int cap) => cap == Uncapped || cap is >= Lowest and <= Highest;

    /// <summary>The saved cap; <see cref="Default"/> when none is saved or the saved one makes no sense.</summary>
    public static int Read(PreferenceStore prefs) =>
        prefs.HasKey(Key) && IsValid(prefs.GetInt(Key, Default)) ? prefs.GetInt(Key, Default) : Default;

    public static string Label(int cap) => cap == Uncapped ? "Uncapped" : $"{cap} FPS";
}
