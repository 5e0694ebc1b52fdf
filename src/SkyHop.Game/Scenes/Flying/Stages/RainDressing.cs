using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// The Rain scene's own scenery in each level: a low cloud deck just above the course with scud on the high ground,
/// lightning now and then, standing water on both runways, approach lights in to the strip, red obstruction lights on the masts and hilltops,
/// a grey sea where the level has a coast, and floodwater over the fields where the level's plain is flooded.
/// </summary>
public static class RainDressing
{
    /// <summary>Metres from the highest ring up to the cloud's underside.</summary>
    public const float CloudAboveCourse = 45f;

    /// <summary>Least ground distance, metres, from a wisp of low cloud to the route.</summary>
    public const float ScudClearance = 320f;

    /// <summary>Side, metres, of a square of floodwater; how high (metres) the water stands; how far it keeps from a runway's edge.</summary>
    public const float FloodSquare = 48f;
    public const float FloodLevel = 0.6f;
    public const float FloodRunwayMargin = 60f;

    /// <summary>Share of the low ground that lies under water, 0..1: the rest stands out of it as fields.</summary>
    public const float FloodShare = 0.6f;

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
        if (layout.Flooded && FloodSquares(layout, ground) is { Count: > 0 } flood) FloodWaterArt.Build(engine, root, flood);
    }

    /// <summary>
    /// The squares of low ground under floodwater: dry land whose lowest point lies under <see cref="FloodLevel"/>, in
    /// patches (a noise over the fields picks <see cref="FloodShare"/> of them), never on or beside a runway.
    /// </summary>
    public static List<(Vector3 Centre, float Side)> FloodSquares(LevelLayout layout, SceneryGround ground)
    {
        var noise = new ValueNoise(layout.Terrain.Seed + 11);
        var runways = new[] { layout.Departure, layout.Parking.Strip };
        var squares = new List<(Vector3, float)>();
        float half = LevelLayout.TerrainSize / 2f - FloodSquare;
        for (float x = -half; x <= half; x += FloodSquare)
            for (float z = -half; z <= half; z += FloodSquare)
            {
                var at = layout.ToWorld(new Vector3(x, 0f, z));
                if (ground.Offshore(at) > -FloodSquare || noise.Fractal(x / 260f, z / 260f, 2) > FloodShare) continue;
                if (runways.Any(r => MastPlacer.DistanceToRoute(new Vector3(x, 0f, z), [r.Threshold, r.PointAt(r.Length)]) < r.Width / 2f + FloodRunwayMargin)) continue;
                float lowest = float.MaxValue;
                foreach (var d in (ReadOnlySpan<Vector2>)[new(0f, 0f), new(-0.5f, -0.5f), new(0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f)])
                    lowest = MathF.Min(lowest, ground.HeightAt(at + new Vector3(d.X, 0f, d.Y) * FloodSquare));
                if (lowest < FloodLevel) squares.Add((at with { Y = FloodLevel }, FloodSquare));
            }
        return squares;
    }

    private static void BuildLightning(Engine engine, SceneObject root, float cloudBase, int seed)
    {
        var lightning = engine.CreateObject("Lightning", root);
        var bolt = ArtObjects.Part(engine, "Lightning bolt", lightning, LightningFlash.BoltMesh(cloudBase + 40f, seed),
            new Material("Lightning", Palette.Lightning, emissive: true), Vector3.Zero);
        lightning.AddComponent<LightningFlash>(f => { f.bolt = bolt; f.cloudBase = cloudBase; f.seed = seed; });
    }
}
