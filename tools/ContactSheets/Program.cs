using SkyHop.Game;
using SkyHop.Game.Autopilot;
using SkyHop.Game.Scenes;
using SkyHop.TestKit;

// For each level of each mode, one line: scene, level, name, the frame to photograph its start (9 s in, lifting off
// the runway with the place ahead) and the frame three seconds before the demo pilot flies through its middle ring
// (the ring ahead, the place round it), at 60 frames a game second from the first frame of the scene, as the window
// counts them with "--autopilot --no-ads --dt 0.016666". Headless, so it runs in seconds.
const float FrameSeconds = 0.016666f;
const int StartFrame = 540;
const int BeforeRing = 180;

foreach (var mode in Modes.All)
    foreach (var layout in mode.Courses.Levels)
    {
        using var test = new TestEngine(GameScenes.CreateRoster(new GameOptions { Autopilot = true }));
        var engine = test.Engine;
        engine.Prefs.SetInt(PrefKeys.Level, layout.Number);
        // A returning player's save, as the script writes it: no first-flight lessons or hints, no rating prompt.
        engine.Prefs.SetInt(PrefKeys.FirstFlight, 1);
        engine.Prefs.SetInt(PrefKeys.FirstTime, 1);
        engine.Prefs.SetInt(PrefKeys.Rate, 1);
        engine.AdNetworkSettings.AdsOff = true;
        engine.Scenes.Load(mode.SceneName);
        int middle = layout.Rings.Count / 2, limit = (int)((layout.TimeLimit + 30f) / FrameSeconds), mid = -1;
        for (int frame = 1; frame <= limit && mid < 0; frame++)
        {
            engine.Tick(FrameSeconds);
            if (engine.FindComponents<DemoPilot>() is [var pilot, ..] && pilot.LegIndex < pilot.Legs.Count && pilot.Legs[pilot.LegIndex] is var leg
                && (leg.Kind is RouteTargetKind.Landing || leg.Kind is RouteTargetKind.Ring && leg.RingIndex > middle))
                mid = Math.Max(StartFrame, frame - BeforeRing);
        }
        Console.WriteLine($"{mode.SceneName.ToLowerInvariant()}\t{layout.Number}\t{layout.Place}\t{StartFrame}\t{mid}");
    }
