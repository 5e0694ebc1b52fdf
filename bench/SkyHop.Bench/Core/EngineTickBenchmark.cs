using BenchmarkDotNet.Attributes;
using SkyHop.Platform.Core;

namespace SkyHop.Bench.Core;

/// <summary>One engine tick over a scene of 1,000 objects that each have a frame handler.</summary>
[MemoryDiagnoser]
public class EngineTickBenchmark
{
    private Engine _engine = null!;
    private string _dir = null!;

    private sealed class Spinner : Component
    {
        public float Angle;
        protected internal override void OnFrame() => Angle += 90f * Engine.Time.DeltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "skyhop-bench-" + Guid.NewGuid().ToString("N"));
        var roster = new SceneRoster().Add(new SceneDefinition("Bench", e =>
        {
            for (int i = 0; i < 1000; i++) e.CreateObject($"spinner {i}").AddComponent<Spinner>();
        }));
        _engine = new Engine(new EngineOptions { DataDirectory = _dir, Roster = roster, LogToConsole = false });
        _engine.Scenes.Load(0);
        for (int i = 0; i < 10; i++) _engine.Tick(1f / 60f);
    }

    [Benchmark]
    public void Tick() => _engine.Tick(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dir, recursive: true);
    }
}
