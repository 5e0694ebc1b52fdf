/*
 * Checks the flight model one Move at a time, on a floating aircraft from FlightFixture. Each test
 * sets the attitude, velocity or tuning, calls Move, and reads the result from the model's force,
 * torque, angles and throttle or from the body's drag and velocity. The engine is not ticked here,
 * so no physics step comes between calls. What carries over from one Move to the next is the
 * throttle, the last angles and the immobilized state.
 */
using System.Numerics;

namespace SkyHop.Game.Tests.Flight;

public class AeroplaneControllerTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(-1f, -1f, -1f, 1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void At_rest_there_is_no_torque_and_no_lift_whatever_the_inputs(float roll, float pitch, float yaw, float throttle)
    {
        using var f = new FlightFixture();
        f.Attitude(10f, 30f, -20f);
        f.Model.Move(roll, pitch, yaw, throttle, airBrakes: false);

        Assert.Equal(Vector3.Zero, f.Model.AppliedTorque);
        // All that is left of the force is thrust along the nose.
        var sideways = f.Model.AppliedForce - Vector3.Dot(f.Model.AppliedForce, f.Model.Transform.Forward) * f.Model.Transform.Forward;
        Assert.True(sideways.Length() < 1e-6f, $"force {f.Model.AppliedForce}");
    }

    /// <summary>
    /// Past the zero-lift speed the lift must stop at 0 and not turn negative: at 350 the bare
    /// formula would give 245 × (1 − 350/300), about −40.8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(150f, 22.5f)]    // 150² × 0.002 × (1 − 150/300)
    [InlineData(299f, 0.5960f)]  // 299² × 0.002 × (1/300): the last bit before it fades out
    [InlineData(300f, 0f)]
    [InlineData(350f, 0f)]
    public void Lift_fades_to_zero_at_the_zero_lift_speed(float speed, float expectedLift)
    {
        using var f = new FlightFixture();
        f.Body.Velocity = new Vector3(0, 0, speed);
        f.Model.Move(0f, 0f, 0f, 0f, airBrakes: false);

        Assert.Equal(speed, f.Model.ForwardSpeed, 3);
        Assert.Equal(0f, f.Model.AppliedForce.X, 4);
        Assert.Equal(0f, f.Model.AppliedForce.Z, 4);
        Assert.Equal(expectedLift, f.Model.AppliedForce.Y, 3);
    }

    [Fact]
    public void A_zero_lift_speed_of_zero_turns_lift_off()
    {
        using var f = new FlightFixture();
        // The fade divides by this speed, so zero needs its own case: the force has to be exactly
        // zero, not infinite or NaN.
        f.Model.m_ZeroLiftSpeed = 0f;
        f.Body.Velocity = new Vector3(0, 0, 80);
        f.Model.Move(0f, 0f, 0f, 0f, airBrakes: false);
        Assert.Equal(Vector3.Zero, f.Model.AppliedForce);
    }

    [Fact]
    public void A_bank_of_half_a_radian_with_the_stick_centred_asks_for_a_tenth_back()
    {
        using var f = new FlightFixture();
        // Euler roll is negative with the right wing down while RollAngle is positive, so −28.65°
        // here reads back as +0.5 rad. The levelling then asks for −0.5 × 0.2 = −0.1.
        f.Attitude(0f, 0f, -0.5f * Platform.Math.Rotation.Rad2Deg);
        f.Model.Move(0f, 0f, 0f, 0f, airBrakes: false);

        Assert.Equal(0.5f, f.Model.RollAngle, 4);
        Assert.Equal(-0.1f, f.Model.RollInput, 4);
        // Banked with the pitch centred, the nose is pulled up into the turn: −|sin²(0.5) × 0.5|.
        Assert.Equal(-0.11492f, f.Model.PitchInput, 4);
        Assert.Equal(MathF.Sin(0.5f), f.Model.m_BankedTurnAmount, 5);
    }

    [Theory]
    [InlineData(15f, 0f, 0.2618f)]     // nose down 15°: positive pitch angle
    [InlineData(-15f, 0f, -0.2618f)]
    [InlineData(0f, 20f, 0f)]          // roll does not leak into pitch
    public void Pitch_angle_is_positive_nose_down(float pitchDegrees, float rollDegrees, float expected)
    {
        using var f = new FlightFixture();
        // The heading of 123° shows that pitch is measured against the aircraft's own heading and
        // not a world axis.
        f.Attitude(pitchDegrees, 123f, rollDegrees);
        f.Model.Move(0.5f, 0.5f, 0f, 0f, airBrakes: false);
        Assert.Equal(expected, f.Model.PitchAngle, 3);
    }

    [Fact]
    public void Pointing_straight_up_keeps_the_last_angles_instead_of_making_nan()
    {
        using var f = new FlightFixture();
        f.Attitude(-30f, 0f, -10f);
        f.Model.Move(0.5f, 0.5f, 0f, 0f, airBrakes: false);
        float roll = f.Model.RollAngle, pitch = f.Model.PitchAngle;
        // A nose pointing straight up has no level heading to measure against, so Move has to
        // leave both angles alone. They were set away from zero above, which tells keeping them
        // apart from clearing them.
        f.Attitude(-90f, 0f, 0f);
        f.Model.Move(0.5f, 0.5f, 0f, 0f, airBrakes: false);
        Assert.Equal(roll, f.Model.RollAngle);
        Assert.Equal(pitch, f.Model.PitchAngle);
    }

    /// <summary>
    /// Drag is the body's starting 0.5 plus 0.001 for each m/s, times 3 with the brakes out: (0.5 +
    /// 0.04) × 3 = 1.62 at 40 m/s.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0.5f)]
    [InlineData(0f, true, 1.5f)]
    [InlineData(40f, false, 0.54f)]
    [InlineData(40f, true, 1.62f)]
    public void Air_brakes_triple_the_drag_for_the_current_speed(float speed, bool airBrakes, float expectedDrag)
    {
        using var f = new FlightFixture();
        f.Body.Velocity = new Vector3(0, 0, speed);
        f.Model.Move(0f, 0f, 0f, 0f, airBrakes);
        Assert.Equal(expectedDrag, f.Body.Drag, 4);
        // Angular drag is the starting 0.1 times the speed, and the brakes leave it alone.
        Assert.Equal(0.1f * speed, f.Body.AngularDrag, 4);
    }

    /// <summary>
    /// The factor is the cosine squared, so 60° gives 0.5² = 0.25. Squaring drops the sign, which
    /// is why flying backwards at 180° counts as fully aligned.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(60f, 0.25f)]
    [InlineData(90f, 0f)]
    [InlineData(180f, 1f)]
    public void Aero_factor_is_the_squared_alignment_of_velocity_and_nose(float angleDegrees, float expected)
    {
        using var f = new FlightFixture();
        float a = angleDegrees * Platform.Math.Rotation.Deg2Rad;
        f.Body.Velocity = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 40f;
        f.Model.Move(0f, 0f, 0f, 0f, airBrakes: false);
        Assert.Equal(expected, f.Model.m_AeroFactor, 4);
    }

    [Fact]
    public void A_sideways_slide_gives_no_lift_no_torque_and_no_pull()
    {
        using var f = new FlightFixture();
        var slide = new Vector3(30, 0, 0);
        f.Body.Velocity = slide;
        // Full stick has nothing to work with, because the forward speed and the aero factor are
        // both 0.
        f.Model.Move(1f, 1f, 1f, 0f, airBrakes: false);
        Assert.Equal(0f, f.Model.m_AeroFactor, 6);
        Assert.Equal(Vector3.Zero, f.Model.AppliedTorque);
        Assert.Equal(Vector3.Zero, f.Model.AppliedForce);
        Assert.Equal(slide, f.Body.Velocity);
    }

    [Fact]
    public void The_velocity_is_pulled_towards_the_nose_by_speed_times_the_aerodynamic_effect()
    {
        using var f = new FlightFixture();
        f.Model.m_ZeroLiftSpeed = 0f;
        float a = 30f * Platform.Math.Rotation.Deg2Rad;
        var v = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 50f;
        f.Body.Velocity = v;
        f.Model.Move(0f, 0f, 0f, 0f, airBrakes: false);

        float forwardSpeed = v.Z;
        // 0.75 is the aero factor, cos²(30°), and the two 0.02s are the aerodynamic effect and the
        // time step. The share is about 0.013, so X drops from 25 to about 24.68, while Z already
        // equals the forward speed and stays.
        float share = forwardSpeed * 0.75f * 0.02f * 0.02f;
        var expected = v + (new Vector3(0, 0, forwardSpeed) - v) * share;
        Assert.Equal(expected.X, f.Body.Velocity.X, 4);
        Assert.Equal(expected.Z, f.Body.Velocity.Z, 4);
    }

    /// <summary>
    /// At 10 m/s along the nose a full input gives a torque of 10, and yaw 10 × 0.2 = 2. The
    /// aircraft is level, so no self-levelling adds to the other axes.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, -10f)]   // roll right: about the nose, right wing down
    [InlineData(0f, 1f, 0f, 10f, 0f, 0f)]    // pitch: about the right wing, nose down
    [InlineData(0f, -1f, 0f, -10f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 2f, 0f)]     // yaw: a fifth of the effect
    public void Torque_follows_the_inputs_and_grows_with_speed(float roll, float pitch, float yaw, float tx, float ty, float tz)
    {
        using var f = new FlightFixture();
        f.Body.Velocity = new Vector3(0, 0, 10);
        f.Model.Move(roll, pitch, yaw, 0f, airBrakes: false);
        var t = f.Model.AppliedTorque;
        Assert.Equal(tx, t.X, 3);
        Assert.Equal(ty, t.Y, 3);
        Assert.Equal(tz, t.Z, 3);
    }

    [Fact]
    public void The_throttle_input_is_a_rate_and_the_throttle_stays_where_it_is_left()
    {
        using var f = new FlightFixture();
        f.Model.Move(0f, 0f, 0f, 1f, airBrakes: false);
        Assert.Equal(0.3f * 0.02f, f.Model.Throttle, 6);
        // One step adds 0.006, so 167 steps would fill the range; 200 make sure the throttle meets
        // its stop at exactly 1.
        for (int i = 0; i < 200; i++) f.Model.Move(0f, 0f, 0f, 1f, airBrakes: false);
        Assert.Equal(1f, f.Model.Throttle);
        Assert.Equal(40f, f.Model.EnginePower);
        f.Model.Move(0f, 0f, 0f, 0f, airBrakes: false);
        Assert.Equal(1f, f.Model.Throttle);
        // An input of −5 is held to −1, so the step takes off 0.006 and not 0.03.
        f.Model.Move(0f, 0f, 0f, -5f, airBrakes: false);
        Assert.Equal(-1f, f.Model.ThrottleInput);
        Assert.Equal(1f - 0.006f, f.Model.Throttle, 5);
    }

    [Fact]
    public void Immobilized_closes_the_throttle_until_reset()
    {
        using var f = new FlightFixture();
        for (int i = 0; i < 200; i++) f.Model.Move(0f, 0f, 0f, 1f, airBrakes: false);
        f.Model.Immobilize();
        // Full throttle is asked for, yet the model puts −0.5 in its place, which closes the
        // throttle by 0.003 in this step.
        f.Model.Move(0f, 0f, 0f, 1f, airBrakes: false);
        Assert.Equal(-0.5f, f.Model.ThrottleInput);
        Assert.True(f.Model.Throttle < 1f);
        f.Model.Reset();
        f.Model.Move(0f, 0f, 0f, 1f, airBrakes: false);
        Assert.Equal(1f, f.Model.ThrottleInput);
    }

    [Fact]
    public void With_nothing_below_the_altitude_is_the_world_height()
    {
        using var f = new FlightFixture();
        f.Model.Transform.Position = new Vector3(5, 123.5f, -8);
        f.Model.Move(0f, 0f, 0f, 0f, airBrakes: false);
        // The aircraft carries a box collider of its own, which must not be taken for the ground.
        Assert.Equal(123.5f, f.Model.Altitude);
    }
}
