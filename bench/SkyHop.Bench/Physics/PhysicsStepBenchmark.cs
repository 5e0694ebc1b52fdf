using SkyHop.Game;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SkyHop.Game.Scenes;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.TestKit;

namespace SkyHop.Bench.Physics;

/// <summary>
/// One physics step of the game's busiest Day level as the game builds it: its terrain, the scenery's colliders, every
/// ring and coin trigger, and the flown aircraft, either cruising at 70 m/s high over the course (every trigger swept,
/// none touched) or rolling down the runway from its start. Reported per step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int StepsPerRun = 50;
    private const float Dt = 0.02f;
    // High enough to clear every hill, so the run never ends in a crash.
    private const float CruiseHeight = 600f;

    private TestEngine _test = null!;
    private Engine _engine = null!;
    private Rigidbody _plane = null!;
    private Vector3 _start;
    private Quaternion _startRotation;
    private Vector3 _startVelocity;

    [Params(10)]
    public int Level { get; set; }

    /// <summary>Rolling on the runway (contacts every step) instead of cruising over the triggers.</summary>
    [Params(false, true)]
    public bool OnGround { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _test = new TestEngine(GameScenes.CreateRoster());
        _engine = _test.Engine;
        _engine.Prefs.SetInt(PrefKeys.Level, Level);
        _engine.Prefs.SetInt(PrefKeys.FromTelt, 1);
        _engine.Scenes.Load(SceneNames.Day);
        _engine.Tick(0f);
        _engine.Tick(1f / 60f);
        _plane = _engine.FindWithTag(Tags.Player)!.GetComponent<Rigidbody>()!;
        _startRotation = _plane.Rotation;
        var nose = _plane.Transform.Forward;
        _start = OnGround ? _plane.Position : _plane.Position + new Vector3(0f, CruiseHeight, 0f);
        _startVelocity = nose * (OnGround ? 20f : 70f);
        // The level holds the aircraft still until the player opens the throttle; the benchmark lets it go at once.
        _plane.IsKinematic = false;
        _plane.UseGravity = OnGround;
        Run(); // warm up every path once
    }

    [Benchmark(OperationsPerInvoke = StepsPerRun)]
    public void Step() => Run();

    private void Run()
    {
        _plane.Position = _start;
        _plane.Rotation = _startRotation;
        _plane.Velocity = _startVelocity;
        _plane.AngularVelocity = Vector3.Zero;
        for (int i = 0; i < StepsPerRun; i++)
        {
            // A push of 1 m/s² along the nose, whatever the aircraft weighs, keeps the force path in the step.
            _plane.AddRelativeForce(new Vector3(0f, 0f, _plane.Mass));
            _engine.Physics.Step(Dt);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _test.Dispose();
}
