using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Courses.Night;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// The Night mode's stage record: its own ten courses under the night sky, runway lamps and windows
/// lit, the towns, harbours, beacons and the moon of its dressing.
/// </summary>
public static class NightScene
{
    public const int StageNumber = StageNumbers.Night;

    /// <summary>Unit vector towards the moon (world): low in the sky, so it shows over the course and lights the sea.</summary>
    public static readonly Vector3 MoonDirection = Vector3.Normalize(new Vector3(-0.45f, 0.3f, 0.84f));

    /// <summary>The night preset with a darker, slightly thicker fog and a moon bright enough to read the hills by.</summary>
    public static RenderPreset Look { get; } = SkyPresets.Night with
    {
        Name = "Night flight",
        SunDirection = -MoonDirection,
        Ambient = new Vector3(0.16f, 0.18f, 0.27f),
        SunColor = new Vector3(0.26f, 0.29f, 0.4f),
        FogColor = new Vector3(12 / 255f, 16 / 255f, 32 / 255f),
        FogDensity = 0.0018f,
    };

    // The level table's skies, kept to the night: a moonlit one, the deep night and a night over the sea.
    public static readonly SkyMaterial Moonlit = new("Moonlit sky", Color.FromBytes(10, 16, 40), Color.FromBytes(44, 56, 92));
    public static readonly SkyMaterial DeepNight = new("Deep night sky", Color.FromBytes(2, 3, 10), Color.FromBytes(14, 18, 36));
    public static readonly SkyMaterial NightSea = new("Night sea sky", Color.FromBytes(6, 14, 34), Color.FromBytes(26, 46, 70));

    /// <summary>How dark the aircraft's shadow lies: darker than by day, or it would not show on the moonlit ground.</summary>
    public const float ShadowOpacity = 0.7f;

    public static FlyingStage Stage { get; } = new(StageNumber, NightLevels.Courses, Look, Moonlit, DeepNight, NightSea, LightsOn: true, RingsGlow: true,
        ShadowOpacity: ShadowOpacity, Dress: NightDressing.Dress);
}
