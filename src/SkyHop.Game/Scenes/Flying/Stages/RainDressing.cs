using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// The Rain scene's own scenery in each level: a low cloud deck just above the course with scud on the high ground,
/// lightning now and then, standing water on both runways, approach lights in to the strip, red obstruction lights on the masts and hilltops,
/// and a grey sea where the level has a coast.
/// </summary>
public static class RainDressing
{
    /// <summary>Metres from the highest ring up to the cloud's underside.</summary>
    public const float CloudAboveCourse = 45f;

    /// <summary>Least ground distance, metres, from a wisp of low cloud to the route.</summary>
    public const float ScudClearance = 320f;

    public static void Dress(Engine engine, SceneObject group, LevelLayout layout)
    {
        var ground = new SceneryGround(layout);
        var root = engine.CreateObject("Rain scenery", group);
        int seed = layout.Terrain.Seed;
        float cloudBase = layout.Rings.Max(r => r.Position.Y) + CloudAboveCourse;
        // Scud clings to the hills off the route, never where it would hide a ring.
        var scud = ground.HighPoints(24, 50f, spacing: 250f).Where(p => ground.RouteDistance(p) > ScudClearance)
            .Take(14).Select(p => p + Vector3.UnitY * 22f).ToList();
        CloudDeckArt.Build(engine, root, layout.Origin, LevelLayout.TerrainSize + 600f, cloudBase, scud, seed);
        BuildLightning(engine, root, cloudBase, seed);
        foreach (var runway in new[] { layout.Departure, layout.Parking.Strip })
            WetRunwayArt.Build(engine, root, layout.ToWorld(runway.PointAt(runway.Length / 2f)), runway.Heading, runway.Length, runway.Width, seed + (int)runway.Heading);
        CourseLights.ApproachLights(engine, root, layout, ground);
        var beacons = CourseLights.ObstructionLights(layout, ground);
        if (beacons.Count > 0) BeaconArt.Build(engine, root, beacons);
        CourseLights.Sea(engine, root, layout, new Material("Storm sea", Palette.StormSea), new Material("Foam", Palette.Foam));
    }

    private static void BuildLightning(Engine engine, SceneObject root, float cloudBase, int seed)
    {
        var lightning = engine.CreateObject("Lightning", root);
        var bolt = ArtObjects.Part(engine, "Lightning bolt", lightning, LightningFlash.BoltMesh(cloudBase + 40f, seed),
            new Material("Lightning", Palette.Lightning, emissive: true), Vector3.Zero);
        lightning.AddComponent<LightningFlash>(f => { f.bolt = bolt; f.cloudBase = cloudBase; f.seed = seed; });
    }
}
