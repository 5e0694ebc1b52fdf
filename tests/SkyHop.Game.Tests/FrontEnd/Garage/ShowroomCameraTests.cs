/*
 * Tests how the automatic orbit (RotateAroundCarMine) and the player's controls (MobilemaxCamera)
 * share one camera. Build creates a pivot and a camera carrying both components, and the returned
 * Rig feeds pointer input and steps the engine at 60 frames a second. Because the orbit may turn
 * the camera by itself, tests that measure the player's own turning build it with 0. Angles around
 * the target are compared after Flat has removed the height. AdvanceWhileDisabled measures how
 * long the orbit stays off.
 */
using System.Numerics;
using SkyHop.Game.FrontEnd.Garage;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Math;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FrontEnd.Garage;

/// <summary>The showroom camera with the components' own defaults: placement, limits, and the auto-orbit's return.</summary>
public class ShowroomCameraTests
{
    private static readonly Vector3 Pivot = new(10f, 563f, -4f);

    private sealed record Rig(TestEngine T, Transform Camera, RotateAroundCarMine Orbit, MobilemaxCamera Controls) : IDisposable
    {
        public void Dispose() => T.Dispose();

        public void Frames(int count, float step = 1f / 60f)
        {
            for (int i = 0; i < count; i++) T.Engine.Tick(step);
        }

        /// <summary>Holds the primary button and moves it by <paramref name="perFrame"/> window pixels a frame.</summary>
        public void Drag(Vector2 from, Vector2 perFrame, int frames)
        {
            // The press gets a frame of its own before any movement. Positions are computed from
            // the start point, so 30 frames of (4, 0) from (600, 300) end at (720, 300). The
            // button is still down on return, and the caller ends the drag with Release.
            T.Input.SetPointer(from, primaryDown: true);
            Frames(1);
            for (int i = 1; i <= frames; i++)
            {
                T.Input.SetPointer(from + perFrame * i, primaryDown: true);
                Frames(1);
            }
        }

        public void Release()
        {
            // Lets go where the pointer already is, so the release adds no movement of its own.
            T.Input.SetPointer(T.Engine.Input.PointerPosition, primaryDown: false);
            Frames(1);
        }

        /// <summary>
        /// Brings angles above 180 down by a full turn, so an upward tilt read as 350 becomes −10
        /// and can be compared with the limits.
        /// </summary>
        public float Pitch => Camera.EulerAngles.X > 180f ? Camera.EulerAngles.X - 360f : Camera.EulerAngles.X;
    }

    private static Rig Build(float sp = 20f, bool withTarget = true, Action<Engine>? extra = null)
    {
        var t = TestEngine.WithScene(e =>
        {
            var pivot = e.CreateObject("Pivot");
            pivot.Transform.Position = Pivot;
            var camera = e.CreateObject("Camera");
            camera.Transform.EulerAngles = new Vector3(10f, 0f, 0f);
            // The orbit is added first because the controls take a reference to it in the next
            // statement.
            var orbit = camera.AddComponent<RotateAroundCarMine>(r => { r.target = pivot.Transform; r.sp = sp; });
            camera.AddComponent<MobilemaxCamera>(m => { m.rac = orbit; if (withTarget) m.target = pivot.Transform; });
            extra?.Invoke(e);
        });
        var cam = t.Engine.Find("Camera")!;
        return new Rig(t, cam.Transform, cam.GetComponent<RotateAroundCarMine>()!, cam.GetComponent<MobilemaxCamera>()!);
    }

    [Fact]
    public void The_orbit_puts_the_camera_at_the_showroom_height_behind_the_target_and_turns_it_at_its_speed()
    {
        using var rig = Build(sp: 30f);
        // The offset is turned by the camera's starting pitch of 10 degrees. Only X and Z of the
        // result are compared, since the height is set to EyeHeight whatever the offset gives.
        var expected = Pivot + Vector3.Transform(new Vector3(0, -20f, -10f), Rotation.FromEuler(10f, 0f, 0f));
        Assert.Equal(RotateAroundCarMine.EyeHeight, rig.Camera.Position.Y, 3);
        Assert.Equal(expected.X, rig.Camera.Position.X, 3);
        Assert.Equal(expected.Z, rig.Camera.Position.Z, 3);
        Assert.Equal(10f, rig.Orbit.y, 3);
        Assert.Equal(0f, rig.Orbit.x, 3);

        float radius = Flat(rig.Camera.Position - Pivot).Length();
        // Sixty frames of 1/60 s make one second, so at 30 degrees a second the camera should
        // stand 30 degrees further round on the same circle.
        rig.Frames(60);
        var now = Flat(rig.Camera.Position - Pivot);
        Assert.Equal(radius, now.Length(), 3);
        Assert.Equal(30f, Angles.Between(Flat(expected - Pivot), now), 1);
    }

