/*
 * Drives the menu with keys, pointer and gamepad and checks which screen is shown and which button
 * has the focus after each step. Most tests switch panels on and off directly to reach their
 * starting point, then send real input through MenuFixture, which runs the frames that handle it.
 * The saves set first50 to 1, so the menu starts without the welcome gift in front. Pad does for
 * gamepad buttons what the fixture's Tap does for keys.
 */
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Tests.FrontEnd;

/// <summary>
/// MenuFixture resets static ad and menu state, so these tests share a collection with the other
/// menu tests: xUnit does not run classes of one collection in parallel.
/// </summary>
[Collection(ClassWideAdState.Name)]
public sealed class MenuNavigationTests
{
    /// <summary>Where one press of the back key leads from each screen or dialog.</summary>
    [Theory]
    [InlineData("LevelPanal", "play_panal")]
    [InlineData("DayPanal", "LevelPanal")]
    [InlineData("NightPanal", "LevelPanal")]
    [InlineData("RainPanal", "LevelPanal")]
    [InlineData("control_Panel", "Garage")]
    [InlineData("play_panal", "ExitPanel")]
    public void The_back_key_goes_back_one_screen(string from, string to)
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        // Hides the starting screen so that one screen is up. This also hides its Garage button,
        // so Shown("Garage") in the control_Panel case can mean only the panel. The play_panal
        // case turns it on again in the next step.
        f.Find("play_panal").SetActive(false);
        f.Find(from).SetActive(true);
        f.Tap(Key.Back);
        // The first screen is exempt because it may stay visible beneath the exit dialog.
        Assert.False(f.Shown(from) && from != "play_panal");
        Assert.True(f.Shown(to));
    }

    [Theory]
    [InlineData("Setting_Panel")]
    [InlineData("rateus_panel")]
    [InlineData("moregames_panel")]
    [InlineData("watchvideo_panel")]
    [InlineData("privacy_Panel")]
    [InlineData("rewardVideoSuccessUI")]
    [InlineData("rewardVideoFailUI")]
    [InlineData("Welcome gift")]
    public void The_back_key_closes_a_dialog_and_keeps_the_screen_under_it(string dialog)
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        f.Find(dialog).SetActive(true);
        f.Tap(Key.Back);
        Assert.False(f.Shown(dialog));
        Assert.True(f.Shown("play_panal"));
        // One press must do one thing: had it also reached the screen below, the exit question
        // would have opened.
        Assert.False(f.Shown("ExitPanel"));
    }

    [Theory]
    [InlineData("DayPanal", "Level 4")]
    [InlineData("NightPanal", "Level 2")]
    [InlineData("RainPanal", "Level 9")]
    public void The_garage_returns_to_the_level_screen_it_was_opened_from(string panel, string level)
    {
        using var f = new MenuFixture(p =>
        {
            // Click asserts that a button can be pressed, so the levels of all three stages are
            // unlocked up to 10 first.
            p.SetInt("first50", 1);
            foreach (var key in new[] { "un_lock", "un_lock_Night", "un_lock_Rain" }) p.SetInt(key, 10);
        });
        f.Find("play_panal").SetActive(false);
        f.Find(panel).SetActive(true);
        f.Click(panel, level);
        Assert.True(f.GarageShown);
        f.Tap(Key.Back);
        Assert.True(f.Shown(panel));
        Assert.False(f.GarageShown);
    }

    [Fact]
    public void The_garage_opened_from_the_first_screen_returns_there()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        f.Click("play_panal", "Garage");
        Assert.True(f.GarageShown);
        f.Click("Garage", "Back");
        Assert.True(f.Shown("play_panal"));
    }

    [Fact]
    public void Nothing_goes_back_while_a_loading_screen_runs()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        // Choosing tilt starts loading directly, without a walk through the stage, level and
        // garage screens.
        f.Select.tilt_control();
        f.Tap(Key.Back);
        Assert.True(f.Shown("loading"));
        Assert.False(f.Shown("ExitPanel"));
    }

    [Fact]
    public void The_focus_shows_from_the_first_key_and_follows_each_new_screen()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        Assert.Null(f.Engine.Ui.Focused);
        // The first arrow key only brings the focus out on Play; it takes the second Down to move
        // on to Garage.
        f.Tap(Key.Down);
        Assert.Equal("Play", f.FocusedName);
        f.Tap(Key.Down);
        Assert.Equal("Garage", f.FocusedName);
        f.Tap(Key.Up);
        f.Tap(Key.Enter);
        Assert.Equal("Day", f.FocusedName);
        f.Tap(Key.Back);
        Assert.Equal("Play", f.FocusedName);

        // Opening a dialog moves the focus into it, so Enter cannot press the screen behind.
        f.Click("play_panal", "Settings");
        f.Tap(Key.Tab);
        Assert.Equal("Close", f.FocusedName);
        f.Tap(Key.Enter);
        Assert.False(f.Shown("Setting_Panel"));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void The_first_press_on_a_fresh_screen_presses_its_own_button_once(Key key)
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        Assert.Null(f.Engine.Ui.Focused);
        f.Tap(key);
        // PLAY, and only PLAY: the stage screen opened and its own first button took the focus unpressed.
        Assert.True(f.Shown("LevelPanal"));
        Assert.False(f.Shown("DayPanal"));
        Assert.Equal("Day", f.FocusedName);
    }

    [Fact]
    public void A_gamepad_moves_with_the_d_pad_and_stick_presses_with_A_and_goes_back_with_B()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        f.Input.SetGamepad(true);
        Pad(f, GamepadButton.DpadDown);
        Assert.Equal("Play", f.FocusedName);
        Pad(f, GamepadButton.South);
        Assert.True(f.Shown("LevelPanal"));
        Assert.Equal("Day", f.FocusedName);

        // A held stick must not repeat: a second step in the next frame would already be on Rain.
        f.Input.SetGamepad(true, leftX: 1f);
        f.Engine.Tick(MenuFixture.Frame);
        f.Engine.Tick(MenuFixture.Frame);    // held: one step only
        Assert.Equal("Night", f.FocusedName);
        // Centring the stick for a frame arms it for another step. The next push is 0.9, so a step
        // does not need full deflection.
        f.Input.SetGamepad(true);
        f.Engine.Tick(MenuFixture.Frame);
        f.Input.SetGamepad(true, leftX: 0.9f);
        f.Engine.Tick(MenuFixture.Frame);
        Assert.Equal("Rain", f.FocusedName);
        f.Input.SetGamepad(true);

        Pad(f, GamepadButton.East);
        Assert.True(f.Shown("play_panal"));
        Pad(f, GamepadButton.East);
        Assert.True(f.Shown("ExitPanel"));
    }

    /// <summary>
    /// Down for one frame and up for the next, so that a second call with the same button, as with
    /// East above, counts as a new press.
    /// </summary>
    private static void Pad(MenuFixture f, GamepadButton button)
    {
        f.Input.SetPadButton(button, true);
        f.Engine.Tick(MenuFixture.Frame);
        f.Input.SetPadButton(button, false);
        f.Engine.Tick(MenuFixture.Frame);
    }
}
