/*
 * Checks where the chase cameras stand after a frame, given the target's place and heading. Chase
 * builds a target at height 20 with a SmoothFollow camera 10 behind and 10 above it. A tick of
 * 0.02 s then closes a share of the gap in heading and height, damping times frame time, and sets
 * the camera at its distance behind the target. PlaneCollider is built separately, as it follows
 * without turning.
 */
using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Tests.Flight;

public class FollowCameraTests
{
    /// <summary>
    /// The caller has to dispose of the returned engine. Unless configure changes them, both
    /// dampings are 0, the distance is 10 and the height is 5.
    /// </summary>
    private static (TestEngine, SceneObject target, SmoothFollow) Chase(float targetHeading, float cameraHeading, Action<SmoothFollow> configure)
    {
        SceneObject? target = null;
        SmoothFollow? follow = null;
        var t = TestEngine.WithScene(e =>
        {
            target = e.CreateObject("Plane");
            target.Transform.Position = new Vector3(0, 20, 0);
            target.Transform.EulerAngles = new Vector3(0, targetHeading, 0);
            var cam = e.CreateObject("Camera");
            cam.Tag = "MainCamera";
            cam.Transform.Position = new Vector3(0, 30, -10);
            cam.Transform.EulerAngles = new Vector3(0, cameraHeading, 0);
            follow = cam.AddComponent<SmoothFollow>(f =>
            {
                f.target = [target.Transform];
                configure(f);
            });
        });
        return (t, target!, follow!);
    }

    /// <summary>
    /// Angles may lie outside 0 to 360: from −30 to 700 is 730, and taking off two full turns
    /// leaves 10. A half turn comes out as +180, not −180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(90f, 90f, 0f)]
    [InlineData(-30f, 700f, 10f)]
    public void The_turn_goes_the_shorter_way(float current, float wanted, float expected) =>
        Assert.Equal(expected, FollowCamera.ShorterTurn(current, wanted), 3);

    [Fact]
    public void From_ten_degrees_towards_three_fifty_the_camera_swings_through_north()
    {
        // A damping factor of one half per frame: heading 10 → 0, so the camera sits due south of the target.
        var (t, _, follow) = Chase(350f, 10f, f => { f.rotationDamping = 25f; f.heightDamping = 0f; });
        using var _ = t;
        t.Engine.Tick(0.02f);
        var p = follow.Transform.Position;
        // The turn is −20 and half of it is −10, hence heading 0. Going the long way, +340, would
        // end at heading 180 with the camera at Z = +10.
        Assert.Equal(0f, p.X, 3);
        Assert.Equal(-10f, p.Z, 3);
        Assert.Equal(30f, p.Y, 3);
        Assert.Equal(0f, Platform.Math.Angles.DeltaAngle(0f, follow.Transform.EulerAngles.Y), 1);
    }

    [Fact]
    public void A_damping_above_one_per_frame_takes_the_target_heading_and_height_at_once()
    {
        // 1000 × 0.02 is 20, which has to be capped at 1 or the camera would swing far past its
        // goal. Heading 90 then puts it 10 back along X, at height 20 + 5.
        var (t, _, follow) = Chase(90f, 0f, f => { f.rotationDamping = 1000f; f.heightDamping = 1000f; });
        using var _ = t;
        t.Engine.Tick(0.02f);
        var p = follow.Transform.Position;
        Assert.Equal(-10f, p.X, 3);
        Assert.Equal(0f, p.Z, 3);
        Assert.Equal(25f, p.Y, 3);
    }

    [Fact]
    public void With_no_damping_the_camera_keeps_heading_and_height_but_follows_the_target()
    {
        var (t, target, follow) = Chase(90f, 0f, _ => { });
        using var _ = t;
        target.Transform.Position = new Vector3(100, 20, 50);
        t.Engine.Tick(0.02f);
        // Heading 0 and height 30 are kept, so Z is 50 − 10 = 40.
        Assert.Equal(new Vector3(100, 30, 40), follow.Transform.Position);
    }

    [Fact]
    public void The_plane_collider_follows_without_turning_the_camera()
    {
        SceneObject? target = null;
        PlaneCollider? follow = null;
        using var t = TestEngine.WithScene(e =>
        {
            target = e.CreateObject("Plane");
            var cam = e.CreateObject("Chase");
            cam.Transform.EulerAngles = new Vector3(5, 0, 0);
            follow = cam.AddComponent<PlaneCollider>(f => { f.target = target.Transform; f.distance = 4f; f.height = 2f; f.heightDamping = 1000f; });
        });
        target!.Transform.Position = new Vector3(3, 1, 3);
        t.Engine.Tick(0.02f);
        // Height is 1 + 2 and Z is 3 − 4. The 5° tilt given at the start must survive the frame as
        // well.
        Assert.Equal(new Vector3(3, 3, -1), follow!.Transform.Position);
        Assert.Equal(5f, follow.Transform.EulerAngles.X, 3);
    }

    /// <summary>
    /// View 3 is outside the pair that toggles, so it keeps its number and the starting distance
    /// and height.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 10f, 2.7f, true)]
    [InlineData(2, 1, 7f, 2.75f, false)]
    [InlineData(3, 3, 10f, 5f, false)]
    public void Change_camera_toggles_the_view_presets(int from, int to, float distance, float height, bool logged)
    {
        var (t, _, follow) = Chase(0f, 0f, f => f.currentCamera = from);
        using var _ = t;
        follow.ChangeCamera();
        Assert.Equal((to, distance, height), (follow.currentCamera, follow.distance, follow.height));
        Assert.Equal(logged ? 1 : 0, t.Engine.Log.Count("Camera"));
    }

    [Fact]
    public void First_view_stops_the_main_camera_where_it_is()
    {
        var (t, target, follow) = Chase(0f, 0f, _ => { });
        using var _ = t;
        follow.firstView();
        var before = follow.Transform.Position;
        target.Transform.Position = new Vector3(50, 50, 50);
        t.Engine.Tick(0.02f);
        Assert.Equal(before, follow.Transform.Position);
    }

    [Fact]
    public void A_removed_target_skips_the_frame_and_a_short_target_list_fails_only_its_own_handler()
    {
        var (t, target, follow) = Chase(0f, 0f, _ => { });
        using var _ = t;
        t.Engine.Remove(target);
        t.Engine.Tick(0.02f);
        var parked = follow.Transform.Position;
        t.Engine.Tick(0.02f);
        Assert.Equal(parked, follow.Transform.Position);
        Assert.Equal(0, t.Engine.Handlers.FailureCount);

        // The list holds one target, so index 3 throws inside the follow's handler. The engine
        // counts the failure and Tick still returns, with the camera left where it was parked.
        follow.i = 3;
        t.Engine.Tick(0.02f);
        t.Engine.Tick(0.02f);
        Assert.Equal(parked, follow.Transform.Position);
        Assert.True(t.Engine.Handlers.FailureCount >= 1);
    }
}
