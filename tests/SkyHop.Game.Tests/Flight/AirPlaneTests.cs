/*
 * Checks how device tilt, speed and the A and D keys drive AirPlane, one engine frame at a time.
 * Build makes a floating plane; a test then sets the velocity or the input, ticks by 0.02 s and
 * reads the force applied or the heading reached. Velocity and input have to be set before the
 * tick, since the thresholds are compared inside that frame.
 */
using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Tests.Flight;

public class AirPlaneTests
{
    /// <summary>
    /// The caller owns the returned engine and has to dispose of it.
    /// </summary>
    private static (TestEngine, AirPlane, Rigidbody) Build(Action<AirPlane>? configure = null)
    {
        AirPlane? airPlane = null;
        Rigidbody? body = null;
        var t = TestEngine.WithScene(e =>
        {
            var o = e.CreateObject("Plane");
            o.AddComponent<BoxCollider>();
            body = o.AddComponent<Rigidbody>(b => b.UseGravity = false);
            airPlane = o.AddComponent<AirPlane>(configure);
        });
        return (t, airPlane!, body!);
    }

    /// <summary>
    /// At +1 the plane gets 5 up if its speed along Z is at least incAltSpeed, and a thrust equal
    /// to that speed. At −1 it sinks by 5 only below decAltSpeed but brakes either way: 12 against
    /// a limit of 5 leaves just the −3.
    /// </summary>
    [Theory]
    // accel X, velocity X, velocity Z, maxSpeed, incAltSpeed, decAltSpeed, airBrakeForce → own-frame force
    [InlineData(1.0f, 0f, 12f, 0f, 0f, 0f, 0f, 0f, 5f, 12f)]
    [InlineData(0.999f, 0f, 12f, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1.0f, 0f, 12f, 0f, 20f, 0f, 0f, 0f, 0f, 12f)]      // too slow to climb
    [InlineData(-1.0f, 0f, 12f, 0f, 0f, 20f, 3f, 0f, -5f, -3f)]
    [InlineData(-0.999f, 0f, 12f, 0f, 0f, 20f, 3f, 0f, 0f, 0f)]
    [InlineData(-1.0f, 0f, 12f, 0f, 0f, 5f, 3f, 0f, 0f, -3f)]      // too fast to sink
    [InlineData(1.0f, 20f, 0f, 0f, 0f, 0f, 0f, 0f, 5f, 0f)]        // flying along X measures no speed
    public void Only_an_exact_full_tilt_pushes(float accelX, float vx, float vz, float maxSpeed, float incAlt, float decAlt,
        float airBrake, float fx, float fy, float fz)
    {
        var (t, airPlane, body) = Build(a =>
        {
            a.maxSpeed = maxSpeed;
            a.incAltSpeed = incAlt;
            a.decAltSpeed = decAlt;
            a.airBrakeForce = airBrake;
        });
        using var _ = t;
        body.Velocity = new Vector3(vx, 0, vz);
        t.Input.SetAcceleration(new Vector3(accelX, 0f, -0.1f));
        t.Engine.Tick(0.02f);
        Assert.Equal(new Vector3(fx, fy, fz), airPlane.AppliedRelativeForce);
    }

    [Fact]
    public void The_thrust_keeps_the_last_speed_that_reached_the_threshold()
    {
        var (t, airPlane, body) = Build(a => a.maxSpeed = 10f);
        using var _ = t;
        t.Input.SetTilt(1f, 0f);
        body.Velocity = new Vector3(0, 0, 12);
        t.Engine.Tick(0.02f);
        Assert.Equal(12f, airPlane.applySpeed, 3);
        // 4 is under the threshold of 10, so applySpeed is not refreshed and the thrust stays at
        // 12, above the real speed.
        body.Velocity = new Vector3(0, 0, 4);
        t.Engine.Tick(0.02f);
        Assert.Equal(12f, airPlane.applySpeed, 3);
        Assert.Equal(12f, airPlane.AppliedRelativeForce.Z, 3);
    }

    [Theory]
    [InlineData(new[] { Key.A }, -0.3f)]
    [InlineData(new[] { Key.D }, 0.3f)]
    [InlineData(new[] { Key.A, Key.D }, 0f)]
    public void A_and_D_turn_at_fifteen_degrees_a_second(Key[] keys, float expectedTurn)
    {
        var (t, airPlane, _) = Build();
        using var __ = t;
        foreach (var k in keys) t.Input.Hold(k);
        t.Engine.Tick(0.02f);
        // Euler Y after a left turn may read 359.7; DeltaAngle brings that to −0.3, which is 15 ×
        // 0.02.
        float heading = Platform.Math.Angles.DeltaAngle(0f, airPlane.Transform.EulerAngles.Y);
        Assert.Equal(expectedTurn, heading, 3);
    }
}
