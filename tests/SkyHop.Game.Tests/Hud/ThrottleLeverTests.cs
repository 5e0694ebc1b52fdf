/*
 * Moves the throttle lever by key and by value, in the tilt and the joystick scheme, and checks
 * which input axis carries its push and where the engine settles. The axis tests use the HUD scene
 * with the aircraft's controller switched off, so the throttle never follows and the push stays at
 * full. The power test uses a full Day run, where the throttle follows the lever and the push dies
 * away as the gap closes. The last theory checks the push formula alone, without a scene.
 */
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Hud;

[Collection(ClassWideAdState.Name)]
public sealed class ThrottleLeverTests
{
    /// <summary>
    /// A row pairs a scheme's opening key with the axis its lever must drive and the axis it must
    /// leave at zero; the two schemes swap the axes.
    /// </summary>
    [Theory]
    [InlineData(false, Key.W, InputNames.Vertical, InputNames.MouseY)]
    [InlineData(true, Key.Up, InputNames.MouseY, InputNames.Vertical)]
    public void The_schemes_throttle_key_moves_the_lever_which_then_holds_the_throttle_axis(
        bool joystickScheme, Key openKey, string throttleAxis, string otherAxis)
    {
        using var s = new HudScene();
        IdleEngine(s);
        if (joystickScheme) s.Manager.joystick_control();
        else s.Manager.tilt_control();

        s.Input.Hold(openKey);
        s.Test.Advance(0.5f);
        s.Input.Release(openKey);
        s.Test.Advance(0.1f);

        // Half a second of holding the key gives about 0.3, so the lever travels at roughly 0.6 a
        // second.
        float lever = s.Throttle.Value;
        Assert.InRange(lever, 0.25f, 0.35f);
        // Let go, the lever stays where it was left and keeps pushing the idle engine's throttle open.
        Assert.Equal(1f, s.Engine.Input.GetAxis(throttleAxis), 3);
        Assert.Equal(0f, s.Engine.Input.GetAxis(otherAxis));
        Assert.Equal($"{MathF.Round(lever * 100):0}%", s.Engine.FindIncludingInactive("Percent")!.GetComponent<Platform.UI.Text>()!.Content);
    }

    [Fact]
    public void Switching_to_the_joystick_hands_the_vertical_axis_back_to_the_stick()
    {
        using var s = new HudScene();
        IdleEngine(s);
        // With the throttle shut, a lever at 0.8 is far enough away for a full push, so a leftover
        // on the old axis would show plainly after the switch.
        s.Throttle.Value = 0.8f;
        s.Test.Advance(0.1f);
        Assert.Equal(1f, s.Engine.Input.GetAxis(InputNames.Vertical), 3);

        s.Manager.joystick_control();
        s.Test.Advance(0.1f);

        Assert.Equal(0f, s.Engine.Input.GetAxis(InputNames.Vertical));
        Assert.Equal(1f, s.Engine.Input.GetAxis(InputNames.MouseY), 3);
    }

    [Theory]
    [InlineData(false, Key.W, Key.S)]
    [InlineData(true, Key.Up, Key.Down)]
    public void The_lever_is_a_power_setting_the_engine_settles_at(bool joystickScheme, Key openKey, Key closeKey)
    {
        using var run = new DaySceneRun(level: 1);
        if (joystickScheme) FlyTheJoystick(run);
        var model = run.Plane.GetComponent<AeroplaneController>()!;
        var lever = run.Engine.Find("Throttle")!.GetComponent<Scrollbar>()!;

        lever.Value = 0.4f;
        run.Test.Advance(4f);
        Assert.Equal(0.4f, model.Throttle, 2);
        Assert.Equal("40%", run.Engine.FindIncludingInactive("Percent")!.GetComponent<Text>()!.Content);
        // Held there, the engine stays at the setting rather than creeping on to full power.
        run.Test.Advance(2f);
        Assert.Equal(0.4f, model.Throttle, 2);

        // A second of closing from 0.4 would carry the lever to about -0.2; it stops at the end of
        // its travel, hence the exact zero.
        run.Test.Input.Hold(closeKey);
        run.Test.Advance(1f);
        run.Test.Input.Release(closeKey);
        Assert.Equal(0f, lever.Value);
        run.Test.Advance(2f);
        Assert.Equal(0f, model.Throttle, 2);

        run.Test.Input.Hold(openKey);
        run.Test.Advance(1f);
        run.Test.Input.Release(openKey);
        // The engine is compared with the lever's own reading, as the exact place it stops at
        // depends on the frames run.
        float setting = lever.Value;
        Assert.InRange(setting, 0.55f, 0.65f);
        run.Test.Advance(3f);
        Assert.Equal(setting, model.Throttle, 2);
    }

    /// <summary>
    /// The push is the gap times the gain, held within -1 to 1: 0.5 against 0.45 gives 0.05 x 10 =
    /// 0.5, while 1 against 0 gives 10 and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0f, 1f, -1f)]
    [InlineData(0.5f, 0.45f, 0.5f)]
    public void The_push_is_proportional_to_the_gap_and_never_past_full(float lever, float throttle, float push) =>
        Assert.Equal(push, ThrottleLever.PushTowards(lever, throttle, gain: 10f), 4);

    // The flown aircraft's throttle stays shut, so the lever's push is plain to read.
    private static void IdleEngine(HudScene s) => s.Aircraft.GetComponent<AeroplaneController>()!.Enabled = false;

    /// <summary>
    /// Sets the joystick scheme by hand on a running level: both control panels and the aircraft's
    /// own flag have to change together, then a few frames let the change take hold.
    /// </summary>
    private static void FlyTheJoystick(DaySceneRun run)
    {
        var manager = run.Hud<PanalManager>();
        manager.tilt!.SetActive(false);
        manager.joystick!.SetActive(true);
        run.Plane.GetComponent<AeroplaneUserControl4Axis>()!.tillt_control = false;
        run.Test.Advance(0.1f);
    }
}
