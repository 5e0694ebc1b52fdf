/*
 * Checks how the motor and brake torque of a wheel become motion of the body it hangs from. Each
 * test builds a runway and a cart through Cart, steps the scene in 0.02 s steps and then reads the
 * cart's velocity. Gravity is off and height and rotation are frozen, so the starting height alone
 * decides whether the wheel touches the ground.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Platform.Tests.Physics;

public class WheelTests
{
    private static PhysicsScene Cart(float height, float motor, float brake = 0f, float startSpeed = 0f) => PhysicsScene.Build(e =>
    {
        var runway = e.CreateObject("runway");
        runway.Transform.Position = new Vector3(0f, -0.5f, 0f);
        runway.AddComponent<BoxCollider>(b => b.Size = new Vector3(200f, 1f, 400f));

        var cart = e.CreateObject("cart");
        cart.Transform.Position = new Vector3(0f, height, 0f);
        cart.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // nose along +X
        cart.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = 100f;
            rb.UseGravity = false;
            rb.AngularDrag = 0f;
            rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
            rb.Velocity = new Vector3(startSpeed, 0f, 0f);
        });
        // The hub hangs 0.5 m below the cart and the radius is 0.5 m, so at height 1 the wheel
        // just reaches the runway's top at y = 0. At height 5 its lowest point is 4 m up.
        var wheel = e.CreateObject("wheel", cart);
        wheel.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        wheel.AddComponent<WheelCollider>(w => { w.Radius = 0.5f; w.MotorTorque = motor; w.BrakeTorque = brake; });
    });

    [Fact]
    public void Motor_torque_pushes_the_body_along_its_nose_while_the_wheel_is_on_the_ground()
    {
        using var s = Cart(height: 1f, motor: 50f);
        s.Step(50);

        var v = s.Get<Rigidbody>("cart").Velocity;
        Assert.Equal(1f, v.X, 2);   // 50 N·m / 0.5 m = 100 N on 100 kg for 1 s
        Assert.Equal(0f, v.Z, 3);
        Assert.True(s.Get<WheelCollider>("wheel").IsGrounded);
    }

    [Fact]
    public void A_wheel_in_the_air_drives_nothing()
    {
        using var s = Cart(height: 5f, motor: 50f);
        s.Step(50);

        Assert.Equal(Vector3.Zero, s.Get<Rigidbody>("cart").Velocity);
        Assert.False(s.Get<WheelCollider>("wheel").IsGrounded);
    }

    [Fact]
    public void The_brake_stops_the_body_without_driving_it_backwards()
    {
        using var s = Cart(height: 1f, motor: 0f, brake: 500f, startSpeed: 3f);
        s.Step(10);
        Assert.InRange(s.Get<Rigidbody>("cart").Velocity.X, 0.5f, 2f); // 1000 N on 100 kg: −10 m/s² for 0.2 s
        // About 1 m/s is left here and is gone after 0.1 s more, so the later steps show that the
        // brake holds at zero.
        s.Step(40);
        Assert.Equal(0f, s.Get<Rigidbody>("cart").Velocity.X, 4);
    }
}
