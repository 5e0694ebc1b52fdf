/*
 * Flies the same scripted take-off twice, each time in a freshly built scene, and demands
 * identical final states. Any state that outlives a scene, or any use of real time or unseeded
 * chance in the flight, would make the two results drift apart.
 */
using SkyHop.Game.Scenes.Tools;
using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.Flight;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Tests.Regression;

[Collection(ClassWideFlightState.Name)]
public class ReproducibilityTests
{
    private static (Vector3 Position, Quaternion Rotation, Vector3 Velocity, Vector3 Spin) FlyScriptedTakeoff()
    {
        // This counter is static and outlives the scene, so without the reset the second flight
        // could start from what the first left behind.
        GroundTriggerScript.triggered = 0;
        using var t = TestEngine.WithGameScene(TestRangeScene.Name);
        var plane = t.Engine.FindWithTag("Player")!;
        var body = plane.GetComponent<Rigidbody>()!;
        // W stays held for the whole 16 seconds; only the Right key is let go, after 12.
        t.Input.Hold(Key.W);
        t.Advance(8f);
        t.Input.Hold(Key.Down); // pull up and bank while climbing out
        t.Input.Hold(Key.Right);
        t.Advance(4f);
        t.Input.Release(Key.Right);
        t.Advance(4f);
        return (plane.Transform.Position, plane.Transform.Rotation, body.Velocity, body.AngularVelocity);
    }

    [Fact]
    public void The_same_flight_with_the_same_input_ends_in_the_same_state_bit_for_bit()
    {
        var first = FlyScriptedTakeoff();
        var second = FlyScriptedTakeoff();

        // Compared without a tolerance, since even a difference in the last bit counts as a
        // failure.
        Assert.Equal(first.Position, second.Position);
        Assert.Equal(first.Rotation, second.Rotation);
        Assert.Equal(first.Velocity, second.Velocity);
        Assert.Equal(first.Spin, second.Spin);
        Assert.NotEqual(Vector3.Zero, first.Velocity); // the flight really happened
    }
}
