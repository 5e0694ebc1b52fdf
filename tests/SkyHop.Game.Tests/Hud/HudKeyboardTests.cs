/*
 * Drives the flying HUD by keys alone and reads the outcome from panels, time scale, saved level,
 * camera or focus. HudScene.Press holds a key for one frame and releases it in the next, so two
 * calls count as two separate presses. Outcome panels and the controls chooser are opened
 * directly, without flying to them.
 */
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Tests.Hud;

[Collection(ClassWideAdState.Name)]
public sealed class HudKeyboardTests
{
    [Theory]
    [InlineData(Key.Back)]
    [InlineData(Key.P)]
    public void The_key_opens_the_pause_menu_and_closes_it_again(Key key)
    {
        using var s = new HudScene();
        s.Press(key);
        Assert.True(s.Manager.pausemenu_panal!.ActiveInHierarchy);
        Assert.Equal(0f, s.Engine.Time.TimeScale);

        // Time stands still at this point, so the second press also proves that the HUD still
        // reads keys at a time scale of 0.
        s.Press(key);
        Assert.False(s.Manager.pausemenu_panal!.ActiveSelf);
        Assert.True(s.Manager.Play_panal!.ActiveInHierarchy);
        Assert.Equal(1f, s.Engine.Time.TimeScale);
    }

    [Fact]
    public void Escape_does_not_pause_over_an_outcome_panel()
    {
        using var s = new HudScene();
        s.Manager.levelcomplete();
        s.Press(Key.Back);
        Assert.False(s.Manager.pausemenu_panal!.ActiveSelf);
        Assert.True(s.Manager.LevelComplete!.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_closes_the_controls_chooser_without_pausing()
    {
        using var s = new HudScene();
        s.Manager.control_panel!.SetActive(true);
        s.Press(Key.Back);
        // One press must do one thing: it closes the chooser and must not go on to open the pause
        // menu as well.
        Assert.False(s.Manager.control_panel!.ActiveSelf);
        Assert.False(s.Manager.pausemenu_panal!.ActiveSelf);
    }

    [Fact]
    public void Enter_presses_the_default_button_of_the_panel_shown()
    {
        using var s = new HudScene();
        s.Manager.levelcomplete();
        s.Press(Key.Enter);
        // HudScene starts on level 3 by default, so a stored 4 shows that the panel's default
        // button was pressed.
        Assert.Equal(4, s.Engine.Prefs.GetInt("level"));
        Assert.True(s.Manager.LoadingImage!.ActiveInHierarchy);
    }

    [Fact]
    public void Enter_on_a_focused_button_presses_only_that_button()
    {
        using var s = new HudScene();
        s.Manager.levelcomplete();
        // The focus is set and given a frame before Enter goes down, so the key meets a button
        // that is already focused.
        s.Engine.Ui.Focus(s.Button(s.Manager.LevelComplete, "Restart"));
        s.Engine.Tick(0.02f);

        s.Press(Key.Enter);

        Assert.True(s.Manager.LoadingImage!.ActiveInHierarchy);
        // NEXT, the panel's default, would have saved the next level.
        Assert.Equal(3, s.Engine.Prefs.GetInt("level"));
    }

    [Fact]
    public void Tab_reaches_the_pause_menu_buttons_and_enter_resumes()
    {
        using var s = new HudScene();
        s.Press(Key.Back);
        var order = s.Engine.Ui.NavigableWidgets();
        Assert.Contains(s.Button(s.Manager.pausemenu_panal, "Resume"), order);
        // With the pause menu up, the flying panel's own button must be out of reach of the
        // keyboard.
        Assert.DoesNotContain(s.Button(s.Manager.Play_panal, "Pause"), order);

        s.Engine.Ui.Focus(s.Button(s.Manager.pausemenu_panal, "Resume"));
        s.Press(Key.Enter);
        Assert.False(s.Manager.pausemenu_panal!.ActiveSelf);
    }

    [Fact]
    public void C_switches_the_camera_view_while_flying()
    {
        using var s = new HudScene();
        s.Press(Key.C);
        Assert.Equal(2, s.Camera.currentCamera);
    }

    /// <summary>On a panel the first arrow key shows the focus, on the button Enter presses; in flight the arrows steer and take no focus.</summary>
    [Theory]
    [InlineData(Key.Down)]
    [InlineData(Key.Right)]
    public void The_first_arrow_key_on_a_panel_shows_the_focus_and_in_flight_none(Key arrow)
    {
        using var s = new HudScene();
        s.Press(arrow);
        Assert.Null(s.Engine.Ui.Focused);

        // Opening the panel alone must leave the focus empty; only then does the check after the
        // next arrow prove that the arrow placed it on Resume.
        s.Press(Key.P);
        Assert.Null(s.Engine.Ui.Focused);
        s.Press(arrow);
        Assert.Same(s.Button(s.Manager.pausemenu_panal, "Resume"), s.Engine.Ui.Focused);
    }
}
