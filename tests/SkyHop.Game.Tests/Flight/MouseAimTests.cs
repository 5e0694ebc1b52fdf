/*
 * Flies a settled cruise by pointer or stick and checks the track, climb and bank that result.
 * Tests that follow a point set the pointer again after every frame, because the camera moves with
 * the flight and the same point is then seen at another pixel. A pointer set after one tick steers
 * the next. Mouse aim is switched on directly through Set, except where the M key and the right
 * button are themselves under test.
 */
using System.Numerics;
using SkyHop.Game.Courses;
using SkyHop.Game.Flight;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.Math;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Tests.Flight;

/// <summary>Mouse aim and the pad's stick: the pointer flies the aircraft to where it points; the stick banks in proportion.</summary>
[Collection(ClassWideAdState.Name)]
public class MouseAimTests
{
    private static MouseAim Aim(CruiseFlight f) => f.Run.Plane.GetComponent<MouseAim>()!;

    /// <summary>Puts the pointer on the window pixel where <paramref name="world"/> is seen, as a player following it with the mouse.</summary>
    private static void PointAt(CruiseFlight f, Vector3 world)
    {
        var camera = f.Run.Camera.GetComponent<Camera>()!;
        var view = camera.ViewFor(1280f / 720f);
        // Only a failed projection stops the test; a pixel outside the 1280 by 720 window is
        // passed on unclamped, as may happen with a target 60° to the side.
        Assert.True(view.WorldToScreen(world, 1280f, 720f, out var pixel));
        f.Keys.SetPointer(pixel, primaryDown: false);
    }

    [Theory]
    [InlineData(40f, 0f)]
    [InlineData(-60f, 0f)]
    [InlineData(0f, 8f)]
    [InlineData(0f, -6f)]
    public void Following_a_point_with_the_pointer_flies_the_aircraft_to_it_without_swinging_past(float bearing, float elevation)
    {
        using var f = new CruiseFlight(aircraft: 1);
        Aim(f).Set(true);
        var from = f.Run.Plane.Transform.Position;
        float track = f.Track;
        // Negative pitch raises the nose, hence the minus: an elevation of 8 becomes a pitch of
        // -8. With a track of 90, a bearing of 40 gives a heading of 130.
        var direction = Vector3.Transform(Vector3.UnitZ, Rotation.FromEuler(-elevation, track + bearing, 0f));
        var target = from + direction * 3000f;
        float worstPast = 0f;
        float? aligned = f.FlyUntil(() =>
        {
            // Taken afresh from the present position, since the turn carries the aircraft sideways
            // and the first bearing no longer leads to the target.
            var to = target - f.Run.Plane.Transform.Position;
            return MathF.Abs(Angles.DeltaAngle(f.Track, LevelGeometry.HeadingOf(to))) < 3f
                   && MathF.Abs(f.Path - MathF.Asin(to.Y / to.Length()) * Rotation.Rad2Deg) < 2f;
        }, maxSeconds: 15f, each: () => PointAt(f, target));
        Assert.NotNull(aligned);
        // Measuring begins only once the aircraft has lined up, so the first turn does not count.
        // Errors to either side count, but only in track, not in climb.
        f.Fly(5f, () =>
        {
            PointAt(f, target);
            worstPast = MathF.Max(worstPast, MathF.Abs(Angles.DeltaAngle(f.Track, LevelGeometry.HeadingOf(target - f.Run.Plane.Transform.Position))));
        });
        Assert.True(worstPast < 5f, $"swung {worstPast:F1}° off the point after reaching it");
    }

    [Fact]
    public void The_pointer_on_the_flight_path_marker_asks_for_nothing_new()
    {
        using var f = new CruiseFlight(aircraft: 2);
        var path = f.Run.Hud<FlightPathMarker>();
        // Put on the marker before aim is switched on, so that the first aimed frame does not
        // start a turn towards some other place.
        f.Keys.SetPointer(f.Canvas.CanvasToScreen(path.Point), primaryDown: false);
        Aim(f).Set(true);
        float track = f.Track, climb = f.Path;
        f.Fly(4f, () => f.Keys.SetPointer(f.Canvas.CanvasToScreen(path.Point), primaryDown: false));
        Assert.InRange(Angles.DeltaAngle(track, f.Track), -3f, 3f);
        Assert.InRange(f.Path - climb, -3f, 3f);
        Assert.InRange(f.Bank, -3f, 3f);
    }

