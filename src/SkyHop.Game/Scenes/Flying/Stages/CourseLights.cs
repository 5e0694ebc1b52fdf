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

    /// <summary>A point on top of each crash mast, where its red beacon burns.</summary>
    public static IEnumerable<Vector3> MastTops(LevelLayout layout) =>
        layout.CrashVolumes.Select(m => layout.ToWorld(m.Center + Vector3.UnitY * (m.Size.Y / 2f + 1.5f)));

    /// <summary>The sea beyond the level's coastline, if it has one, reaching well past the level's walls.</summary>
    public static SceneObject? Sea(Engine engine, SceneObject parent, LevelLayout layout, Material water, Material flecks, Vector3? moonDirection = null)
    {
        if (layout.Terrain.Coast is not { } coast) return null;
        return SeaArt.Build(engine, parent, layout.ToWorld(coast.Point), coast.SeaHeading, alongCoast: 9000f, offshore: 5000f, water, flecks, moonDirection, layout.Terrain.Seed);
    }
}
