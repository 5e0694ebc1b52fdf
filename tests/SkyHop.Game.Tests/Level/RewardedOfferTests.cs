/*
 * Checks the rewarded-video offers: doubling the cash and skipping a level. An offer method on the
 * manager asks the ads object for a reward type, GiveRewards then grants it, and the manager's
 * subscribed handlers change the saved score or level and the offer's panels. Several tests note
 * the number of ad calls first, so that CallsSince compares only what the tested method added. The
 * countdown test builds a small scene of its own and needs no manager.
 */
using SkyHop.Game.Ads;
using SkyHop.Game.Level;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Level;

[Collection(ClassWideAdState.Name)]
public class RewardedOfferTests
{
    /// <summary>
    /// The offer is pressed in both states, so only the subscription differs. An inactive manager
    /// must pay nothing, and an active one exactly 100; being subscribed twice would pay more.
    /// </summary>
    [Fact]
    public void Reward_handlers_are_subscribed_exactly_while_the_manager_is_active()
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("rate", 1);
        f.Start();
        f.M.levelcomplete();
        int paid = f.Prefs.GetInt("totalScore");

        f.M.Object.SetActive(false);
        f.M.watchvideodoublecash();
        f.Ads.GiveRewards();
        Assert.Equal(paid, f.Prefs.GetInt("totalScore"));

