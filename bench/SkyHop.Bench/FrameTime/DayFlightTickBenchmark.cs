using BenchmarkDotNet.Attributes;
using SkyHop.Game;
using SkyHop.Game.Scenes;
using SkyHop.Platform.Core;
using SkyHop.TestKit;

namespace SkyHop.Bench.FrameTime;

/// <summary>
/// Ten seconds of the Day scene's busiest level in steady flight, headless: the demo pilot flies level 10 and the
/// benchmark ticks 600 frames of 1/60 s after a warm-up. The memory column is the garbage of those 600 frames.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(BenchmarkDotNet.Engines.RunStrategy.Monitoring, iterationCount: 5, warmupCount: 1, invocationCount: 1)]
public class DayFlightTickBenchmark
{
    public const int Frames = 600;
    private const int WarmupFrames = 120;

    private Engine _engine = null!;
    private TestEngine _test = null!;

    [Params(10)]
    public int Level { get; set; }

    [IterationSetup]
    public void Setup()
    {
        _test = new TestEngine(GameScenes.CreateRoster(new GameOptions { Autopilot = true }));
        _engine = _test.Engine;
        _engine.Prefs.SetInt(PrefKeys.Level, Level);
        _engine.Scenes.Load(SceneNames.Day);
        for (int i = 0; i < WarmupFrames; i++) _engine.Tick(1f / 60f);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void TickFlying()
    {
        for (int i = 0; i < Frames; i++) _engine.Tick(1f / 60f);
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _test.Dispose();
    }
}
