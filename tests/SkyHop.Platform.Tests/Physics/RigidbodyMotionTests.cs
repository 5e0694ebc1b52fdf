/*
 * Checks how a single rigid body answers to gravity, drag, forces, locks and direct writes, by
 * comparing its state with values worked out by hand. Each test gets a fresh scene from Body,
 * which places one 2 kg sphere at a height of 100 m, then steps it and reads back the Rigidbody or
 * the object's Transform. Pusher is added where a push has to be renewed in each physics step.
 * Comparisons without a precision are exact on purpose of the rule they check, such as a locked or
 * kinematic body not moving at all; the others allow for rounding.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Platform.Tests.Physics;

public class RigidbodyMotionTests
{
    /// <summary>Pushes its body with a fixed force every physics step, as flight code does.</summary>
    private sealed class Pusher : Component
    {
        public Vector3 Force;
        public Vector3 Torque;
        public ForceMode Mode = ForceMode.Force;
        /// <summary>
        /// Switches both the force and the torque from world axes to the body's own axes.
        /// </summary>
        public bool Relative;

        protected internal override void OnPhysicsStep()
        {
            var rb = GetComponent<Rigidbody>()!;
            if (Relative) { rb.AddRelativeForce(Force, Mode); rb.AddRelativeTorque(Torque, Mode); }
            else { rb.AddForce(Force, Mode); rb.AddTorque(Torque, Mode); }
        }
    }

    /// <summary>
    /// The two callbacks run at different moments: configure while the Rigidbody is being set up,
    /// extra once the object has its collider and body. A test can therefore replace the start
    /// position or rotation in extra, or add a Pusher that finds its Rigidbody.
    /// </summary>
    private static PhysicsScene Body(Action<Rigidbody>? configure = null, Action<SceneObject>? extra = null) =>
        PhysicsScene.Build(e =>
        {
            var o = e.CreateObject("body");
            o.Transform.Position = new Vector3(0f, 100f, 0f);
            o.AddComponent<SphereCollider>();
            // The mass is set before configure runs, so a test can override it; the expected
            // values below that divide by 2 kg rely on it being left alone.
            o.AddComponent<Rigidbody>(rb => { rb.Mass = 2f; configure?.Invoke(rb); });
            extra?.Invoke(o);
        });

    [Fact]
    public void Falls_freely_with_gravity_taking_effect_in_the_first_step()
    {
        using var s = Body(rb => rb.AngularDrag = 0f);
        // Fifty steps of 0.02 s make one second, so the speed reaches 9.81 m/s and the drop is
        // 9.81 · 0.0004 · 1275, about 5.003 m. If velocity were updated after position, the sum
        // would be 1225 and the drop about 4.807 m, which the three decimals below tell apart.
        s.Step(50);

        var rb = s.Get<Rigidbody>("body");
        Assert.Equal(-9.81f, rb.Velocity.Y, 3);
        // Semi-implicit Euler: y = y0 − g·dt²·n(n+1)/2.
        Assert.Equal(100f - 9.81f * PhysicsScene.Dt * PhysicsScene.Dt * 50 * 51 / 2f, rb.Position.Y, 3);
        // Exact equality: after a step the object's transform must hold the very position the body
        // reports.
        Assert.Equal(rb.Position, s.Get("body").Transform.Position);
    }

    [Fact]
    public void Without_gravity_it_keeps_its_height_and_speed()
    {
        // No linear drag is set here, so the unchanged speed also depends on a new body having
        // none.
        using var s = Body(rb => { rb.UseGravity = false; rb.Velocity = new Vector3(3f, 0f, 0f); });
        s.Step(50);

        var rb = s.Get<Rigidbody>("body");
        Assert.Equal(100f, rb.Position.Y);
        Assert.Equal(3f, rb.Position.X, 4);
        Assert.Equal(3f, rb.Velocity.X, 5);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(0f, 3f)]
    [InlineData(10f, 10f)]
    public void Drag_divides_speed_by_one_plus_drag_times_dt_every_step(float drag, float angularDrag)
    {
        using var s = Body(rb =>
        {
            rb.UseGravity = false;
            rb.Drag = drag;
            rb.AngularDrag = angularDrag;
            rb.Velocity = new Vector3(0f, 0f, 20f);
            rb.AngularVelocity = new Vector3(0f, 2f, 0f);
        });
        s.Step(25);

        var rb = s.Get<Rigidbody>("body");
        // One division per step, 25 times over. With a drag of 2 the divisor is 1.04 each step, so
        // 20 m/s falls to about 7.50 m/s; a drag of 0 leaves the speed as it was.
        float linear = 20f / MathF.Pow(1f + drag * PhysicsScene.Dt, 25);
        float angular = 2f / MathF.Pow(1f + angularDrag * PhysicsScene.Dt, 25);
        Assert.Equal(linear, rb.Velocity.Z, 3);
        Assert.Equal(angular, rb.AngularVelocity.Y, 3);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.5f)]          // 50 N on 2 kg for 0.02 s
    [InlineData(ForceMode.Acceleration, 1f)]     // 50 m/s² for 0.02 s
    [InlineData(ForceMode.Impulse, 25f)]         // 50 N·s on 2 kg
    [InlineData(ForceMode.VelocityChange, 50f)]
    public void A_force_changes_velocity_in_the_next_step_by_its_mode(ForceMode mode, float expectedDeltaV)
    {
        using var s = Body(rb => rb.UseGravity = false);
        var rb = s.Get<Rigidbody>("body");
        // Called once between steps, so the push has to wait for the next step and then be used
        // up. A Pusher would renew it and hide a force that wrongly carried over.
        rb.AddForce(new Vector3(50f, 0f, 0f), mode);
        s.Step();
        Assert.Equal(expectedDeltaV, rb.Velocity.X, 4);

        // Forces do not carry over into later steps.
        s.Step(3);
        Assert.Equal(expectedDeltaV, rb.Velocity.X, 4);
    }

    [Fact]
    public void A_relative_force_pushes_along_the_turned_nose()
    {
        using var s = Body(
            rb => rb.UseGravity = false,
            o =>
            {
                o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // nose +Z turned to +X
                // The force is given along the body's own +Z. If it were applied in world axes,
                // the speed would show up in Z instead of X.
                o.AddComponent<Pusher>(p => { p.Force = new Vector3(0f, 0f, 10f); p.Relative = true; });
            });
        s.Step(10);

        var v = s.Get<Rigidbody>("body").Velocity;
        Assert.Equal(1f, v.X, 3);   // 10 N / 2 kg · 0.2 s
        Assert.Equal(0f, v.Z, 3);
        Assert.Equal(0f, v.Y, 5);
    }

    [Fact]
    public void A_relative_torque_turns_about_the_own_axis()
    {
        using var s = Body(
            rb => { rb.UseGravity = false; rb.AngularDrag = 0f; },
            o =>
            {
                o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f); // own +X points world +Y
                o.AddComponent<Pusher>(p => { p.Torque = new Vector3(0.1f, 0f, 0f); p.Relative = true; });
            });
        s.Step(5);

        var w = s.Get<Rigidbody>("body").AngularVelocity;
        // Just a lower bound, because the exact rate depends on the sphere's inertia; the
        // direction is what matters here, so the other two axes are held near zero.
        Assert.True(w.Y > 0.01f, $"angular velocity {w}");
        Assert.Equal(0f, w.X, 4);
        Assert.Equal(0f, w.Z, 4);
    }

    [Fact]
    public void A_kinematic_body_stays_exactly_put_whatever_pushes_it()
    {
        // Fractions such as 0.1 and 100.3 have no exact binary form, so even a tiny drift from
        // moving the body or converting its position back and forth would fail the exact
        // comparisons below.
        var start = new Vector3(0.1f, 100.3f, -7.7f);
        var turn = Quaternion.Normalize(new Quaternion(0.1f, 0.2f, 0.3f, 0.9f));
        using var s = Body(
            rb => { rb.IsKinematic = true; rb.Velocity = new Vector3(5f, 5f, 5f); },
            o =>
            {
                o.Transform.Position = start;
                o.Transform.Rotation = turn;
                o.AddComponent<Pusher>(p => { p.Force = new Vector3(1000f, 500f, 0f); p.Torque = new Vector3(0f, 300f, 0f); });
            });
        var rb = s.Get<Rigidbody>("body");
        // Read back from the transform instead of reusing turn, so the comparison still holds if
        // storing the rotation altered its last digits.
        var rotation = s.Get("body").Transform.Rotation;
        // These one-off pushes come on top of the Pusher's, so the body is tried with world forces
        // and torques in three modes.
        rb.AddForce(new Vector3(0f, 100f, 0f), ForceMode.Impulse);
        rb.AddTorque(new Vector3(5f, 0f, 0f), ForceMode.VelocityChange);
        s.Step(100);

        Assert.Equal(start, s.Get("body").Transform.Position);
        Assert.Equal(rotation, s.Get("body").Transform.Rotation);
        Assert.Equal(start, rb.Position);
        // The velocity of (5, 5, 5) given at setup must not survive either: a kinematic body reads
        // as being at rest.
        Assert.Equal(Vector3.Zero, rb.Velocity);
    }

    [Fact]
    public void A_kinematic_body_moves_where_code_puts_it_and_starts_falling_when_released()
    {
        using var s = Body(rb => rb.IsKinematic = true);
        var rb = s.Get<Rigidbody>("body");
        s.Get("body").Transform.Position = new Vector3(5f, 50f, 0f);
        s.Step(3);
        Assert.Equal(new Vector3(5f, 50f, 0f), rb.Position);

        // Ten steps of free fall give about 1.96 m/s and a drop of about 0.22 m, well past both
        // limits below.
        rb.IsKinematic = false;
        s.Step(10);
        Assert.True(rb.Position.Y < 50f);
        Assert.True(rb.Velocity.Y < -1f);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionY)]
    [InlineData(RigidbodyConstraints.FreezePosition)]
    [InlineData(RigidbodyConstraints.FreezeAll)]
    public void A_locked_height_ignores_gravity_and_upward_pushes(RigidbodyConstraints locks)
    {
        // 40 N on 2 kg is 20 m/s² upwards, about twice gravity, so an unlocked body would climb
        // rather than merely hang. The 4 N sideways tells whether X is still free: over 30 steps
        // it moves a free body about 0.37 m.
        using var s = Body(
            rb => rb.Constraints = locks,
            o => o.AddComponent<Pusher>(p => p.Force = new Vector3(4f, 40f, 0f)));
        s.Step(30);

        var rb = s.Get<Rigidbody>("body");
        Assert.Equal(100f, rb.Position.Y);
        Assert.Equal(0f, rb.Velocity.Y);
        // Derived from the flags, so each case states its own expectation: a mask with the X bit
        // must hold X back, one without it must let the body pass 0.1 m.
        bool xFree = (locks & RigidbodyConstraints.FreezePositionX) == 0;
        Assert.Equal(xFree, rb.Position.X > 0.1f);
    }

    [Fact]
    public void Locked_rotation_stays_exactly_unturned_under_torque()
    {
        using var s = Body(
            rb => { rb.UseGravity = false; rb.Constraints = RigidbodyConstraints.FreezeRotation; },
            o => o.AddComponent<Pusher>(p => p.Torque = new Vector3(3f, 7f, -2f)));
        s.Step(30);

        Assert.Equal(Quaternion.Identity, s.Get("body").Transform.Rotation);
        Assert.Equal(Vector3.Zero, s.Get<Rigidbody>("body").AngularVelocity);
    }

    [Fact]
    public void Only_the_locked_rotation_axes_stay_still()
    {
        using var s = Body(
            rb => { rb.UseGravity = false; rb.AngularDrag = 0f; rb.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ; },
            o => o.AddComponent<Pusher>(p => p.Torque = new Vector3(1f, 1f, 1f)));
        s.Step(10);

        var w = s.Get<Rigidbody>("body").AngularVelocity;
        // The locked axes must be exactly zero, not merely small, although the torque is equal on
        // all three.
        Assert.Equal(0f, w.X);
        Assert.Equal(0f, w.Z);
        Assert.True(w.Y > 0.1f);
    }

    [Fact]
    public void Writing_the_transform_between_steps_teleports_the_body_and_keeps_its_velocity()
    {
        using var s = Body(rb => { rb.UseGravity = false; rb.Velocity = new Vector3(0f, 0f, 10f); });
        s.Step(5);
        // The first five steps carried the body to Z = 1. The write puts Z back to 0, so the next
        // step must end at 10 · 0.02 = 0.2 and not at 1.2, which would mean the old position was
        // kept.
        s.Get("body").Transform.Position = new Vector3(-50f, 20f, 0f);
        s.Step();

        var rb = s.Get<Rigidbody>("body");
        Assert.Equal(-50f, rb.Position.X);
        Assert.Equal(20f, rb.Position.Y);
        Assert.Equal(0.2f, rb.Position.Z, 4);
        Assert.Equal(10f, rb.Velocity.Z, 4);
    }

    [Fact]
    public void Writing_position_and_rotation_on_the_body_moves_its_object_at_once()
    {
        using var s = Body(rb => rb.UseGravity = false);
        var rb = s.Get<Rigidbody>("body");
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        // Read back from the transform before any step, so the setter itself has to pass the
        // change on; the step afterwards must not undo it.
        rb.Position = new Vector3(1f, 2f, 3f);
        rb.Rotation = turn;

        Assert.Equal(new Vector3(1f, 2f, 3f), s.Get("body").Transform.Position);
        Assert.Equal(new Vector3(1f, 2f, 3f), rb.Position);
        s.Step();
        Assert.Equal(new Vector3(1f, 2f, 3f), rb.Position);
        // A dot product near 1 means almost the same quaternion, which leaves room for rounding in
        // the step.
        Assert.True(Quaternion.Dot(turn, rb.Rotation) > 0.99999f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_mass_that_is_not_positive_is_refused_with_a_log_line(float mass)
    {
        using var s = Body();
        var rb = s.Get<Rigidbody>("body");
        // The refused value must leave the 2 kg from Body in place. The two steps then show that
        // the position stays a finite number, which a division by a zero or NaN mass would spoil.
        rb.Mass = mass;
        s.Step(2);

        Assert.Equal(2f, rb.Mass);
        Assert.Contains("keeps its mass of 2 kg", s.LogText());
        Assert.True(float.IsFinite(rb.Position.Y));
    }

    [Fact]
    public void Point_velocity_adds_the_spin()
    {
        using var s = Body(rb => { rb.UseGravity = false; rb.Velocity = new Vector3(1f, 0f, 0f); rb.AngularVelocity = new Vector3(0f, 2f, 0f); rb.AngularDrag = 0f; });
        var rb = s.Get<Rigidbody>("body");
        // Velocity plus spin × offset: (0, 2, 0) × (0, 0, 1) = (2, 0, 0), added to (1, 0, 0) gives
        // 3 m/s along X. No step is taken, so the values are exact.
        var v = rb.GetPointVelocity(rb.Position + new Vector3(0f, 0f, 1f));
        Assert.Equal(new Vector3(3f, 0f, 0f), v);
    }
}
