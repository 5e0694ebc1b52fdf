using SkyHop.Game;
using SkyHop.Game.Scenes.Tools;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SkyHop.Game.Flight;
using SkyHop.Game.Scenes;
using SkyHop.Platform.Core;
using SkyHop.TestKit;
using SkyHop.Platform.Physics;

namespace SkyHop.Bench.Flight;

/// <summary>One step of the flight model on the test range's aircraft in mid-air: forces, torques and the altitude ray over the terrain.</summary>
[MemoryDiagnoser]
public class FlightModelBenchmark
{
    private Engine _engine = null!;
    private TestEngine _test = null!;
    private AeroplaneController _model = null!;
    private Rigidbody _body = null!;

    [GlobalSetup]
    public void Setup()
    {
        _test = new TestEngine(GameScenes.CreateRoster());
        _engine = _test.Engine;
        _engine.Scenes.Load(TestRangeScene.Name);
        _engine.Tick(0f);
        var plane = _engine.FindWithTag(Tags.Player)!;
        _model = plane.GetComponent<AeroplaneController>()!;
        _body = plane.GetComponent<Rigidbody>()!;
        _body.Position = new Vector3(150f, 80f, 100f);
        _body.Rotation = SkyHop.Platform.Math.Rotation.FromEuler(-5f, 20f, -15f);
    }

    [Benchmark]
    public float Move()
    {
        // Keep the state the same every call: cruising, slightly off the nose.
        _body.Velocity = new Vector3(8f, 2f, 35f);
        _model.Move(0.1f, -0.1f, 0.05f, 1f, airBrakes: false);
        return _model.Altitude;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _test.Dispose();
    }
}
