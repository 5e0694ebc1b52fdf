/*
 * Checks pausing, resuming, leaving for the menu and running out of time in the flying scene.
 * OnPause and OnResume mirror each other: they switch the time scale between 0 and 1, swap the
 * play HUD with the menu, stop or start the sounds, and trade the plain banner for the rectangle
 * one. Timers and pending waits run on game time, so a pause holds them. The time-up panel is
 * different, as it comes up without stopping time.
 */
using SkyHop.Game.Tests.Ads;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Level;

[Collection(ClassWideAdState.Name)]
public class PauseTests
{
    [Fact]
    public void Pause_stops_the_game_under_the_menu_with_the_rectangle_banner()
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("level", 6);
        f.Start();
        for (int k = 0; k < 3; k++) f.M.scorAdd();
        int before = f.Ads.Calls.Count;

        f.M.OnPause();

        Assert.Equal(0f, f.Engine.Time.TimeScale);
        Assert.True(f.M.pausemenu_panal!.ActiveSelf);
        Assert.False(f.M.Play_panal!.ActiveSelf);
        Assert.False(f.M.source!.IsPlaying);
        Assert.False(f.M.planeAudio!.IsRunning);
        Assert.Equal("6", f.M.pausecurrentleveltext!.Content);
        // Three coins at 50 each; the label is refreshed on pausing, since it read 0 at the start.
        Assert.Equal("150", f.M.pausescoreleveltext!.Content);
        Assert.Equal(["HideBanner", "ShowBannerRectangle"], f.CallsSince(before));
        Assert.False(f.Ads.BannerUp);
        Assert.True(f.Ads.RectangleUp);
    }

    [Fact]
    public void Losing_the_window_in_flight_opens_the_pause_menu()
    {
        using var f = new FlyingScene();
        f.Start();
        Assert.True(f.M.Play_panal!.ActiveSelf);

        // No frame runs between losing the window and getting it back, so the notification alone
        // has to open the menu.
        f.Engine.SetApplicationPaused(true);
        f.Engine.SetApplicationPaused(false);

        Assert.True(f.M.pausemenu_panal!.ActiveSelf);
        Assert.False(f.M.Play_panal.ActiveSelf);
        Assert.Equal(0f, f.Engine.Time.TimeScale);
    }

    /// <summary>
    /// The pause menu opens on a lost window when the flight is in plain view. With the control
    /// panel up it must stay closed, or two panels would stand on top of each other.
    /// </summary>
    [Fact]
    public void Losing_the_window_over_another_panel_leaves_that_panel_up()
    {
        using var f = new FlyingScene();
        f.Start();
        f.M.control_panel!.SetActive(true);

        f.Engine.SetApplicationPaused(true);
        f.Engine.SetApplicationPaused(false);

        Assert.False(f.M.pausemenu_panal!.ActiveSelf);
        Assert.True(f.M.control_panel.ActiveSelf);
    }

    [Fact]
    public void Resume_brings_back_the_hud_music_and_banner()
    {
        using var f = new FlyingScene();
        f.Start();
        f.M.OnPause();
        int before = f.Ads.Calls.Count;

        f.M.OnResume();

        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.True(f.M.Play_panal!.ActiveSelf);
        Assert.False(f.M.pausemenu_panal!.ActiveSelf);
        Assert.True(f.M.source!.IsPlaying);
        Assert.True(f.M.planeAudio!.IsRunning);
        Assert.Equal(["HideAdmobBannerRectangle", "HideBanner", "ShowBanner"], f.CallsSince(before));
        Assert.True(f.Ads.BannerUp);
        Assert.False(f.Ads.RectangleUp);
    }

    /// <summary>
    /// The failure is reported just before the pause, so its half-second wait is still whole. Three
    /// paused seconds use up none of it, and after resuming it takes 0.5 s to open the panel.
    /// </summary>
    [Fact]
    public void A_pause_freezes_the_timer_and_pending_waits_until_resumed()
    {
        using var f = new FlyingScene();
        f.Start();
        f.Test.Advance(1f);
        f.M.levelFailedPanel();
        f.M.OnPause();
        float left = f.Timer.gameTimer;

        f.Test.Advance(3f);
        Assert.Equal(left, f.Timer.gameTimer);
        Assert.False(f.M.LevelFailed!.ActiveSelf);

        f.M.OnResume();
        f.Test.Advance(0.5f);
        Assert.True(f.M.LevelFailed.ActiveSelf);
    }

    [Fact]
    public void Leaving_for_the_menu_runs_time_again_before_the_interstitial_and_the_bar_loads_the_menu()
    {
        using var f = new FlyingScene();
        f.Start();
        f.M.OnPause();
        AdNetworkFixture.LoadInterstitial(f.Engine, f.Ads);
        // Stays null unless the interstitial's log line is written, so the later check for 1
        // proves both that the ad was shown and that time was running by then.
        float? scaleAtInterstitial = null;
        // The scale is sampled at the moment the ad is shown. Reading it after OnMenu returns
        // would not reveal whether time was restored before or after that.
        f.Engine.Log.LineWritten += (_, line) =>
        {
            if (line.StartsWith("Showing interstitial", StringComparison.Ordinal)) scaleAtInterstitial = f.Engine.Time.TimeScale;
        };
        int before = f.Ads.Calls.Count;

        f.M.OnMenu();

        Assert.Equal(["HideBanner", "ShowAdmobInterstitial"], f.CallsSince(before));
        Assert.Equal(1f, scaleAtInterstitial);
        Assert.False(f.Cargo.ActiveSelf);
        Assert.True(f.M.Mainmenulaoding!.ActiveSelf);
        // The game stands still under the interstitial; the bar runs once it is closed.
        AdNetworkFixture.WatchAndClose(f.Test, seconds: 0.3f);

        float? took = f.Test.AdvanceUntil(() => f.Engine.Scenes.Active.Name == "MainMenu", 5f);
        // The loading bar takes about two seconds, counted from the closing of the ad; the range
        // leaves room for whole frames.
        Assert.InRange(took!.Value, 1.98f, 2.04f);
        Assert.Equal(FlyingScene.DayIndex, f.Prefs.GetInt("levelNext"));
        Assert.True(f.Engine.Log.Contains("ads next"));
    }

    /// <summary>
    /// With a limit of 1 s the panel is down at 0.9 s and up at 1.1 s. The time scale stays 1,
    /// unlike after levelFailed, which stops the game.
    /// </summary>
    [Fact]
    public void Time_up_keeps_its_panel_up_while_time_runs_on()
    {
        using var f = new FlyingScene(new FlyingSceneOptions { TimeLimit = 1f });
        f.Start();
        f.Test.Advance(0.9f);
        Assert.False(f.M.TimeUp!.ActiveSelf);

        f.Test.Advance(0.2f);
        Assert.True(f.M.TimeUp.ActiveSelf);
        Assert.False(f.M.Play_panal!.ActiveSelf);
        Assert.Equal(1f, f.Engine.Time.TimeScale);

        // Hiding the panel by hand does not last: one tick raises it again, so it is set while
        // time runs and not just at the moment the limit is reached.
        f.M.TimeUp.SetActive(false);
        f.Engine.Tick(0.02f);
        Assert.True(f.M.TimeUp.ActiveSelf);
    }

    [Fact]
    public void A_timer_switched_off_with_time_left_never_brings_up_time_up()
    {
        using var f = new FlyingScene(new FlyingSceneOptions { TimeLimit = 1f });
        f.Start();
        f.M.levelcomplete();
        // Completing the level has stopped time, which alone would hold the timer. Running it
        // again for 2 s, past the 1 s limit, shows that the switched-off timer is what keeps the
        // panel away.
        f.Engine.Time.TimeScale = 1f;
        f.Test.Advance(2f);
        Assert.False(f.M.TimeUp!.ActiveSelf);
    }
}
