/*
 * Pins down the rotation conventions that the rest of the engine builds on: +Z is forward, +X
 * right and +Y up, angles are in degrees, positive yaw turns right and positive pitch turns the
 * nose down. RotationTests checks the plain maths in Rotation and Angles without an engine.
 * TransformTests then checks that scene objects apply the same conventions through parents, world
 * and local frames, and LookAt. Vectors are compared by distance with a small tolerance, because
 * the trigonometry does not give exact values.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Math;

public class RotationTests
{
    private const float Tolerance = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual, float tol = Tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// In the last row the 45 degree pitch leaves cos 45 = 0.7071 of forward level and sends the
    /// same amount down, and the yaw of 90 then turns the level part from +Z to +X.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // yaw right turns forward to the right
    [InlineData(90, 0, 0, 0, -1, 0)]   // pitch +90 turns the nose down
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(0, 0, 90, 0, 0, 1)]    // roll leaves forward alone
    [InlineData(45, 90, 0, 0.70710677f, -0.70710677f, 0)]
    public void Euler_angles_turn_forward_as_the_world_convention_says(float x, float y, float z, float fx, float fy, float fz)
    {
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Rotation.FromEuler(x, y, z)));
    }

    [Fact]
    public void Roll_plus_90_turns_right_into_up_and_z_is_applied_before_x_and_y()
    {
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Rotation.FromEuler(0, 0, 90)));
        // A quaternion product applies its right-hand factor first, so this rolls by 60, then
        // pitches by 30, then yaws by 90. Swapping the factors would give a different pose.
        var composed = Rotation.FromEuler(0, 90, 0) * Rotation.FromEuler(30, 0, 0) * Rotation.FromEuler(0, 0, 60);
        var direct = Rotation.FromEuler(30, 90, 60);
        Assert.True(Rotation.Angle(composed, direct) < 0.01f);
    }

    /// <summary>
    /// Negative and over-full angles come back as their equal within one circle: -10 as 350 and 370
    /// as 10. Pitch stays below 90 either way in these rows, so the three angles that come back are
    /// the ones put in.
    /// </summary>
    [Theory]
    [InlineData(0, -10, 0, 0, 350, 0)]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-30, 0, 0, 330, 0, 0)]
    [InlineData(0, 0, -45, 0, 0, 315)]
    [InlineData(0, 370, 0, 0, 10, 0)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(80, 200, 100, 80, 200, 100)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var back = Rotation.ToEuler(Rotation.FromEuler(x, y, z));
        Near(new Vector3(ex, ey, ez), back, 0.01f);
    }

    [Fact]
    public void Looking_straight_down_reads_back_without_nan()
    {
        // With the nose straight down, yaw and roll turn about the same line, so many pairs
        // describe one pose. The expected answer puts the whole turn into yaw and leaves roll at
        // 0.
        var back = Rotation.ToEuler(Rotation.FromEuler(90, 30, 0));
        Assert.False(float.IsNaN(back.X + back.Y + back.Z));
        Near(new Vector3(90, 30, 0), back, 0.05f);
    }

    /// <summary>
    /// 350 - 10 is 340 the long way round, so the answer is -20. An exact half turn comes back as
    /// +180 even when the plain difference is -180, as from 90 to -90, and whole circles drop out:
    /// 720 counts as 0.
    /// </summary>
    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(90, -90, 180)]
    [InlineData(720, 5, 5)]
    public void Delta_angle_takes_the_shorter_way(float current, float target, float expected)
    {
        Assert.Equal(expected, Angles.DeltaAngle(current, target), 3);
    }

    [Theory]
    [InlineData(10f, 9.95f)]
    [InlineData(123.4f, 123.39f)]
    [InlineData(-0.3f, -0.31f)]
    public void A_small_turn_comes_back_exactly_not_rounded_through_a_whole_circle(float current, float target)
    {
        // Steering divides this by a frame time; rounding through 360 would add noise to every turn rate.
        Assert.Equal(target - current, Angles.DeltaAngle(current, target));
    }

    [Fact]
    public void Look_rotation_points_forward_at_the_target_with_up_kept_up()
    {
        // The direction is not of unit length, so this also shows that callers need not normalise
        // it.
        var q = Rotation.LookRotation(new Vector3(1, 0, 1));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, q));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        var down = Rotation.LookRotation(-Vector3.UnitY); // parallel to up: still a valid rotation
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, down));
    }
}

/// <summary>
/// These tests need an engine because a Transform belongs to an object in a scene, but they never
/// tick it: each write must show in the very next read.
/// </summary>
public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_follow_their_parent_and_world_writes_become_local()
    {
        using var t = TestEngine.WithScene(_ => { });
        var parent = t.Engine.CreateObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = t.Engine.CreateObject("child", parent);
        // The parent's yaw of 90 turns the child's +Z offset into world +X, so 5 ahead of a parent
        // at x = 10 is x = 15.
        child.Transform.LocalPosition = new Vector3(0, 0, 5);

        Near(new Vector3(15, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        // The world position is 2 above the parent, and yaw does not change up, so the local
        // position becomes (0, 2, 0). The old local offset of 5 must be replaced, not added to.
        child.Transform.Position = new Vector3(10, 2, 0);
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Own_and_world_frame_rotations_differ_once_the_object_is_turned()
    {
        using var t = TestEngine.WithScene(_ => { });
        var a = t.Engine.CreateObject("a");
        var b = t.Engine.CreateObject("b");
        // A roll alone leaves forward at +Z for both objects, so any difference below comes from
        // the axis that Rotate turns about.
        a.Transform.EulerAngles = b.Transform.EulerAngles = new Vector3(0, 0, 90);

        a.Transform.Rotate(new Vector3(0, 90, 0), Space.Self);  // about its own up, which now points along world -X
        b.Transform.Rotate(new Vector3(0, 90, 0), Space.World); // about world up

        Near(Vector3.UnitY, a.Transform.Forward);
        Near(Vector3.UnitX, b.Transform.Forward);
    }

    [Fact]
    public void Rotate_around_moves_along_the_arc_and_turns_with_it()
    {
        using var t = TestEngine.WithScene(_ => { });
        var o = t.Engine.CreateObject("o");
        o.Transform.Position = new Vector3(0, 0, 10);
        // A quarter turn about world up carries +Z to +X. The position goes from (0, 0, 10) to
        // (10, 0, 0), and forward turns by the same quarter.
        o.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        Near(new Vector3(10, 0, 0), o.Transform.Position);
        Near(Vector3.UnitX, o.Transform.Forward);
    }

    [Fact]
    public void Direction_and_point_conversions_round_trip_between_frames()
    {
        using var t = TestEngine.WithScene(_ => { });
        var o = t.Engine.CreateObject("o");
        o.Transform.Position = new Vector3(3, 4, 5);
        o.Transform.EulerAngles = new Vector3(20, 40, 60);
        o.Transform.LocalScale = new Vector3(2, 2, 2);
        var v = new Vector3(1, -2, 0.5f);

        Near(v, o.Transform.InverseTransformDirection(o.Transform.TransformDirection(v)));
        Near(v, o.Transform.InverseTransformPoint(o.Transform.TransformPoint(v)));
        // Ties the conversion to the object's real axis. The round trips above would also pass if
        // both directions shared the same error.
        Near(o.Transform.Right, o.Transform.TransformDirection(Vector3.UnitX));
    }

    [Fact]
    public void Look_at_points_own_forward_at_the_target()
    {
        using var t = TestEngine.WithScene(_ => { });
        var o = t.Engine.CreateObject("cam");
        o.Transform.Position = new Vector3(0, 10, -10);
        o.Transform.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -10, 10)), o.Transform.Forward);
        // The target is 10 below and 10 ahead, which is 45 degrees down, and nose down is positive
        // pitch.
        Assert.Equal(45f, o.Transform.EulerAngles.X, 2);
    }
}