    [Fact]
    public void An_orbit_without_speed_stands_still()
    {
        using var rig = Build(sp: 0f);
        var start = rig.Camera.Position;
        rig.Frames(120);
        Assert.Equal(start, rig.Camera.Position);
        Assert.Equal(RotateAroundCarMine.EyeHeight, start.Y, 3);
    }

    [Fact]
    public void Without_a_target_the_controls_make_one_five_units_ahead()
    {
        using var rig = Build(withTarget: false);
        var made = rig.T.Engine.Find("Cam Target");
        Assert.NotNull(made);
        Assert.Same(made!.Transform, rig.Controls.target);
        Assert.Equal(Vector3.Distance(rig.Camera.Position, made.Transform.Position), rig.Controls.distance, 3);
        // Compared without tolerance: both distances must start equal, or the camera would begin
        // to zoom without any input.
        Assert.Equal(rig.Controls.distance, rig.Controls.desiredDistance);
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(-40f)]
    public void The_wheel_never_zooms_past_the_limits(float notches)
    {
        using var rig = Build();
        for (int i = 0; i < 60; i++)
        {
            // The wheel value is set again before every frame, so the scrolling goes on for a
            // whole second and pushes well beyond the limit.
            rig.T.Input.State.Wheel = notches;
            rig.Frames(1);
        }
        // Four seconds without new input let the camera catch up with the desired distance. That
        // is why its real position is compared to one decimal only, while the desired distance is
        // held to three.
        rig.Frames(240);
        float limit = notches > 0 ? rig.Controls.minDistance : rig.Controls.maxDistance;
        Assert.Equal(limit, rig.Controls.desiredDistance, 3);
        Assert.Equal(limit, Vector3.Distance(rig.Camera.Position, Pivot), 1);
        Assert.Equal((0.6f, 20f), (rig.Controls.minDistance, rig.Controls.maxDistance));
    }

    [Theory]
    [InlineData(Key.Equal, -1)]
    [InlineData(Key.Up, -1)]
    [InlineData(Key.Minus, 1)]
    [InlineData(Key.Down, 1)]
    public void Zoom_keys_move_the_camera_in_and_out_while_their_panel_is_shown(Key key, int direction)
    {
        using var rig = Build(extra: e => e.CreateObject("Panel"));
        var panel = rig.T.Engine.Find("Panel")!;
        // Set after Build, since the panel exists only once the scene has been made.
        rig.Controls.keyZoomWhile = panel;
        float before = rig.Controls.desiredDistance;
        rig.T.Input.Hold(key);
        rig.Frames(30);
        Assert.Equal(direction, MathF.Sign(rig.Controls.desiredDistance - before));

        // The key is still held here, so an unchanged distance shows that the hidden panel alone
        // stops the zoom.
        panel.SetActive(false);
        float held = rig.Controls.desiredDistance;
        rig.Frames(30);
        Assert.Equal(held, rig.Controls.desiredDistance);
    }

    [Fact]
    public void A_gamepad_orbits_with_the_right_stick_and_zooms_with_the_bumpers()
    {
        using var rig = Build(sp: 0f);
        var forward = Flat(rig.Camera.Forward);
        rig.T.Input.SetGamepad(true, rightX: 1f, rightY: 1f);
        rig.Frames(30);
        Assert.False(rig.Orbit.Enabled);
        // Half a second at full deflection has to turn the view by 25 to 50 degrees, that is 50 to
        // 100 degrees a second.
        Assert.InRange(Angles.Between(forward, Flat(rig.Camera.Forward)), 25f, 50f);
        // One and a half seconds more bring the pitch to its upper limit, where it has to stop.
        rig.Frames(90);
        Assert.Equal(rig.Controls.yMaxLimit, rig.Controls.yDeg, 3);

        rig.T.Input.SetGamepad(true);
        float before = rig.Controls.desiredDistance;
        rig.T.Input.SetPadButton(GamepadButton.RightBumper, true);
        rig.Frames(30);
        Assert.True(rig.Controls.desiredDistance < before);
    }

