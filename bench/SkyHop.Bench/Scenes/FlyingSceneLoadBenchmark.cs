using SkyHop.Game;
using BenchmarkDotNet.Attributes;
using RunStrategy = BenchmarkDotNet.Engines.RunStrategy;
using SkyHop.Game.Scenes;
using SkyHop.Platform.Core;
using SkyHop.TestKit;

namespace SkyHop.Bench.Scenes;

/// <summary>
/// One load of a flying scene in a fresh engine, up to the end of its first frame: the build, the level manager's
/// start and the level group switched on. <see cref="FreshSave"/> starts from an empty save, whose one-time
/// scheme reload loads the scene a second time before the next frame; that second load is part of the figure.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 15, invocationCount: 1)]
public class FlyingSceneLoadBenchmark
{
    private Engine _engine = null!;
    private TestEngine _test = null!;

    [Params(SceneNames.Day)]
    public string Scene { get; set; } = SceneNames.Day;

    [Params(10)]
    public int Level { get; set; }

    [Params(false, true)]
    public bool FreshSave { get; set; }

    [IterationSetup]
    public void Setup()
    {
        _test = new TestEngine(GameScenes.CreateRoster());
        _engine = _test.Engine;
        _engine.Prefs.SetInt(PrefKeys.Level, Level);
        if (!FreshSave) _engine.Prefs.SetInt(PrefKeys.FromTelt, 1);
    }

    [Benchmark]
    public int LoadAndFirstFrame()
    {
        _engine.Scenes.Load(Scene);
        _engine.Tick(1f / 60f);
        _engine.Tick(1f / 60f);
        return _engine.Objects.Count;
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _test.Dispose();
    }
}
