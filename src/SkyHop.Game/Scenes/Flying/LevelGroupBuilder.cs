using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Flight;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// One level's group of objects, "level_N": built switched off and empty; its contents are made when the level manager
/// first switches it on.
/// </summary>
public static class LevelGroupBuilder
{
    /// <summary>Where the tilt hint waits on level 1: this far past the departure runway's end, across the climb-out.</summary>
    public const float TiltHintDistance = 120f;

    public static SceneObject Build(Engine engine, LevelLayout layout, CheckpointRingArt rings, SceneObject? tiltHint, StageLights? lights = null, LevelDressing? dress = null, Wind? wind = null)
    {
        var group = engine.CreateObject($"level_{layout.Number}");
        group.SetActive(false);
        group.AddComponent<LazyLevelContent>(c => c.Build = g =>
        {
            BuildContent(engine, g, layout, rings, tiltHint, lights, wind);
            dress?.Invoke(engine, g, layout);
        });
        if (layout.Air is { } air) group.AddComponent<LevelAirLight>(c => c.air = air);
        return group;
    }

    private static void BuildContent(Engine engine, SceneObject group, LevelLayout layout, CheckpointRingArt rings, SceneObject? tiltHint, StageLights? lights, Wind? wind)
    {
        LevelTerrainBuilder.Build(engine, group, layout);
        AirstripBuilder.Build(engine, group, layout, layout.Departure, "Departure runway", lights);
        AirstripBuilder.Build(engine, group, layout, layout.Parking.Strip, "Landing strip", lights);
        if (layout.Wind is not null) BuildLandingWindsock(engine, group, layout, wind);
        CourseObjectsBuilder.BuildRings(engine, group, layout, rings);
        CourseObjectsBuilder.BuildCoins(engine, group, layout);
        CourseObjectsBuilder.BuildParking(engine, group, layout);
        CourseObjectsBuilder.BuildMasts(engine, group, layout);
        CourseObjectsBuilder.BuildWalls(engine, group, layout);
        LandmarkBuilder.Build(engine, group, layout, new SceneryGround(layout));
        if (layout.Number == 1 && tiltHint is not null) BuildTiltHintZone(engine, group, layout, tiltHint);
    }

    /// <summary>Where the landing strip's windsock stands: this far down the strip, metres, and out from its edge.</summary>
    public const float WindsockAlong = 60f;
    public const float WindsockOut = 30f;

    // A windy level's strip has its own windsock, to the left of the touchdown, where the pilot lining up sees it.
    private static void BuildLandingWindsock(Engine engine, SceneObject group, LevelLayout layout, Wind? wind)
    {
        var strip = layout.Parking.Strip;
        var left = new Vector3(-strip.Direction.Z, 0f, strip.Direction.X);
        var at = layout.ToWorld(strip.PointAt(WindsockAlong) + left * (strip.Width / 2f + WindsockOut));
        WindsockBuilder.Build(engine, group, at, wind);
    }

    private static void BuildTiltHintZone(Engine engine, SceneObject group, LevelLayout layout, SceneObject hint)
    {
        var departure = layout.Departure;
        var zone = engine.CreateObject("Tilt hint zone", group);
        zone.Transform.Position = layout.ToWorld(departure.PointAt(departure.Length + TiltHintDistance, 40f));
        // Turned to the runway's heading, so the box's 260 m side lies across the flight path and
        // its 10 m side along it.
        zone.Transform.Rotation = Platform.Math.Rotation.FromEuler(0f, departure.Heading, 0f);
        zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(260f, 80f, 10f); c.IsTrigger = true; });
        zone.AddComponent<tiltscrpt>(t => t.tilttt = hint);
    }
}