        f.M.Object.SetActive(true);
        f.M.watchvideodoublecash();
        f.Ads.GiveRewards();
        Assert.Equal(paid + 100, f.Prefs.GetInt("totalScore"));
    }

    [Fact]
    public void A_reloaded_scene_leaves_no_handler_of_the_old_manager_behind()
    {
        using var f = new FlyingScene();
        f.Start();
        // The old manager gets 1000 and the new one 30, so a total of exactly 30 shows that only
        // the new handler ran. A leftover handler would bring the 1000 in.
        f.M.scorepoint = 1000;
        f.Engine.Scenes.ReloadActive();
        f.Engine.Tick(0f);
        f.M.scorepoint = 30;

        f.M.watchvideodoublecash();
        f.Ads.GiveRewards();

        Assert.Equal(30, f.Prefs.GetInt("totalScore"));
    }

    /// <summary>
    /// The skip offer has three faces, and a grant must leave only the second one showing.
    /// </summary>
    [Fact]
    public void The_skip_reward_saves_the_next_level_and_offers_next()
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("level", 5);
        f.Start();
        f.M.watchvideonextlevel();
        f.Ads.GiveRewards();

        Assert.Equal(6, f.Prefs.GetInt("level"));
        Assert.False(f.M.levelSkipUI1!.ActiveSelf);
        Assert.True(f.M.levelSkipUI2!.ActiveSelf);
        Assert.False(f.M.levelSkipUI3!.ActiveSelf);
        Assert.Equal("NEXT", f.M.levelSkipNextBtnText!.Content);
    }

    /// <summary>
    /// When both panels are up the failed one wins, so the first row marks the skip offer. With
    /// neither up, both offers stay as they were.
    /// </summary>
    [Theory]
    [InlineData(true, true, "skip")]
    [InlineData(false, true, "double")]
    [InlineData(true, false, "skip")]
    [InlineData(false, false, "none")]
    public void A_video_that_fails_to_open_marks_the_offer_on_screen_unavailable(bool failedShown, bool completeShown, string changed)
    {
        using var f = new FlyingScene();
        f.Start();
        f.M.LevelFailed!.SetActive(failedShown);
        f.M.LevelComplete!.SetActive(completeShown);

        f.Ads.RewardedAdFailedToOpen("no fill");

        // The first and third faces of an offer are opposites, so each offer is checked for the
        // face that appears and the one that goes.
        Assert.Equal(changed == "skip", f.M.levelSkipUI3!.ActiveSelf);
        Assert.Equal(changed != "skip", f.M.levelSkipUI1!.ActiveSelf);
        Assert.Equal(changed == "double", f.M.doubleRewardUI3!.ActiveSelf);
        Assert.Equal(changed != "double", f.M.doubleRewardUI1!.ActiveSelf);
    }

    [Theory]
    [InlineData("double", new[] { "HideAllAds", "ShowAdmobRewarded(2)" }, 2)]
    [InlineData("skip", new[] { "HideAllAds", "ShowAdmobRewarded(1)" }, 1)]
    public void The_offers_ask_for_their_reward_type(string offer, string[] calls, int rewardType)
    {
        using var f = new FlyingScene();
        f.Start();
        int before = f.Ads.Calls.Count;
        if (offer == "double") f.M.watchvideodoublecash();
        else f.M.watchvideonextlevel();
        Assert.Equal(calls, f.CallsSince(before));
        Assert.Equal(rewardType, f.Ads.rewardType);
    }

    [Fact]
    public void Skipping_without_a_video_still_moves_on_to_the_next_level()
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("level", 2);
        f.Start();
        f.M.levelFailedPanel();
        // Gives the failed panel time to come up, so that its own ad calls fall before the count
        // below.
        f.Test.Advance(0.5f);
        int before = f.Ads.Calls.Count;

        f.M.reardedvideo();

        // The video is asked for but no reward is ever granted here; the level still goes from 2
        // to 3.
        Assert.Equal(["HideBanner", "ShowAdmobRewarded(1)", "ShowBannerRectangle"], f.CallsSince(before));
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Equal(3, f.Prefs.GetInt("level"));
        f.AdvanceUntilReloaded();
        Assert.Equal(3, f.M.level_loaded);
    }

    [Fact]
    public void Closing_the_skip_offer_shows_the_failed_panel_again()
    {
        using var f = new FlyingScene();
        f.Start();
        int before = f.Ads.Calls.Count;
        f.M.skipclose();
        Assert.True(f.M.LevelFailed!.ActiveSelf);
        Assert.Equal(["ShowBannerRectangle"], f.CallsSince(before));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_skip_countdown_shows_the_failed_panel_after_five_seconds_even_from_a_frozen_game(bool insideOffer)
    {
        // This test does not go through FlyingScene, so it resets the shared static state itself
        // before building its engine.
        ClassWideState.Reset();
        videotimer? countdown = null;
        using var t = TestEngine.WithScene(e =>
        {
            var failed = e.CreateObject("LevelFailed");
            // Hidden from the start, so that finding it active later can only be the countdown's
            // doing.
            failed.SetActive(false);
            var offer = e.CreateObject("SkipOffer");
            var fill = e.CreateObject("Fill", offer).AddComponent<Image>(i => i.FillAmount = 0f);
            // Under the offer, the countdown is switched off together with it; without a parent it
            // goes on running after the offer is hidden.
            countdown = e.CreateObject("Countdown", insideOffer ? offer : null).AddComponent<videotimer>(v =>
            {
                v.loading = fill;
                v.failedpanel = failed;
                v.skp = offer;
            });
            e.Time.TimeScale = 0f;
        });
        // The scene was built with a time scale of 0, so a 1 here shows that the game was set
        // going again as the countdown started.
        Assert.Equal(1f, t.Engine.Time.TimeScale);

        // The two advances, 4.9 s and then 0.12 s to reach 5.02 s, close in on the five-second
        // mark from both sides.
        t.Advance(4.9f);
        Assert.False(countdown!.failedpanel!.ActiveSelf);
        t.Advance(0.12f);
        Assert.True(countdown.failedpanel.ActiveSelf);
        Assert.False(countdown.skp!.ActiveSelf);

        t.Advance(0.2f);
        // The further 0.2 s separates the cases: a countdown that hid itself has asked once, one
        // still running asks again on each frame.
        int rectangles = AdsManager.Instance(t.Engine).Calls.Count(c => c == "ShowBannerRectangle");
        // Inside the offer the countdown hides itself; outside it keeps asking every frame.
        if (insideOffer) Assert.Equal(1, rectangles);
        else Assert.InRange(rectangles, 10, 20);
    }
}
