/*
 * Each preset is built once, on first use of the class, and the same instance is returned on every
 * read, so StageLookSwitcher only has to pick one and call ApplyTo on it.
 */
using System.Numerics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>The game's skies: sky gradient, ambient light, sun and fog for each time and weather.</summary>
public static class SkyPresets
{
    /// <summary>
    /// Fog repeats the sky's second colour, 186, 214, 238 divided by 255, so distant ground fades
    /// into the sky; change both together.
    /// </summary>
    public static RenderPreset Day { get; } = new("Day",
        new SkyMaterial("Day sky", Color.FromBytes(58, 118, 214), Color.FromBytes(186, 214, 238)),
        Ambient: new Vector3(0.46f, 0.5f, 0.58f),
        SunDirection: new Vector3(-0.45f, -0.8f, 0.5f),
        SunColor: new Vector3(0.78f, 0.74f, 0.64f),
        FogColor: new Vector3(186 / 255f, 214 / 255f, 238 / 255f),
        FogDensity: 0.0011f);

    /// <summary>
    /// StageLookSwitcher never picks this one. The sun drops 0.36 for about 0.93 across, roughly 21
    /// degrees, and its red of 1.05 goes past 1, which a byte colour could not hold.
    /// </summary>
    public static RenderPreset Dusk { get; } = new("Dusk",
        new SkyMaterial("Dusk sky", Color.FromBytes(54, 62, 124), Color.FromBytes(246, 160, 96)),
        Ambient: new Vector3(0.38f, 0.32f, 0.36f),
        // High enough to light the slopes that face it, since the dusk level's ambient light is black.
        SunDirection: new Vector3(-0.85f, -0.36f, 0.38f),
        SunColor: new Vector3(1.05f, 0.6f, 0.34f),
        FogColor: new Vector3(226 / 255f, 150 / 255f, 110 / 255f),
        FogDensity: 0.0013f);

    /// <summary>
    /// Fog again equals the second sky colour, here 22, 30, 56.
    /// </summary>
    public static RenderPreset Night { get; } = new("Night",
        new SkyMaterial("Night sky", Color.FromBytes(4, 6, 18), Color.FromBytes(22, 30, 56)),
        Ambient: new Vector3(0.1f, 0.12f, 0.2f),
        SunDirection: new Vector3(0.3f, -0.7f, -0.4f),
        SunColor: new Vector3(0.12f, 0.14f, 0.22f),
        FogColor: new Vector3(22 / 255f, 30 / 255f, 56 / 255f),
        FogDensity: 0.0016f);

    /// <summary>
    /// StageLook.Rain maps here; fog is about three times as dense as by day, 0.0034 against
    /// 0.0011.
    /// </summary>
    public static RenderPreset Storm { get; } = new("Storm",
        new SkyMaterial("Storm sky", Color.FromBytes(70, 78, 88), Color.FromBytes(132, 140, 148)),
        Ambient: new Vector3(0.4f, 0.42f, 0.46f),
        SunDirection: new Vector3(-0.2f, -1f, 0.3f),
        SunColor: new Vector3(0.26f, 0.27f, 0.3f),
        FogColor: new Vector3(132 / 255f, 140 / 255f, 148 / 255f),
        FogDensity: 0.0034f);
}
