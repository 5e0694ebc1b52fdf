using System.Numerics;

namespace SkyHop.Platform.Rendering;

/// <summary>The running scene's look: sky, ambient light, sun and fog. Reset when a scene loads.</summary>
public sealed class RenderSettings
{
    /// <summary>Background colour of the sky when no sky material is set, linear 0..1 RGB.</summary>
    public Vector3 SkyColor { get; set; } = DefaultSky;

    /// <summary>The sky material drawn behind the world; null draws plain <see cref="SkyColor"/>.</summary>
    public SkyMaterial? Skybox { get; set; }

    /// <summary>Ambient light colour, 0..1 RGB.</summary>
    public Vector3 AmbientLight { get; set; } = DefaultAmbient;

    /// <summary>Direction the sunlight travels, world frame (need not be normalized).</summary>
    public Vector3 SunDirection { get; set; } = DefaultSunDirection;

    /// <summary>Sunlight colour and strength, 0..1 RGB (0 for no sun).</summary>
    public Vector3 SunColor { get; set; } = DefaultSunColor;

    /// <summary>Colour the world fades into with distance, 0..1 RGB.</summary>
    public Vector3 FogColor { get; set; } = DefaultSky;

    /// <summary>Fog density per metre; 0 is no fog. At distance d the fog share is 1 − e^−(density·d)².</summary>
    public float FogDensity { get; set; }

    public static Vector3 DefaultSky => new(0.45f, 0.68f, 0.92f);
    public static Vector3 DefaultAmbient => new(0.4f, 0.4f, 0.45f);
    public static Vector3 DefaultSunDirection => new(-0.4f, -1f, 0.6f);
    public static Vector3 DefaultSunColor => new(0.75f, 0.72f, 0.65f);

    internal void Reset()
    {
        SkyColor = DefaultSky;
        Skybox = null;
        AmbientLight = DefaultAmbient;
        SunDirection = DefaultSunDirection;
        SunColor = DefaultSunColor;
        FogColor = DefaultSky;
        FogDensity = 0f;
    }
}
