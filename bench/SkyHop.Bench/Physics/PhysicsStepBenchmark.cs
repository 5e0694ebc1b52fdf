using SkyHop.Game.Scenes.Tools;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SkyHop.Platform.Core;
using SkyHop.TestKit;
using SkyHop.Platform.Physics;

namespace SkyHop.Bench.Physics;

/// <summary>
/// One physics step of a test range: a 128 × 128-cell terrain, 150 static props, 150 triggers (rings and coins) and one
/// aircraft-sized body flying through them at 70 m/s, or rolling on the ground. Reported per step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int StepsPerRun = 50;
    private const float Dt = 0.02f;

    private Engine _engine = null!;
    private TestEngine _test = null!;
    private Rigidbody _plane = null!;
    private Vector3 _start;
    private Vector3 _startVelocity;

    /// <summary>Rolling on the terrain (contacts every step) instead of flying through the triggers.</summary>
    [Params(false, true)]
    public bool OnGround { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var roster = new SceneRoster().Add(new SceneDefinition("Range", TestRange.Build));
        _test = new TestEngine(roster);
        _engine = _test.Engine;
        _engine.Scenes.Load(0);
        _engine.Tick(0f);
        _plane = _engine.Find("plane")!.GetComponent<Rigidbody>()!;
        _start = OnGround ? new Vector3(-40f, TestRange.GroundHeight + 0.6f, -100f) : new Vector3(0f, TestRange.FlightHeight, -150f);
        _startVelocity = OnGround ? new Vector3(0f, 0f, 20f) : new Vector3(0f, 0f, 70f);
        _plane.UseGravity = OnGround;
        Run(); // warm up every path once
    }

    [Benchmark(OperationsPerInvoke = StepsPerRun)]
    public void Step() => Run();

    private void Run()
    {
        _plane.Position = _start;
        _plane.Rotation = Quaternion.Identity;
        _plane.Velocity = _startVelocity;
        _plane.AngularVelocity = Vector3.Zero;
        for (int i = 0; i < StepsPerRun; i++)
        {
            _plane.AddRelativeForce(new Vector3(0f, 0f, 1000f));
            _engine.Physics.Step(Dt);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _test.Dispose();
    }
}