    [Fact]
    public void M_and_a_right_click_turn_mouse_aim_on_and_off_and_the_choice_is_saved()
    {
        using var f = new CruiseFlight(aircraft: 1);
        var aim = Aim(f);
        var mark = f.Run.Hud<AimMark>();
        Assert.False(aim.On);
        // Right of the middle (640, 360) and above it, as pixel Y grows downwards.
        f.Keys.SetPointer(new Vector2(1000f, 200f), primaryDown: false);
        f.Keys.Tap(Key.M);
        f.Fly(0.5f);
        Assert.True(aim.On);
        Assert.Equal(1, f.Run.Engine.Prefs.GetInt("mouseAim"));
        Assert.True(mark.Shown);
        // The mark's position is counted from the canvas centre, so half the canvas is added
        // before converting to window pixels; one pixel of error is allowed.
        Assert.Equal(new Vector2(1000f, 200f), f.Canvas.CanvasToScreen(mark.mark!.AnchoredPosition + f.Canvas.Size * 0.5f), new ApproxVector(1f));
        Assert.True(f.Bank > 5f, "the pointer up and right banks the aircraft right");

        // Held for a single frame and let go, so it counts as one click.
        f.Keys.State.MouseButtons[1] = true;
        f.Fly(1f / 60f);
        f.Keys.State.MouseButtons[1] = false;
        f.Fly(2.5f);
        Assert.False(aim.On);
        Assert.False(mark.Shown);
        Assert.Equal(0, f.Run.Engine.Prefs.GetInt("mouseAim"));
        Assert.InRange(f.Bank, -3f, 3f);
    }

    [Fact]
    public void Inverted_pitch_does_not_turn_mouse_aim_upside_down()
    {
        using var f = new CruiseFlight(aircraft: 1, prepare: p => p.SetInt("invertPitch", 1));
        Aim(f).Set(true);
        float height = f.Height;
        // The target lies 10° above the horizon on the present track; if the inverted setting
        // reached mouse aim, the aircraft would sink instead of climbing.
        var above = f.Run.Plane.Transform.Position + Vector3.Transform(Vector3.UnitZ, Rotation.FromEuler(-10f, f.Track, 0f)) * 3000f;
        f.Fly(4f, () => PointAt(f, above));
        Assert.True(f.Height - height > 15f, $"climbed {f.Height - height:F1} m");
    }

    [Fact]
    public void Mouse_aim_stands_aside_while_the_demo_pilot_flies()
    {
        using var f = new CruiseFlight(aircraft: 1);
        Aim(f).Set(true);
        // Near the right edge at mid-height, a place that would ask for a hard right turn if mouse
        // aim were still steering.
        f.Keys.SetPointer(new Vector2(1250f, 360f), primaryDown: false);
        f.Keys.Tap(Key.F2);
        f.Fly(0.5f);
        Assert.True(Aim(f).handedOver);
        Assert.False(f.Run.Hud<AimMark>().Shown);
        f.Keys.Tap(Key.F2);
        f.Fly(0.5f);
        Assert.False(Aim(f).handedOver);
    }

    [Fact]
    public void Flying_by_mouse_aim_and_by_ramped_keys_builds_no_garbage_a_frame()
    {
        using var f = new CruiseFlight(aircraft: 1);
        Aim(f).Set(true);
        int frame = 0;
        // Mixes pointer and keys: Right is held for 30 frames in every 90 and Down for 10 in every
        // 120, while the pointer sweeps around the middle of the window.
        void Steer()
        {
            frame++;
            f.Keys.SetPointer(new Vector2(640f + 300f * MathF.Sin(frame * 0.02f), 360f + 80f * MathF.Cos(frame * 0.03f)), primaryDown: false);
            if (frame % 90 == 0) f.Keys.Hold(Key.Right);
            if (frame % 90 == 30) f.Keys.Release(Key.Right);
            if (frame % 120 == 0) f.Keys.Hold(Key.Down);
            if (frame % 120 == 10) f.Keys.Release(Key.Down);
        }
        // Made once before measuring, because turning the local function into a delegate allocates
        // and would otherwise be counted.
        Action steer = Steer;
        // These 180 frames take both keys through a hold and a release, so what is built on first
        // use falls outside the measured part.
        f.Fly(3f, steer);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Fly(10f, steer);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(0.5f, 15f, 28f)]
    [InlineData(1f, 40f, 50f)]
    public void The_pads_left_stick_banks_in_proportion(float stick, float least, float most)
    {
        using var f = new CruiseFlight(aircraft: 3);
        // Pushed left, which gives a negative bank, so the check below negates it. Full stick aims
        // at about 45°, and half stick should give roughly half of that.
        f.Keys.SetGamepad(true, leftX: -stick);
        f.Fly(4f);
        Assert.InRange(-f.Bank, least, most);
    }
}

/// <summary>Compares two points to within a distance.</summary>
internal sealed class ApproxVector(float within) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;
    /// <summary>
    /// Points within the distance count as equal and must share a hash code, and closeness cannot
    /// be hashed, so every point gets the same one.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
