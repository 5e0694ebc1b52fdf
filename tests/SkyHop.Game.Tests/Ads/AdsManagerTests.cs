/*
 * Exercises AdsManager as a per-engine singleton, as a source of reward events and as a recorder
 * of ad requests. A test gets the manager through Instance, subscribes handlers that append to a
 * list, then drives it with ShowAdmobRewarded and GiveRewards or with RewardedAdFailedToOpen, and
 * compares the list. The events hang on the class and not on an engine, so subscribers would carry
 * over between tests unless they were cleared.
 */
using SkyHop.Game.Ads;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Tests.Ads;

[Collection(ClassWideAdState.Name)]
public class AdsManagerTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so the reset runs
    /// before each one. The shared collection keeps these classes from running in parallel and
    /// changing the same class-wide state.
    /// </summary>
    public AdsManagerTests() => ClassWideState.Reset();

    /// <summary>
    /// The scenes are empty; their order in the roster gives the indices 0 and 1 that Load takes.
    /// </summary>
    private static TestEngine TwoScenes() => new(new SceneRoster()
        .Add(new SceneDefinition("A", _ => { }))
        .Add(new SceneDefinition("B", _ => { })));

    [Fact]
    public void The_manager_is_made_once_on_its_own_object_and_survives_scene_loads()
    {
        using var t = TwoScenes();
        t.Engine.Scenes.Load(0);
        t.Engine.Tick(0f);
        var ads = AdsManager.Instance(t.Engine);

        t.Engine.Scenes.Load(1);
        t.Engine.Tick(0f);

        Assert.Same(ads, AdsManager.Instance(t.Engine));
        Assert.Equal("AdsManager", ads.Object.Name);
        Assert.False(ads.Object.IsRemoved);
        // Sameness of the reference would not reveal a spare object left by the scene change, so
        // the objects with that name are counted too.
        Assert.Single(t.Engine.Objects, o => o.Name == "AdsManager");
    }

    [Fact]
    public void Another_engine_or_a_removed_object_gets_a_fresh_manager()
    {
        // Both engines are alive at once, so b must be chosen by the engine passed in and not
        // merely because the first one has gone.
        using var first = TwoScenes();
        using var second = TwoScenes();
        var a = AdsManager.Instance(first.Engine);

        var b = AdsManager.Instance(second.Engine);
        Assert.NotSame(a, b);
        Assert.Same(second.Engine, b.Engine);

        second.Engine.Remove(b.Object);
        second.Engine.Tick(0f);
        var c = AdsManager.Instance(second.Engine);
        Assert.NotSame(b, c);
        Assert.False(c.Object.IsRemoved);
    }

    /// <summary>
    /// Types 0, 1 and 2 each have an event. The rows 5 and -1 have none, and must raise nothing and
    /// still leave rewardType at -1, the value that means no reward is pending.
    /// </summary>
    [Theory]
    [InlineData(0, "free")]
    [InlineData(1, "skip")]
    [InlineData(2, "double")]
    [InlineData(5, "")]
    [InlineData(-1, "")]
    public void An_earned_reward_raises_only_the_event_of_its_type_and_is_then_forgotten(int type, string raised)
    {
        using var t = TwoScenes();
        var ads = AdsManager.Instance(t.Engine);
        var heard = new List<string>();
        RewardedAdAction free = () => heard.Add("free"), skip = () => heard.Add("skip"), twice = () => heard.Add("double");
        AdsManager.onRewardedFreeCoins += free;
        AdsManager.onRewardedLevelSkip += skip;
        AdsManager.onRewardedDoubleCoins += twice;
        // Listening to the failure event as well means a stray raise would add "failed" to the
        // list and break the exact comparison below.
        AdsManager.onRewardedAdFailedToShow += () => heard.Add("failed");

        ads.ShowAdmobRewarded(type);
        Assert.Equal(type, ads.rewardType);
        ads.GiveRewards();

        Assert.Equal(raised == "" ? [] : [raised], heard);
        Assert.Equal(-1, ads.rewardType);
        Assert.True(t.Engine.Log.Contains("GiveRewards"));
    }

    /// <summary>
    /// The list goes from first, second, first to first, second. Taking out the earliest equal
    /// entry would leave second, first instead, so the order shows which one went.
    /// </summary>
    [Fact]
    public void Subscribers_run_in_order_and_unsubscribing_takes_out_the_last_equal_entry()
    {
        using var t = TwoScenes();
        var ads = AdsManager.Instance(t.Engine);
        var heard = new List<string>();
        var first = new Listener("first", heard);
        var second = new Listener("second", heard);

        AdsManager.onRewardedAdFailedToShow += first.Hear;
        AdsManager.onRewardedAdFailedToShow += second.Hear;
        AdsManager.onRewardedAdFailedToShow += first.Hear;
        ads.RewardedAdFailedToOpen("x");
        Assert.Equal(["first", "second", "first"], heard);

        heard.Clear();
        AdsManager.onRewardedAdFailedToShow -= first.Hear;
        ads.RewardedAdFailedToOpen("x");
        Assert.Equal(["first", "second"], heard);

        heard.Clear();
        // This listener has the same method but is another instance, so its delegate equals none
        // of the subscribed ones and the removal changes nothing. Only second is then taken out,
        // leaving first.
        AdsManager.onRewardedAdFailedToShow -= new Listener("stranger", heard).Hear;
        AdsManager.onRewardedAdFailedToShow -= second.Hear;
        ads.RewardedAdFailedToOpen("x");
        Assert.Equal(["first"], heard);
    }

    [Fact]
    public void A_raise_with_no_subscribers_does_nothing_and_a_failing_one_does_not_stop_the_rest()
    {
        using var t = TwoScenes();
        var ads = AdsManager.Instance(t.Engine);
        // Nobody is subscribed yet, so this part passes simply by not throwing.
        ads.ShowAdmobRewarded(1);
        ads.GiveRewards();

        var heard = new List<string>();
        // The throwing handler is subscribed first, so hearing "second" proves that the raise went
        // on past it. The exception's message must end up in the engine log.
        AdsManager.onRewardedLevelSkip += () => throw new InvalidOperationException("broken panel");
        AdsManager.onRewardedLevelSkip += () => heard.Add("second");
        ads.ShowAdmobRewarded(1);
        ads.GiveRewards();

        Assert.Equal(["second"], heard);
        Assert.True(t.Engine.Log.Contains("broken panel"));
    }

    [Fact]
    public void A_handler_that_unsubscribes_during_a_raise_still_lets_the_raise_finish_on_the_old_list()
    {
        using var t = TwoScenes();
        var ads = AdsManager.Instance(t.Engine);
        var heard = new List<string>();
        RewardedAdAction? later = null;
        // The lambda captures the variable and not its value, so it may be written while later is
        // still null; later is assigned before the first raise. That raise gives first, later
        // although later has just been removed, and the next gives only first.
        RewardedAdAction first = () => { heard.Add("first"); AdsManager.onRewardedDoubleCoins -= later; };
        later = () => heard.Add("later");
        AdsManager.onRewardedDoubleCoins += first;
        AdsManager.onRewardedDoubleCoins += later;

        ads.ShowAdmobRewarded(2);
        ads.GiveRewards();
        ads.ShowAdmobRewarded(2);
        ads.GiveRewards();

        Assert.Equal(["first", "later", "first"], heard);
    }

    [Fact]
    public void Banner_requests_are_recorded_in_order_and_hide_all_takes_both_banners_down()
    {
        using var t = TwoScenes();
        var ads = AdsManager.Instance(t.Engine);
        ads.ShowBanner();
        ads.ShowBannerRectangle();
        Assert.True(ads.BannerUp && ads.RectangleUp);

        // The interstitial is requested after the hide to show that it is recorded without putting
        // either banner flag up again.
        ads.HideAllAds();
        ads.ShowAdmobInterstitial();

        Assert.False(ads.BannerUp || ads.RectangleUp);
        Assert.Equal(["ShowBanner", "ShowBannerRectangle", "HideAllAds", "ShowAdmobInterstitial"], ads.Calls);
    }

    /// <summary>
    /// Delegates made from a method of the same instance compare equal, so writing first.Hear again
    /// in a removal matches the earlier subscription. A class keeps equality by reference, so two
    /// listeners never match even if their names do.
    /// </summary>
    private sealed class Listener(string name, List<string> heard)
    {
        public void Hear() => heard.Add(name);
    }
}