    [Theory]
    [InlineData(-40f)]
    [InlineData(40f)]
    public void A_long_drag_never_takes_the_pitch_past_its_limits(float pixelsPerFrame)
    {
        using var rig = Build();
        // 600 frames of 40 pixels make 24000 pixels, far more than the pitch range needs. Moving
        // towards larger Y ends at yMaxLimit, towards smaller Y at yMinLimit.
        rig.Drag(new Vector2(640, 360), new Vector2(3f, pixelsPerFrame), 600);
        float limit = pixelsPerFrame > 0 ? rig.Controls.yMaxLimit : rig.Controls.yMinLimit;
        Assert.Equal(limit, rig.Controls.yDeg, 3);
        // yDeg has to sit on the limit itself, while the camera's actual rotation is given half a
        // degree of tolerance.
        Assert.InRange(rig.Pitch, rig.Controls.yMinLimit - 0.5f, rig.Controls.yMaxLimit + 0.5f);
        Assert.Equal(limit, rig.Pitch, 0);
    }

    [Fact]
    public void The_auto_orbit_stops_while_dragging_and_comes_back_one_and_a_half_seconds_after_release()
    {
        using var rig = Build();
        rig.Drag(new Vector2(600, 300), new Vector2(4f, 0f), 30);
        Assert.False(rig.Orbit.Enabled);
        rig.Release();

        Assert.Null(AdvanceWhileDisabled(rig, 1.45f));
        var resumed = AdvanceWhileDisabled(rig, 1f);
        Assert.NotNull(resumed);
        // The time counts from the frame after the release. With 1.45 s already spent, 3 more
        // frames give 1.50 and 4 give 1.517, both accepted; 2 give 1.483 and 5 give 1.533, both
        // refused.
        Assert.InRange(1.45f + resumed!.Value, 1.49f, 1.53f);
    }

    [Fact]
    public void Touching_again_within_the_wait_keeps_the_camera_in_the_players_hands()
    {
        using var rig = Build();
        rig.Drag(new Vector2(600, 300), new Vector2(4f, 0f), 10);
        rig.Release();
        rig.Frames(60);
        // Finger down again for a second: the routines started before still fire, the next touch frame turns it off again.
        rig.T.Input.SetPointer(new Vector2(500, 300), primaryDown: true);
        // About one second of the wait of one and a half has passed, so it runs out halfway
        // through this loop. Checking after every frame catches even a single frame with the orbit
        // on.
        for (int i = 0; i < 60; i++)
        {
            rig.Frames(1);
            Assert.False(rig.Orbit.Enabled);
        }
    }

    [Fact]
    public void Taking_over_from_the_auto_orbit_does_not_swing_the_camera_back()
    {
        using var rig = Build(sp: 45f);
        // Four seconds at 45 degrees turn the camera by 180. If the controls started from the
        // angles they had at the beginning, the short drag below would swing the view far more
        // than 12 degrees.
        rig.Frames(240);
        var forward = Flat(rig.Camera.Forward);
        rig.Drag(new Vector2(600, 300), new Vector2(1f, 0f), 30);
        Assert.InRange(Angles.Between(forward, Flat(rig.Camera.Forward)), 0f, 12f);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_does_not_orbit_but_still_stops_the_auto_orbit()
    {
        using var rig = Build(sp: 0f, extra: e =>
        {
            var canvas = UiBuilder.Canvas(e, "Canvas").Object;
            // The button fills the whole 1920 by 1080 canvas, so the drag both starts and stays on
            // it.
            UiBuilder.Button(canvas, "Button", "OK").RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(1920, 1080));
        });
        var before = rig.Camera.Rotation;
        rig.Drag(new Vector2(640, 360), new Vector2(20f, 10f), 30);
        Assert.False(rig.Orbit.Enabled);
        Assert.Equal(0f, Rotation.Angle(before, rig.Camera.Rotation), 3);
    }

    [Fact]
    public void Without_its_orbit_the_controls_ignore_the_pointer()
    {
        using var rig = Build(sp: 0f);
        rig.Controls.rac = null;
        var before = rig.Camera.Rotation;
        rig.Drag(new Vector2(600, 300), new Vector2(10f, 10f), 20);
        Assert.Equal(0f, Rotation.Angle(before, rig.Camera.Rotation), 3);
    }

    /// <summary>
    /// Returns the seconds passed when the orbit is first seen enabled, or null if it stays off for
    /// the whole time. The first check comes after a tick, so the result is at least one step.
    /// </summary>
    private static float? AdvanceWhileDisabled(Rig rig, float seconds)
    {
        const float step = 1f / 60f;
        // Rounded rather than cut, because 1.45 / (1/60) may come out just below 87 in float and
        // would then lose a frame.
        int frames = (int)MathF.Round(seconds / step);
        for (int i = 1; i <= frames; i++)
        {
            rig.T.Engine.Tick(step);
            if (rig.Orbit.Enabled) return i * step;
        }
        return null;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
