/*
 * Measures the per-frame cost of dispatching many handlers: setup registers a one-scene roster,
 * loads it and ticks past the start-up frames, the benchmark then ticks that same engine, and
 * cleanup disposes the test engine that supplied it.
 */
using BenchmarkDotNet.Attributes;
using SkyHop.Platform.Core;
using SkyHop.TestKit;

namespace SkyHop.Bench.Core;

/// <summary>One engine tick over a scene of 1,000 objects that each have a frame handler.</summary>
[MemoryDiagnoser]
public class EngineTickBenchmark
{
    private Engine _engine = null!;
    private TestEngine _test = null!;

    private sealed class Spinner : Component
    {
        public float Angle;
        /// <summary>
        /// At 1/60 s a tick adds 1.5, and the sum carries over between calls.
        /// </summary>
        protected internal override void OnFrame() => Angle += 90f * Engine.Time.DeltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        var roster = new SceneRoster().Add(new SceneDefinition("Bench", e =>
        {
            for (int i = 0; i < 1000; i++) e.CreateObject($"spinner {i}").AddComponent<Spinner>();
        }));
        _test = new TestEngine(roster);
        _engine = _test.Engine;
        _engine.Scenes.Load(0);
        // Ten unmeasured frames keep first-frame work out of the figure.
        for (int i = 0; i < 10; i++) _engine.Tick(1f / 60f);
    }

    [Benchmark]
    public void Tick() => _engine.Tick(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _test.Dispose();
    }
}
