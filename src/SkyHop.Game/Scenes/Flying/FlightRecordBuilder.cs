using SkyHop.Game.Art;
using SkyHop.Game.Level;
using SkyHop.Game.Records;
using SkyHop.Game.Records.Ghost;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// The record keeping of a flying scene, on "Flight Record": the flight clock, the ghost recorder, the ring splits
/// and the keeper of the level's record; the touchdown watch on each aircraft; and, when the level has a good ghost
/// file and the settings show it, the ghost flying the best flight again.
/// </summary>
public static class FlightRecordBuilder
{
    public const string ObjectName = "Flight Record";

    public static RecordKeeper Build(Engine engine, FlyingStage stage, PanalManager manager, FlyingHudRefs hud)
    {
        var courses = stage.Courses;
        var layout = courses.Get(engine.Prefs.GetInt(PrefKeys.Level));
        var best = new GhostTrack();
        bool hasGhost = layout is not null && GhostFile.Load(engine, courses.Mode, stage.Number, layout.Number, best);

        var o = engine.CreateObject(ObjectName);
        var clock = o.AddComponent<FlightClock>();
        var recorder = o.AddComponent<GhostRecorder>(g => { g.clock = clock; g.manager = manager; });
        var splits = o.AddComponent<RingSplits>(s =>
        {
            s.guide = hud.Guide;
            s.clock = clock;
            s.flown = recorder.Track;
            s.best = hasGhost ? best : null;
        });
        var keeper = o.AddComponent<RecordKeeper>(k =>
        {
            k.manager = manager;
            k.clock = clock;
            k.recorder = recorder;
            k.layout = layout;
            k.mode = courses.Mode;
            k.stage = stage.Number;
            k.hasGhost = hasGhost;
        });
        foreach (var plane in (SceneObject?[])[manager.Cargo, manager.White, manager.Blue])
            plane?.AddComponent<TouchdownWatch>(w => w.guide = hud.Guide);
        FlyingHud.BindRecords(hud, keeper, splits);

        if (hasGhost && GhostSetting.Shown(engine))
        {
            var ghost = GhostAircraftArt.Build(engine, (AircraftModel)(best.Aircraft - 1));
            ghost.AddComponent<GhostFlight>(g => { g.clock = clock; g.track = best; g.manager = manager; });
        }
        return keeper;
    }
}
