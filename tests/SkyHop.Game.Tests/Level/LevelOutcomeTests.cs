/*
 * Ends levels by calling the level manager's handlers directly and checks the coins, the saved
 * progress, the panels, the ad calls and the clock. Preferences are written before Start, which
 * loads the scene and runs its first frame. Completion and the time-up panel take effect within
 * the call. A reported failure instead waits about half a second of game time before its panel
 * opens, so those tests must advance the clock, and a frozen clock holds the panel back.
 */
using SkyHop.Game.Level;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Tests.Level;

[Collection(ClassWideAdState.Name)]
public class LevelOutcomeTests
{
    /// <summary>
    /// The saved unlock rises by one when the level played is at or above it, and otherwise stays:
    /// level 5 with 2 open gives 3, level 2 with 5 open stays at 5. Level 10 with 10 open stores
    /// 11.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 1, 2)]   // the highest open level opens one more
    [InlineData(0, 2, 5, 1, 5)]   // replaying a lower level changes nothing
    [InlineData(1, 5, 2, 1, 3)]   // a level reached by skipping still opens only one more
    [InlineData(2, 10, 10, 1, 11)]
    [InlineData(1, 1, 1, 2, 1)]   // a stage other than 1 pays but opens nothing
    public void Completion_pays_the_coins_and_the_bonus_and_opens_at_most_one_level(int coins, int level, int unlockBefore, int stage, int unlockAfter)
    {
        using var f = new FlyingScene(new FlyingSceneOptions { Stage = stage });
        f.Prefs.SetInt("level", level);
        f.Prefs.SetInt("un_lock", unlockBefore);
        f.Prefs.SetInt("totalScore", 1000);
        // Marks the rate prompt as answered, so it cannot take the place of the complete panel
        // checked below.
        f.Prefs.SetInt("rate", 1);
        f.Start();
        var hud = new List<string>();
        for (int k = 0; k < coins; k++)
        {
            f.M.scorAdd();
            // The HUD counts this level's coins from zero, so it reads 50, 100, 150 and not the
            // saved 1000 plus those.
            hud.Add(f.M.ScoreTextplay!.Content);
        }

        f.M.levelcomplete();

        // A coin is worth 50 and completion 100: three coins make 250, the saved total goes from
        // 1000 to 1250 and the double labels offer 500.
        int earned = 50 * coins + 100;
        Assert.Equal(Enumerable.Range(1, coins).Select(k => (50 * k).ToString()), hud);
        Assert.Equal(1000 + earned, f.Prefs.GetInt("totalScore"));
        Assert.Equal(earned.ToString(), f.M.ScoreText!.Content);
        Assert.Equal((2 * earned).ToString(), f.M.DoubleScoreText!.Content);
        Assert.Equal((2 * earned).ToString(), f.M.DoubleScoreText2!.Content);
        Assert.Equal(level.ToString(), f.M.levelnocomplete!.Content);
        Assert.Equal(unlockAfter, f.Prefs.GetInt("un_lock"));
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        // On another stage the coins are paid and time stops, but the flying panel stays up, the
        // timer stays enabled and no complete panel opens.
        Assert.Equal(stage == 1, f.M.LevelComplete!.ActiveSelf);
        Assert.Equal(stage != 1, f.M.Play_panal!.ActiveSelf);
        Assert.Equal(stage != 1, f.Timer.Enabled);
        Assert.Contains(LevelSetupTests.AnalyticsLines(f), l => l.Contains($"\"event\":\"level_complete\",\"level\":{level}"));
        Assert.True(f.Engine.Log.Contains("Level COmp / " + level));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(2, 2)] // the reward handler has no guard: each reward pays again
    public void Double_coins_pays_the_level_coins_again_per_reward(int coins, int rewards)
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("rate", 1);
        f.Start();
        for (int k = 0; k < coins; k++) f.M.scorAdd();
        f.M.levelcomplete();

