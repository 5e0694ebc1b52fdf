using BenchmarkDotNet.Attributes;
using RunStrategy = BenchmarkDotNet.Engines.RunStrategy;
using SkyHop.Game;
using SkyHop.Game.Scenes;
using SkyHop.Game.Courses;
using SkyHop.Game.Courses.Day;
using SkyHop.TestKit;

namespace SkyHop.Bench.Autopilot;

/// <summary>
/// Wall time of the demo pilot flying all ten Day levels headless at 60 frames per game second, each from a fresh
/// engine and scene load to the level-complete panel. One run flies about 25 minutes of game time, so a few
/// single-shot iterations say enough.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class AutopilotLevelsBenchmark
{
    private const float FrameSeconds = 1f / 60f;

    [Benchmark]
    public int FlyAllDayLevels()
    {
        int completed = DayLevels.All.Count(Fly);
        if (completed != DayLevels.All.Count) throw new InvalidOperationException($"the pilot completed {completed} of {DayLevels.All.Count} levels");
        return completed;
    }

    /// <summary>Flies one level; true when it ends on the level-complete panel.</summary>
    private static bool Fly(LevelLayout layout)
    {
        using var test = new TestEngine(GameScenes.CreateRoster(new GameOptions { Autopilot = true }));
        var engine = test.Engine;
        engine.Prefs.SetInt(PrefKeys.Level, layout.Number);
        engine.Prefs.SetInt(PrefKeys.FromTelt, 1);
        engine.Prefs.SetInt(PrefKeys.Rate, 1);
        engine.Scenes.Load(SceneNames.Day);
        engine.Tick(0f);
        int frames = (int)((layout.TimeLimit + 5f) / FrameSeconds);
        for (int i = 1; i <= frames; i++)
        {
            engine.Tick(FrameSeconds);
            if (engine.Find(ObjectNames.LevelComplete) is not null) return true;
            if (engine.Find(ObjectNames.LevelFailed) is not null) return false;
        }
        return false;
    }
}
