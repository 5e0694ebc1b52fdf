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

    public static SceneObject Build(Engine engine, LevelLayout layout, CheckpointRingArt rings, SceneObject? tiltHint, StageLights? lights = null, LevelDressing? dress = null)
    {
        var group = engine.CreateObject($"level_{layout.Number}");
        group.SetActive(false);
        group.AddComponent<LazyLevelContent>(c => c.Build = g =>
        {
            BuildContent(engine, g, layout, rings, tiltHint, lights);
            dress?.Invoke(engine, g, layout);
        });
        if (layout.Air is { } air) group.AddComponent<LevelAirLight>(c => c.air = air);
        return group;
    }

    private static void BuildContent(Engine engine, SceneObject group, LevelLayout layout, CheckpointRingArt rings, SceneObject? tiltHint, StageLights? lights)
    {
        LevelTerrainBuilder.Build(engine, group, layout);
        AirstripBuilder.Build(engine, group, layout, layout.Departure, "Departure runway", lights);
        AirstripBuilder.Build(engine, group, layout, layout.Parking.Strip, "Landing strip", lights);
        CourseObjectsBuilder.BuildRings(engine, group, layout, rings);
        CourseObjectsBuilder.BuildCoins(engine, group, layout);
        CourseObjectsBuilder.BuildParking(engine, group, layout);
        CourseObjectsBuilder.BuildMasts(engine, group, layout);
        CourseObjectsBuilder.BuildWalls(engine, group, layout);
        LandmarkBuilder.Build(engine, group, layout, new SceneryGround(layout));
        if (layout.Number == 1 && tiltHint is not null) BuildTiltHintZone(engine, group, layout, tiltHint);
    }

    private static void BuildTiltHintZone(Engine engine, SceneObject group, LevelLayout layout, SceneObject hint)
    {
        var departure = layout.Departure;
        var zone = engine.CreateObject("Tilt hint zone", group);
        zone.Transform.Position = layout.ToWorld(departure.PointAt(departure.Length + TiltHintDistance, 40f));
        zone.Transform.Rotation = Platform.Math.Rotation.FromEuler(0f, departure.Heading, 0f);
        zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(260f, 80f, 10f); c.IsTrigger = true; });
        zone.AddComponent<tiltscrpt>(t => t.tilttt = hint);
    }
}