        for (int r = 0; r < rewards; r++)
        {
            // Asking for the video and receiving its reward are separate steps; GiveRewards plays
            // the part of the ad that has been watched.
            f.M.watchvideodoublecash();
            f.Ads.GiveRewards();
        }

        int earned = 50 * coins + 100;
        // Two coins earn 200, so one reward brings the total to 400 and two bring it to 600. The
        // label below still reads 400 after the second, as it shows twice the level's earnings and
        // not the sum paid.
        Assert.Equal(earned * (1 + rewards), f.Prefs.GetInt("totalScore"));
        Assert.Equal(rewards > 0, f.M.doubleRewardUI2!.ActiveSelf);
        Assert.Equal(rewards == 0, f.M.doubleRewardUI1!.ActiveSelf);
        if (rewards > 0) Assert.Equal((2 * earned).ToString(), f.M.doubleRewardCoinText!.Content);
    }

    [Fact]
    public void Coins_picked_up_stay_paid_when_the_level_fails()
    {
        using var f = new FlyingScene();
        f.Start();
        f.M.scorAdd();
        f.M.scorAdd();
        f.M.levelFailedPanel();
        // Longer than the panel's half-second delay, so that its labels are filled before they are
        // read.
        f.Test.Advance(1f);

        // Two coins at 50 and no completion bonus.
        Assert.Equal(100, f.Prefs.GetInt("totalScore"));
        Assert.Equal("100", f.M.ScoreTextfailed!.Content);
        Assert.Equal("100", f.M.ScoreTextfailed2!.Content);
    }

    [Theory]
    [InlineData(0, 4, true, false)]
    [InlineData(0, 3, false, true)]
    [InlineData(1, 4, false, true)]
    public void The_rate_prompt_takes_the_complete_panel_place_on_level_4_until_answered(int rate, int level, bool prompt, bool panelWithRectangle)
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("rate", rate);
        f.Prefs.SetInt("level", level);
        f.Start();
        // Ad calls made while the scene started are left out by counting from here.
        int before = f.Ads.Calls.Count;

        f.M.levelcomplete();

        // Both conditions are needed, level 4 and no answer saved. While the prompt is up, the
        // complete panel and its rectangle ad are held back.
        Assert.Equal(prompt, f.M.rateus!.ActiveSelf);
        Assert.Equal(panelWithRectangle, f.M.LevelComplete!.ActiveSelf);
        Assert.Equal(panelWithRectangle, f.CallsSince(before).Contains("ShowBannerRectangle"));
        Assert.Equal(rate != 0, f.Engine.Log.Contains("yeh wali"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Answering_the_rate_prompt_marks_it_done_and_shows_the_complete_panel(bool rates)
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("level", 4);
        f.Start();
        // The test attaches the dialog itself and hands it the manager, through which the complete
        // panel can follow the answer.
        var dialog = f.M.rateus!.AddComponent<RateUsDialog>(d => d.manager = f.M);
        f.M.levelcomplete();

        if (rates) dialog.Rate();
        else dialog.Close();

        // Closing counts as an answer as much as rating does, so the prompt does not return; only
        // rating opens the store page.
        Assert.Equal(1, f.Prefs.GetInt("rate"));
        Assert.False(f.M.rateus.ActiveSelf);
        Assert.True(f.M.LevelComplete!.ActiveSelf);
        var opener = (Platform.Services.RecordingUrlOpener)f.Engine.Urls;
        Assert.Equal(rates ? [StoreLinks.AppPage] : [], opener.Opened);
    }

    [Fact]
    public void The_failed_panel_opens_half_a_second_after_the_failure_with_the_body_frozen()
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("level", 3);
        f.Start();
        int before = f.Ads.Calls.Count;

        f.M.levelFailedPanel();
        // The sound stops with the report itself, ahead of the panel.
        Assert.False(f.M.source!.IsPlaying);
        // Just short of the delay: 0.48 s must leave the panel shut and the clock running, and the
        // next 0.02 s completes the half second.
        f.Test.Advance(0.48f);
        Assert.False(f.M.LevelFailed!.ActiveSelf);
        Assert.Equal(1f, f.Engine.Time.TimeScale);

        f.Test.Advance(0.02f);
        Assert.True(f.M.LevelFailed.ActiveSelf);
        Assert.False(f.M.Play_panal!.ActiveSelf);
        // The panel's skip countdown runs the clock again under it; the level timer stays stopped.
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.False(f.Timer.Enabled);
        Assert.Equal(RigidbodyConstraints.FreezeAll, f.Cargo.GetComponent<Rigidbody>()!.Constraints);
        Assert.Equal("3", f.M.levelno!.Content);
        Assert.Equal("3", f.M.levelno2!.Content);
        Assert.Equal("3", f.M.currentleveltext!.Content);
        Assert.Equal("4", f.M.Nextleveltext!.Content);
        // The whole list is compared, so order counts: the banner is hidden before the rectangle
        // is asked for.
        Assert.Equal(["HideBanner", "HideBanner", "ShowBannerRectangle"], f.CallsSince(before));
    }

    [Fact]
    public void Time_let_run_again_under_the_failed_panel_never_brings_up_the_time_up_panel()
    {
        using var f = new FlyingScene();
        f.Start();
        // Three seconds left against the five run below: a level timer still counting would reach
        // zero and bring up the other panel.
        f.Timer.gameTimer = 3f;
        f.M.levelFailedPanel();
        f.Test.Advance(0.5f);
        Assert.True(f.M.LevelFailed!.ActiveSelf);

        f.Engine.Time.TimeScale = 1f; // what the skip offer's countdown does when it starts
        f.Test.Advance(5f);

        Assert.False(f.M.TimeUp!.ActiveSelf);
        Assert.True(f.M.LevelFailed.ActiveSelf);
    }

    [Fact]
    public void Each_failure_report_opens_the_panel_once_more()
    {
        using var f = new FlyingScene();
        f.Start();
        int before = f.Ads.Calls.Count;
        f.M.levelFailedPanel();
        f.M.levelFailedPanel();
        f.Test.Advance(1f);
        // Reports are not merged: each schedules its own opening, and each opening asks for the
        // rectangle ad, which is what is counted here.
        Assert.Equal(2, f.CallsSince(before).Count(c => c == "ShowBannerRectangle"));
    }

    [Fact]
    public void A_failure_reported_while_time_is_frozen_never_opens_the_panel()
    {
        // With a TotalTime of 0 the level runs out of time at once, which freezes the clock and
        // reports the failure in the same short stretch.
        using var f = new FlyingScene(new FlyingSceneOptions { TotalTime = 0f });
        f.Start();
        f.Test.Advance(0.02f);

        Assert.Equal(0f, f.Engine.Time.TimeScale);
        Assert.Equal(0f, f.Timer.gameTimer);
        Assert.Equal("00:00", f.Timer.gameTimerText!.Content);
        Assert.False(f.Timer.once);
        Assert.True(f.M.IsInvoking("faile"));

        // At a time scale of zero these five seconds add no game time, so the delayed call never
        // comes due.
        f.Test.Advance(5f);
        Assert.False(f.M.LevelFailed!.ActiveSelf);
        Assert.True(f.M.IsInvoking("faile")); // exactly one report, still waiting for time to run
    }

    [Fact]
    public void The_time_up_panel_button_fills_its_labels_and_stops_the_game()
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("level", 9);
        f.Start();
        int before = f.Ads.Calls.Count;

        // Unlike levelFailedPanel, this opens its panel within the call and leaves the clock
        // stopped, so no frames need to run before the checks.
        f.M.levelFailed();

        Assert.Equal("9", f.M.Timercurrentleveltext!.Content);
        Assert.Equal("10", f.M.Timercurrentlevelplustext!.Content);
        Assert.True(f.M.TimeUp!.ActiveSelf);
        Assert.False(f.M.Play_panal!.ActiveSelf);
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        Assert.Equal(["HideBanner", "ShowBannerRectangle"], f.CallsSince(before));
    }
}
