using System.Numerics;

namespace SkyHop.Platform.Rendering;

/// <summary>The running scene's look: sky colour and ambient light. Reset when a scene loads.</summary>
public sealed class RenderSettings
{
    /// <summary>Background colour of the sky, linear 0..1 RGB.</summary>
    public Vector3 SkyColor { get; set; } = DefaultSky;

    /// <summary>Ambient light colour, 0..1 RGB.</summary>
    public Vector3 AmbientLight { get; set; } = new(0.4f, 0.4f, 0.45f);

    public static Vector3 DefaultSky => new(0.45f, 0.68f, 0.92f);

    internal void Reset()
    {
        SkyColor = DefaultSky;
        AmbientLight = new Vector3(0.4f, 0.4f, 0.45f);
    }
}
