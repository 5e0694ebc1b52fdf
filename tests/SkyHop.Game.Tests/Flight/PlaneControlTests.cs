/*
 * Checks PlaneControl's arithmetic in small steps: speed from throttle, cruise pull and ground
 * braking, pitch and bank limits, sinking, the brake button, game over and a missing slider. Build
 * resets the static ground flag and heading, then makes a plane at height 100 with the given speed
 * and slider; tests hold keys, tick and compare with worked-out numbers. The last test covers the
 * shadow, which reads the published static heading. As these statics outlive an engine, the class
 * sits in a collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Flight;

[Collection(ClassWideFlightState.Name)]
public class PlaneControlTests
{
    /// <summary>
    /// Expected values are rates multiplied by this step, so 70 per second shows up as 1.4.
    /// Changing it invalidates the tables below.
    /// </summary>
    private const float Dt = 0.02f;

    private static (TestEngine, PlaneControl) Build(float speed, float throttle, bool grounded, bool withSlider = true)
    {
        // No ground trigger exists in this scene, so contact is set through the static flag. Both
        // statics are written on each build because an earlier test may have left other values.
        GroundTriggerScript.triggered = grounded ? 1 : 0;
        PlaneControl.airplaneangley = 0f;
        PlaneControl? control = null;
        var t = TestEngine.WithScene(e =>
        {
            Slider? slider = null;
            if (withSlider)
            {
                // The range is widened before Value is assigned, so settings up to 1000 are within
                // it.
                slider = e.CreateObject("Throttle").AddComponent<Slider>(s => s.MaxValue = 1000f);
                slider.Value = throttle;
            }
            var plane = e.CreateObject("Plane");
            plane.Transform.Position = new Vector3(0, 100, 0);
            control = plane.AddComponent<PlaneControl>(c => { c.speed = speed; c.control = slider; });
        });
        return (t, control!);
    }

    /// <summary>
    /// The results add up from fixed steps. The throttle gives 1.4 when the slider is above the
    /// speed, the same at 500 as at 700; the cruise pull and the ground brake each move the speed
    /// by 240/s, or 4.8. So 200 on the ground with the slider at 698.9 gives 200 + 1.4 - 4.8 =
    /// 196.6. The doubled brake goes by the slider, not the speed: 50 with the slider at 500 brakes
    /// once, 50 with the slider at 50 loses 9.6.
    /// </summary>
    [Theory]
    // speed, slider, on the ground, held key → speed after one 0.02 s frame
    [InlineData(100f, 700f, false, Key.None, 101.4f)]    // throttle: +70/s
    [InlineData(600f, 600f, false, Key.None, 604.8f)]    // cruise pull above 595
    [InlineData(595f, 595f, false, Key.None, 595f)]      // 595 itself is not above 595
    [InlineData(600f, 600f, false, Key.Space, 600f)]     // Fire1 stops the pull
    [InlineData(710f, 0f, false, Key.None, 705.2f)]      // above 700 the pull brings it back
    [InlineData(710f, 0f, false, Key.E, 710f)]           // so does Fire2
    [InlineData(50f, 500f, true, Key.None, 46.6f)]       // ground braking below 699 outweighs the throttle
    [InlineData(50f, 50f, true, Key.None, 40.4f)]        // twice below 100
    [InlineData(200f, 699f, true, Key.None, 201.4f)]     // 699 is take-off throttle
    [InlineData(200f, 698.9f, true, Key.None, 196.6f)]
    [InlineData(5f, 0f, true, Key.None, 0f)]             // slow with the throttle shut: stops
    [InlineData(50f, 500f, false, Key.None, 51.4f)]      // no braking in the air
    public void Speed_rules_follow_their_thresholds(float speed, float throttle, bool grounded, Key held, float expected)
    {
        var (t, control) = Build(speed, throttle, grounded);
        using var _ = t;
        if (held != Key.None) t.Input.Hold(held);
        t.Engine.Tick(Dt);
        Assert.Equal(expected, control.speed, 3);
    }

    [Theory]
    [InlineData(595f, 0f)]
    [InlineData(595.1f, 0.2f)]
    public void The_stick_pitches_only_above_595(float speed, float expectedPitch)
    {
        // The slider equals the speed, so the throttle cannot lift 595 over the limit within the
        // frame. The 0.2 degrees expected above it are 10 degrees a second.
        var (t, control) = Build(speed, speed, grounded: false);
        using var _ = t;
        t.Input.Hold(Key.W);
        t.Engine.Tick(Dt);
        Assert.Equal(expectedPitch, control.Transform.EulerAngles.X, 3);
    }

    /// <summary>
    /// Euler angles read from 0 to 360 here, so a 45 degree bank to the other side is expected as
    /// 315.
    /// </summary>
    [Theory]
    [InlineData(Key.A, 45f)]
    [InlineData(Key.D, 315f)]
    public void In_the_air_the_bank_stops_near_45_degrees(Key key, float expectedRoll)
    {
        var (t, control) = Build(300f, 300f, grounded: false);
        using var _ = t;
        t.Input.Hold(key);
        t.Advance(3f, Dt);
        // The limit acts on last frame's whole-degree roll, so it settles a degree or two past 45.
        Assert.InRange(control.Transform.EulerAngles.Z, expectedRoll - 3f, expectedRoll + 3f);
    }

    [Fact]
    public void On_the_ground_the_stick_turns_without_banking()
    {
        // A slider of 800 is above the 699 limit, which keeps the ground brake out of the run. The
        // turn of 50 degrees in half a second is 100 degrees a second.
        var (t, control) = Build(100f, 800f, grounded: true);
        using var _ = t;
        t.Input.Hold(Key.D);
        t.Advance(0.5f, Dt);
        // DeltaAngle makes a roll just under 360 count as nearly zero.
        Assert.Equal(0f, Platform.Math.Angles.DeltaAngle(0f, control.Transform.EulerAngles.Z), 3);
        Assert.Equal(50f, control.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_centred_stick_levels_a_bank()
    {
        var (t, control) = Build(300f, 300f, grounded: false);
        using var _ = t;
        control.Transform.EulerAngles = new Vector3(0, 0, 30.5f);
        t.Engine.Tick(Dt);
        t.Engine.Tick(Dt);
        // Two frames take off 2 degrees in all, which is 50 degrees a second.
        Assert.Equal(28.5f, control.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void Below_full_throttle_in_the_air_it_sinks_at_five_metres_a_second()
    {
        // With no speed and a closed throttle, the height lost comes from sinking alone: 100 - 5 ·
        // 1 s = 95.
        var (t, control) = Build(0f, 0f, grounded: false);
        using var _ = t;
        t.Advance(1f, Dt);
        Assert.Equal(95f, control.Transform.Position.Y, 3);
    }

    [Fact]
    public void Game_over_freezes_the_aircraft_but_still_publishes_its_heading()
    {
        var (t, control) = Build(500f, 700f, grounded: false);
        using var _ = t;
        // With the slider at 700 and the speed at 500, a live frame would add 1.4 and move the
        // plane, so unchanged values show that the frame was cut short.
        control.gameover = 1;
        control.Transform.EulerAngles = new Vector3(0, 123f, 0);
        t.Engine.Tick(Dt);
        Assert.Equal(new Vector3(0, 100, 0), control.Transform.Position);
        Assert.Equal(500f, control.speed);
        Assert.Equal(123f, PlaneControl.airplaneangley, 3);
    }

    [Fact]
    public void The_brake_button_drops_the_speed_at_once_and_the_throttle_brings_it_back()
    {
        var (t, control) = Build(500f, 300f, grounded: false);
        using var _ = t;
        // The handler takes effect before any tick. The speed drops to 0.1, not zero, and the next
        // frame adds the usual 1.4 to reach 1.5 although the button is still held.
        control.BrakeClicked();
        Assert.True(control.accelinput);
        Assert.Equal(0.1f, control.speed);
        t.Engine.Tick(Dt);
        Assert.Equal(1.5f, control.speed, 3);
        control.BrakeReleased();
        Assert.False(control.accelinput);
    }

    [Fact]
    public void Without_its_slider_the_frame_stops_at_the_throttle_and_the_game_goes_on()
    {
        var (t, control) = Build(100f, 0f, grounded: false, withSlider: false);
        using var _ = t;
        // Each frame breaks off at the missing slider; the engine counts the failure and runs the
        // next one. Speed 100 moves the plane 2 units in 0.2 s, a tenth of the speed figure per
        // second.
        t.Advance(0.2f, Dt);
        // Advancing (before the throttle) still happens; sinking (after it) does not.
        Assert.Equal(2f, control.Transform.Position.Z, 3);
        Assert.Equal(100f, control.Transform.Position.Y, 3);
        Assert.Equal(100f, control.speed);
        Assert.True(t.Engine.Handlers.FailureCount > 0);
    }

    [Fact]
    public void The_shadow_lies_flat_and_turns_with_the_published_heading()
    {
        PlaneControl.airplaneangley = 0f;
        Shadwonaeroplane? shadow = null;
        using var t = TestEngine.WithScene(e => shadow = e.CreateObject("Shadow").AddComponent<Shadwonaeroplane>());
        // Changed after the shadow was created, so a heading read once at creation would fail.
        PlaneControl.airplaneangley = 77f;
        t.Engine.Tick(Dt);
        var down = shadow!.Transform.Forward;
        // Forward points at the ground, which leaves Up to carry the heading: for 77 degrees about
        // (0.974, 0, 0.225).
        var nose = shadow.Transform.Up;
        float a = 77f * Platform.Math.Rotation.Deg2Rad;
        Assert.True(Vector3.Distance(down, -Vector3.UnitY) < 1e-4f, $"forward {down}");
        Assert.True(Vector3.Distance(nose, new Vector3(MathF.Sin(a), 0, MathF.Cos(a))) < 1e-4f, $"up {nose}");
    }
}
