using SkyHop.Game.Art;
using SkyHop.Game.Autopilot;
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Courses;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// A flying scene: the level manager on "GameManager", the HUD, three aircraft, eight start points, three skies, the
/// switchable scenery and the ten level groups, dressed by its stage.
/// </summary>
public static class FlyingScene
{
    /// <summary>Time limit, seconds, when the saved level is none of the ten.</summary>
    public const float FallbackTimeLimit = 180f;

    /// <summary>The level manager's stage in every flying scene.</summary>
    public const int ManagerStage = 1;

    public static void Build(Engine engine, FlyingStage stage, GameOptions options)
    {
        stage.Look.ApplyTo(engine.Render);
        // The chosen difficulty widens or narrows the rings and stretches or shortens the limit of every level.
        var difficulty = Difficulty.Read(engine);
        var courses = difficulty.Apply(stage.Courses);
        var levels = courses.Levels;
        var flown = courses.Get(engine.Prefs.GetInt(PrefKeys.Level));
        float timeLimit = flown?.TimeLimit ?? FallbackTimeLimit;
        // First, so each builder after it puts what it makes straight into the manager's fields.
        var manager = engine.CreateObject(PanalManager.ObjectName).AddComponent<PanalManager>(m =>
        {
            // Completion opens the complete panel only on the manager's stage 1, so every flying scene runs its manager
            // there; each mode raises its own progress key, and its own number drives the HUD's restart and next-level
            // buttons and their loading bar.
            m.stage = ManagerStage;
            m.unlockKey = ProgressKeys.For(stage.Number);
            m.levelTable = courses.Table;
            (m.skybox1, m.skybox2, m.skybox3) = (stage.Sky1, stage.Sky2, stage.Sky3);
        });
        // The HUD brings the one level timer (tagged "Timer") and the loading bars; the scene only sets the limit.
        var hud = FlyingHud.Build(engine, manager, new HudOptions { Stage = stage.Number, TimeLimit = timeLimit });

        var (music, pickup, engineSound) = FlyingSounds.Build(engine);
        (manager.source, manager.planeAudio) = (music, engineSound);
        var wind = engine.CreateObject(ObjectNames.Wind).AddComponent<Wind>(w => w.plan = flown?.Wind);
        hud.WindArrow.wind = wind;
        hud.WindArrow.Object.SetActive(wind.Blowing);

        var lights = new StageLights(stage.LightsOn);
        manager.ground = FlyingScenery.BuildGround(engine);
        manager.offkrnahaina = FlyingScenery.BuildAirfields(engine, levels, lights, wind);
        GroundTufts.Build(engine);
        var rain = manager.rain = FlyingScenery.BuildRain(engine);
        rain.SetActive(stage.Raining);
        var rings = new CheckpointRingArt();
        GlowRings(rings, stage.RingsGlow);
        SetLevelGroups(manager, levels.Select(l => LevelGroupBuilder.Build(engine, l, rings, hud.tilttt, lights, stage.Dress, wind)).ToArray());

        // Level 1 has no start point of its own: the aircraft wait where the scene puts them.
        var first = levels[0];
        // At night and in the storm the aircraft shows its lights, so the player can pick it out against dark ground.
        bool aircraftLights = stage.LightsOn || stage.Raining;
        SceneObject Aircraft(AircraftModel model) =>
            FlyingAircraftBuilder.Build(engine, model, first.StartPosition, first.StartHeading, hud, manager, pickup, aircraftLights, stage.ShadowOpacity, difficulty.SteeringAssist);
        var cargo = manager.Cargo = manager.aircraft = manager.crft = Aircraft(AircraftModel.Cargo);
        var white = manager.White = Aircraft(AircraftModel.White);
        var blue = manager.Blue = Aircraft(AircraftModel.Blue);
        foreach (var plane in (SceneObject[])[cargo, white, blue]) plane.AddComponent<WindDrift>(d => d.wind = wind);
        var camera = manager.cam = FlyingCamera.Build(engine, cargo, white, blue);
        FlyingHud.BindCamera(hud, camera);
        engineSound.Object.AddComponent<AeroplaneAudio>(a => a.aircraft = [cargo, white, blue]);
        SetStartPoints(engine, manager, courses);

        FlightRecordBuilder.Build(engine, stage, manager, hud);
        AutopilotBuilder.Attach(engine, courses, flying: options.Autopilot, carryOn: options.CarryOn);
    }

    private static void SetStartPoints(Engine engine, PanalManager m, CourseTable courses)
    {
        var points = new Transform?[9];
        var names = new[] { "position", "position2", "position3", "position4", "position5", "position6", "position7", "position8", "position9" };
        for (int i = 0; i < courses.StartPointLevels.Count && i < points.Length; i++)
            points[i] = FlyingScenery.BuildStartPoint(engine, names[i], courses.Get(courses.StartPointLevels[i])!);
        (m.position, m.position2, m.position3, m.position4, m.position5) = (points[0], points[1], points[2], points[3], points[4]);
        (m.position6, m.position7, m.position8, m.position9) = (points[5], points[6], points[7], points[8]);
    }

    private static void SetLevelGroups(PanalManager m, SceneObject[] g)
    {
        (m.level_1, m.level_2, m.level_3, m.level_4, m.level_5) = (g[0], g[1], g[2], g[3], g[4]);
        (m.level_6, m.level_7, m.level_8, m.level_9, m.level_10) = (g[5], g[6], g[7], g[8], g[9]);
    }

    private static void GlowRings(CheckpointRingArt rings, bool glow)
    {
        rings.Before.Emissive = glow;
        rings.After.Emissive = glow;
    }
}
