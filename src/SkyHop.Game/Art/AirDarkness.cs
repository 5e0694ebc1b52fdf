using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// How dark the air is, 0 in daylight to 1 at night, read from the brightness of the fog the world fades into: a
/// lamp's halo and a lighthouse's beam show in the dark and in a storm's gloom, and not in broad daylight.
/// </summary>
public static class AirDarkness
{
    /// <summary>Fog brightness, 0..1, at and above which the air is daylight, and at and below which it is full dark.</summary>
    public const float Daylight = 0.8f;
    public const float Dark = 0.45f;

    public static float Of(RenderSettings settings)
    {
        var fog = settings.FogColor;
        float brightness = 0.3f * fog.X + 0.59f * fog.Y + 0.11f * fog.Z;
        return System.Math.Clamp((Daylight - brightness) / (Daylight - Dark), 0f, 1f);
    }
}
