using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>What shows the way when the light is poor, at night and in the storm alike: approach lights, beacons, the sea.</summary>
public static class CourseLights
{
    /// <summary>The approach lights and green threshold bar of the level's landing strip.</summary>
    public static SceneObject ApproachLights(Engine engine, SceneObject parent, LevelLayout layout, SceneryGround ground)
    {
        var strip = layout.Parking.Strip;
        return ApproachLightsArt.Build(engine, parent, layout.ToWorld(strip.Threshold), strip.Heading, strip.Width, ground.HeightAt);
    }

    /// <summary>Radius, metres, that the glow round the strip's edge lamps is scaled from: far larger than the lamps, to be seen a kilometre out.</summary>
    public const float EdgeGlowRadius = 0.6f;

    /// <summary>
    /// A glow round the landing strip's edge lamps, which outlines the strip from far out on the final approach; one
    /// thin shell, so close by on the landing roll it stays a halo and not a blob.
    /// </summary>
    public static SceneObject EdgeLightGlow(Engine engine, SceneObject parent, LevelLayout layout)
    {
        var strip = layout.Parking.Strip;
        var root = ArtObjects.Group(engine, "Edge light glow", parent, layout.ToWorld(strip.PointAt(strip.Length / 2f)), Platform.Math.Rotation.FromEuler(0f, strip.Heading, 0f));
        LampGlow.Build(engine, root, "Edge lamp glow", RunwayArt.EdgeLamps(strip.Length, strip.Width).Select(p => (p, Palette.LampOn)), EdgeGlowRadius, 0.3f, twoShells: false);
        return root;
    }

    /// <summary>How many hilltops carry an obstruction light, and how high (metres) a hill must be to carry one.</summary>
    public const int LitHills = 6;
    public const float LitHillHeight = 70f;

    /// <summary>
    /// Where a level's red obstruction lights burn: on top of each crash mast and half-way up it, as on a real mast of
    /// its height, and on its highest hilltops.
    /// </summary>
    public static List<Vector3> ObstructionLights(LevelLayout layout, SceneryGround ground) =>
    [
        .. layout.CrashVolumes.SelectMany(m => new[] { m.Size.Y / 2f + 1.5f, 0f }.Select(up => layout.ToWorld(m.Center + Vector3.UnitY * up))),
        .. ground.HighPoints(LitHills, LitHillHeight).Select(p => p + Vector3.UnitY * 3f),
    ];

    /// <summary>The sea beyond the level's coastline, if it has one, reaching well past the level's walls.</summary>
    public static SceneObject? Sea(Engine engine, SceneObject parent, LevelLayout layout, Material water, Material flecks, Vector3? moonDirection = null)
    {
        if (layout.Terrain.Coast is not { } coast) return null;
        return SeaArt.Build(engine, parent, layout.ToWorld(coast.Point), coast.SeaHeading, alongCoast: 9000f, offshore: 5000f, water, flecks, moonDirection, layout.Terrain.Seed);
    }

    /// <summary>The level's lake, if it has one: a square of the same water, its edges hidden under the rising shore.</summary>
    public static SceneObject? Lake(Engine engine, SceneObject parent, LevelLayout layout, Material water, Material flecks)
    {
        if (layout.Terrain.Lake is not { } lake) return null;
        float side = lake.Radius * 2f + 200f;
        var shore = lake.Centre - Vector3.UnitZ * (side / 2f);
        return SeaArt.Build(engine, parent, layout.ToWorld(shore), 0f, alongCoast: side, offshore: side, water, flecks, seed: layout.Terrain.Seed);
    }
}
