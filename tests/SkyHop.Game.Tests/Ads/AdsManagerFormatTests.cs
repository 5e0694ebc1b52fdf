/*
 * Tests how the ads manager requests, shows, reloads and pays out each ad format over the
 * simulated network. NewEngine gives a test an engine with an empty scene and a quick network; the
 * test then either starts the network alone, to control the requests itself, or calls StartAds to
 * have the formats loaded. The fixture's Advance moves game time and the network's clock together,
 * whereas the engine's own Advance is used while an ad is up. Delays are checked just before and
 * just after they end, often by counting log lines.
 */
using SkyHop.Game.Ads;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using static SkyHop.Game.Tests.Ads.AdNetworkFixture;

namespace SkyHop.Game.Tests.Ads;

/// <summary>
/// xUnit runs the tests of one collection one after another. They need that, because the reward
/// events of AdsManager are static: handlers from two tests at once would hear each other's
/// rewards.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class AdsManagerFormatTests
{
    public AdsManagerFormatTests() => ClassWideState.Reset();

    /// <summary>
    /// With no clock given, Quick installs one that Settle and Advance step. A ManualClock is not
    /// stepped by them and moves only when the test sets it.
    /// </summary>
    private static TestEngine NewEngine(AdFaultProfile profile = AdFaultProfile.AlwaysFill, TimeProvider? clock = null)
    {
        var t = TestEngine.WithScene(_ => { });
        Quick(t.Engine, profile, clock);
        return t;
    }

    [Fact]
    public void A_second_initialisation_schedules_nothing_more()
    {
        using var t = NewEngine();
        var ads = AdsManager.Instance(t.Engine);
        UseTestUnits(ads);
        ads.InitializeAds();
        ads.InitializeAds();
        // Long enough for the delayed first requests of a start. A second schedule would have
        // logged its own lines by now and made the counts 2.
        Advance(t.Engine, 7f);

        foreach (var line in new[] { "RequestBanner", "RequestRectBanner", "RequestInterstitial", "RequestRewardBasedVideo" })
            Assert.Equal(1, t.Engine.Log.Count(line));
        Assert.Equal(1, t.Engine.Log.Count("Ad network SDK initialising."));
        Assert.NotNull(ads.interstitial);
        Assert.NotNull(ads.rewardedAd);
        Assert.NotNull(ads.appOpenAd);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_asked_for_before_it_exists_is_made_hidden_a_second_later_and_shown_by_the_next_call(bool rectangle)
    {
        using var t = NewEngine();
        var ads = AdsManager.Instance(t.Engine);
        UseTestUnits(ads);
        t.Engine.AdNetwork!.Initialize(null);
        BannerView? View() => rectangle ? ads.rectBannerView : ads.bannerView1;
        void Show() { if (rectangle) ads.ShowBannerRectangle(); else ads.ShowBanner(); }

        Show();
        // The view is due one second after the call, so it is still missing at 0.9 and there at
        // 1.1.
        Advance(t.Engine, 0.9f);
        Assert.Null(View());
        Advance(t.Engine, 0.2f);
        Assert.NotNull(View());
        Assert.False(View()!.IsOnScreen);

        // The first call only led to a hidden view; it takes another call to put that on screen.
        Show();
        t.Engine.Tick(0f);
        Assert.True(View()!.IsOnScreen);
    }

    [Fact]
    public void Two_early_calls_make_two_views_and_only_the_later_one_is_shown_and_hidden_after()
    {
        using var t = NewEngine();
        var ads = AdsManager.Instance(t.Engine);
        UseTestUnits(ads);
        t.Engine.AdNetwork!.Initialize(null);
        // The calls come at 0 and 0.5 seconds, so their views are made at about 1.0 and 1.5. The
        // checks at 1.1 and 1.6 therefore see the first view and then the one that replaced it.
        ads.ShowBanner();
        Advance(t.Engine, 0.5f);
        ads.ShowBanner();
        Advance(t.Engine, 0.6f);
        var first = ads.bannerView1!;
        Advance(t.Engine, 0.5f);
        var second = ads.bannerView1!;
        Assert.NotSame(first, second);

        ads.ShowBanner();
        Assert.True(second.IsShown);
        Assert.False(first.IsShown);

        // A later request replaces the shown view; the old one must not stay up where nothing can hide it.
        ads.StartRoutine(ads.RequestBanner(0f));
        Advance(t.Engine, 0.1f);
        Assert.NotSame(second, ads.bannerView1);
        Assert.False(second.IsShown);
        ads.ShowBanner();
        ads.HideBanner();
        // Looks through the network's own list of views and not just the manager's current one, so
        // a replaced view left showing would be found.
        Assert.DoesNotContain(t.Engine.AdNetwork.BannerViews, v => v.IsShown);
    }

    [Fact]
    public void Hiding_with_nothing_created_does_nothing_and_logs_nothing()
    {
        using var t = NewEngine();
        var ads = AdsManager.Instance(t.Engine);
        int lines = t.Engine.Log.Recent.Count;

        ads.HideBanner();
        ads.HideAdmobBannerRectangle();
        ads.HideAllAds();
        ads.DestroyAdmobBannerTop();
        ads.DestroyInterstitial();
        // Longer than the one-second delay of a banner request, so a request started by mistake
        // would show up in the log or the fields.
        Advance(t.Engine, 2f);

        Assert.Equal(lines, t.Engine.Log.Recent.Count);
        Assert.Null(ads.bannerView1);
        Assert.Null(ads.rectBannerView);
    }

    [Fact]
    public void An_interstitial_asked_for_with_none_loaded_shows_nothing_and_is_requested_five_seconds_later()
    {
        using var t = NewEngine();
        var ads = AdsManager.Instance(t.Engine);
        UseTestUnits(ads);
        t.Engine.AdNetwork!.Initialize(null);

        // Nothing is loaded, so this call only schedules a request. It is not out yet at 4.9
        // seconds and is there at 5.1.
        ads.ShowAdmobInterstitial();
        Advance(t.Engine, 4.9f);
        Assert.Equal(0, t.Engine.Log.Count("RequestInterstitial"));
        Assert.False(t.Engine.AdNetwork.IsPresenting);
        Advance(t.Engine, 0.2f);
        Assert.Equal(1, t.Engine.Log.Count("RequestInterstitial"));
        Assert.NotNull(ads.interstitial);

        ShowAndCloseInterstitial(t, ads);
        Assert.True(t.Engine.Log.Contains("interstitial Opened."));
        Advance(t.Engine, 5.1f);
        // Two reloads follow a shown interstitial: the show's own and the closed handler's.
        Assert.Equal(3, t.Engine.Log.Count("RequestInterstitial"));
    }

    [Fact]
    public void While_time_stands_still_no_request_or_reload_advances()
    {
        using var t = NewEngine();
        var ads = AdsManager.Instance(t.Engine);
        UseTestUnits(ads);
        t.Engine.Time.TimeScale = 0f;
        ads.InitializeAds();
        // No video is loaded, so this schedules a retry of its own besides the request from the
        // start. That is why two requests for rewarded videos are expected once time runs again,
        // but only one for a banner.
        ads.ShowAdmobRewarded(1);
        Advance(t.Engine, 30f, 0.5f);

        Assert.Equal(0, t.Engine.Log.Count("RequestBanner"));
        Assert.Equal(0, t.Engine.Log.Count("RequestRewardBasedVideo"));
        // The app open ad is loaded at the start without a delay in game time, so a time scale of
        // 0 doesn't hold it back.
        Assert.NotNull(ads.appOpenAd);

        t.Engine.Time.TimeScale = 1f;
        Advance(t.Engine, 6.1f);
        Assert.Equal(1, t.Engine.Log.Count("RequestBanner"));
        Assert.Equal(2, t.Engine.Log.Count("RequestRewardBasedVideo"));
    }

    /// <summary>Puts the manager's interstitial up and closes it again after a few real frames.</summary>
    private static void ShowAndCloseInterstitial(TestEngine t, AdsManager ads)
    {
        ads.ShowAdmobInterstitial();
        Settle(t.Engine);
        Assert.True(t.Engine.AdNetwork!.IsPresenting);
        // Quick lets an interstitial be closed after 0.2 seconds, so at 0.3 the Enter key is
        // accepted.
        WatchAndClose(t, seconds: 0.3f);
        Assert.False(t.Engine.AdNetwork.IsPresenting);
    }

    [Fact]
    public void An_interstitial_pauses_the_game_under_it_and_the_resume_after_it_shows_no_app_open_ad()
    {
        using var t = NewEngine();
        var ads = StartAds(t.Engine);
        // Makes the later checks mean something: an app open ad is ready, so only the manager's
        // own rule can be what keeps it from showing.
        Assert.True(ads.IsOpenAppAdAvailable);
        double before = t.Engine.Time.Time;
        var heard = new List<bool>();
        t.Engine.CreateObject("Listener").AddComponent<PauseListener>(l => l.Heard = heard);

        ads.ShowAdmobInterstitial();
        Settle(t.Engine);
        Assert.True(t.Engine.Application.IsPaused);
        // Three seconds of frames pass under the ad, and game time must not move at all.
        t.Advance(3f, 0.05f);
        Assert.Equal(before, t.Engine.Time.Time);
        Assert.False(ads.CanShowAppOpenAd);
        t.Input.Tap(Key.Back);
        t.Engine.Tick(0.05f);
        Settle(t.Engine);

        // One pause and one resume, with no repeats, reach the game's components.
        Assert.Equal([true, false], heard);
        Assert.False(t.Engine.Application.IsPaused);
        Assert.False(t.Engine.Log.Contains("Showing app open ad."));
        Assert.False(t.Engine.AdNetwork!.IsPresenting);
        Assert.Equal(1f, t.Engine.Time.TimeScale);
    }

    [Fact]
    public void Quiet_timers_run_on_game_time_and_the_first_to_end_reopens_the_way_for_app_open_ads()
    {
        using var t = NewEngine();
        // The game's own quiet timers, without the network's frequency cap holding the interstitial back.
        t.Engine.AdNetworkSettings.FrequencyCap.Enabled = false;
        var ads = StartAds(t.Engine);

        ads.ShowAdmobRewarded(5);
        Settle(t.Engine);
        WatchAndClose(t);
        // From the close of the video: 15 seconds here and 4.6 below make 19.6, still under 20,
        // and another 0.6 makes 20.2. The interstitial in between adds nothing while it is up, as
        // the game is paused under it.
        Advance(t.Engine, 15f, 0.5f);
        ShowAndCloseInterstitial(t, ads);

        // The video's closing timer (20 s) ends first; the interstitial's later timers neither cancel nor extend it.
        Advance(t.Engine, 4.6f);
        Assert.False(ads.CanShowAppOpenAd);
        Advance(t.Engine, 0.6f);
        Assert.True(ads.CanShowAppOpenAd);
        // Stands for a player leaving for a minute and coming back, which is the moment an app
        // open ad may show.
        t.Engine.SetApplicationPaused(true);
        t.Engine.SetApplicationPaused(false, minimisedSeconds: 60);
        Assert.True(t.Engine.Log.Contains("Showing app open ad."));
        Assert.True(t.Engine.AdNetwork!.IsPresenting);
    }

    private sealed class PauseListener : Component
    {
        /// <summary>
        /// The test puts its own list here when it adds the component, so it can read the calls
        /// afterwards.
        /// </summary>
        public List<bool> Heard = new();

        protected override void OnApplicationPaused(bool paused) => Heard.Add(paused);
    }

    [Fact]
    public void An_app_open_ad_is_fresh_for_four_hours_from_its_own_load()
    {
        // Freshness is measured on this clock, which lets four hours pass in one step. Quick sets
        // the load latency to 0, so requests are answered although the clock stands still.
        var clock = new ManualClock();
        using var t = NewEngine(clock: clock);
        var ads = AdsManager.Instance(t.Engine);
        UseTestUnits(ads);
        t.Engine.AdNetwork!.Initialize(null);

        // A return before any ad has been loaded must pass without a word in the log.
        t.Engine.SetApplicationPaused(true);
        t.Engine.SetApplicationPaused(false, minimisedSeconds: 60);
        Assert.False(t.Engine.Log.Contains("App open ad"));

        ads.LoadAppOpenAd();
        Settle(t.Engine);
        // The limit itself counts as stale: one second short of four hours the ad is fresh, and at
        // exactly four hours it is not.
        clock.Now += TimeSpan.FromHours(4) - TimeSpan.FromSeconds(1);
        Assert.True(ads.IsOpenAppAdAvailable);
        clock.Now += TimeSpan.FromSeconds(1);
        Assert.False(ads.IsOpenAppAdAvailable);
        int lines = t.Engine.Log.Recent.Count;
        t.Engine.SetApplicationPaused(true);
        t.Engine.SetApplicationPaused(false, minimisedSeconds: 60);
        Assert.Equal(lines, t.Engine.Log.Recent.Count);

        var stale = ads.appOpenAd;
        // Asks for the ad directly, and the stale one is still shown. Freshness decides
        // IsOpenAppAdAvailable and the showing on resume, while closing the ad loads a new one
        // with its own four hours.
        ads.ShowAppOpenAd();
        Settle(t.Engine);
        // Passes the 0.2 seconds that Quick sets before an app open ad can be closed.
        t.Engine.Tick(0.3f);
        t.Input.Tap(Key.Enter);
        t.Engine.Tick(0f);
        Settle(t.Engine);
        Assert.True(t.Engine.Log.Contains("App open ad full screen content closed."));
        Assert.NotSame(stale, ads.appOpenAd);
        Assert.True(ads.IsOpenAppAdAvailable);
        Assert.Equal(clock.Now.DateTime + AdsManager.AppOpenFreshness, ads._expireTime);
    }

    [Fact]
    public void A_rewarded_video_asked_for_before_one_is_loaded_is_retried_five_seconds_later_keeping_its_reward_type()
    {
        using var t = NewEngine();
        var ads = AdsManager.Instance(t.Engine);
        UseTestUnits(ads);
        t.Engine.AdNetwork!.Initialize(null);
        int doubled = 0, failed = 0;
        // Kept in variables so that the same delegates can be removed from the static events at
        // the end.
        RewardedAdAction onDouble = () => doubled++, onFail = () => failed++;
        AdsManager.onRewardedDoubleCoins += onDouble;
        AdsManager.onRewardedAdFailedToShow += onFail;

        ads.ShowAdmobRewarded(2);
        Advance(t.Engine, 4.9f);
        Assert.Equal(0, t.Engine.Log.Count("RequestRewardBasedVideo"));
        Advance(t.Engine, 0.2f);
        Assert.Equal(1, t.Engine.Log.Count("RequestRewardBasedVideo"));
        Assert.Equal(2, ads.rewardType);
        // The retry only loads the video. It neither shows it nor pays, and the wait isn't
        // reported as a failure to show.
        Assert.Equal((0, 0), (doubled, failed));
        Assert.True(ads.RewardIsAvailable);

        ads.ShowAdmobRewarded(2);
        WatchAndClose(t);

        Assert.Equal(1, doubled);
        // Paying out clears the type to -1, so a reward can't be paid again from an old request.
        Assert.Equal(-1, ads.rewardType);
        AdsManager.onRewardedDoubleCoins -= onDouble;
        AdsManager.onRewardedAdFailedToShow -= onFail;
    }

    [Fact]
    public void Network_callbacks_run_on_the_main_loop_in_the_order_they_arrived()
    {
        using var t = NewEngine();
        var ads = StartAds(t.Engine);
        int main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        RewardedAdAction free = () => threads.Add(Environment.CurrentManagedThreadId);
        AdsManager.onRewardedFreeCoins += free;
        var lines = new List<string>();
        // Lines can be written from the network's thread as well as the main loop, so the list is
        // locked.
        t.Engine.Log.LineWritten += (_, line) => { lock (lines) lines.Add(line); };

        ads.ShowAdmobRewarded(0);
        WatchAndClose(t);

        // One entry means the reward was paid once, and its value means the handler ran on the
        // test's own thread, which ticks the engine.
        Assert.Equal([main], threads);
        string[] expected =
        [
            "Rewarded ad recorded an impression.", "Rewarded ad paid", "Rewarded ad full screen content opened.",
            "Rewarded ad rewarded the user. Type: coins, amount: 1.", "GiveRewards", "Rewarded ad full screen content closed.",
        ];
        // Keeps only the lines of interest, in the order they came. They are matched by their
        // start because some, such as the one for the payment, go on with details.
        var seen = lines.Where(l => expected.Any(e => l.StartsWith(e, StringComparison.Ordinal))).ToList();
        Assert.Equal(expected.Length, seen.Count);
        for (int i = 0; i < expected.Length; i++) Assert.StartsWith(expected[i], seen[i]);
        AdsManager.onRewardedFreeCoins -= free;
    }

    [Fact]
    public void A_late_reward_pays_the_type_the_video_was_asked_for_even_after_another_request()
    {
        using var t = NewEngine(AdFaultProfile.OutOfOrder);
        var ads = StartAds(t.Engine);
        var heard = new List<string>();
        RewardedAdAction twice = () => heard.Add("double"), skip = () => heard.Add("skip");
        AdsManager.onRewardedDoubleCoins += twice;
        AdsManager.onRewardedLevelSkip += skip;

        ads.ShowAdmobRewarded(2);
        t.Advance(1.2f, 0.05f);
        t.Input.Tap(Key.Enter);
        t.Engine.Tick(0.05f);
        // Asks for type 1 after the video for type 2 was closed but before Settle delivers the
        // late reward. If the payout read the latest type, it would be heard as a skip instead of
        // a double.
        ads.ShowAdmobRewarded(1);
        Settle(t.Engine);

        Assert.Equal(["double"], heard);
        AdsManager.onRewardedDoubleCoins -= twice;
        AdsManager.onRewardedLevelSkip -= skip;
    }
}
