using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Tests.Flight;

/// <summary>One aircraft body with the flight model, floating (no gravity) in an empty scene, started and not yet stepped.</summary>
internal sealed class FlightFixture : IDisposable
{
    /// <param name="prepare">Runs on the engine before the scene starts (saved settings, for instance).</param>
    public FlightFixture(bool withStickMapping = false, bool kinematic = false, Action<Platform.Core.Engine>? prepare = null)
    {
        AeroplaneController? model = null;
        Rigidbody? body = null;
        AeroplaneUserControl4Axis? stick = null;
        Test = TestEngine.WithScene(e =>
        {
            prepare?.Invoke(e);
            var plane = e.CreateObject("Plane");
            plane.Transform.Position = new Vector3(0, 50, 0);
            plane.AddComponent<BoxCollider>(c => c.Size = new Vector3(8f, 1.5f, 7f));
            body = plane.AddComponent<Rigidbody>(b =>
            {
                b.UseGravity = false;
                b.Drag = 0.5f;
                b.AngularDrag = 0.1f;
                b.IsKinematic = kinematic;
            });
            model = plane.AddComponent<AeroplaneController>();
            if (withStickMapping) stick = plane.AddComponent<AeroplaneUserControl4Axis>();
        });
        Model = model!;
        Body = body!;
        Stick = stick;
    }

    public TestEngine Test { get; }
    public AeroplaneController Model { get; }
    public Rigidbody Body { get; }
    public AeroplaneUserControl4Axis? Stick { get; }

    /// <summary>Turns the aircraft to Euler degrees (pitch x, heading y, roll z; roll negative = right wing down).</summary>
    public void Attitude(float x, float y, float z) => Model.Transform.Rotation = Platform.Math.Rotation.FromEuler(x, y, z);

    public void Dispose() => Test.Dispose();
}
