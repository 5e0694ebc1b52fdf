/*
 * Tests the ad components one at a time, each built into a one-scene engine by Scene, which makes
 * the ad network quick before the scene loads. TestPanel and Promotion build on Scene and also
 * return the component under test. The network answers on its own thread, so tests call Settle to
 * wait for it and run the callbacks it handed over. Tests of delays step real or game time to just
 * before and just after the limit.
 */
using SkyHop.Game.Ads;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Services;
using SkyHop.Platform.UI;
using static SkyHop.Game.Tests.Ads.AdNetworkFixture;

namespace SkyHop.Game.Tests.Ads;

/// <summary>The bootstrap, consent, dependency check, test panel and promotion button, each in a small scene of its own.</summary>
[Collection(ClassWideAdState.Name)]
public class AdComponentsTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this clears the class-wide state before
    /// every one, theory rows included.
    /// </summary>
    public AdComponentsTests() => ClassWideState.Reset();

    /// <summary>
    /// The order matters: quick settings first, then the caller's own changes, which may override
    /// them, and only then the load, so that components meet the final settings when they start.
    /// The closing tick of zero seconds runs a frame without using up any delay.
    /// </summary>
    private static TestEngine Scene(Action<Engine> build, Action<Engine>? before = null)
    {
        var t = new TestEngine(new SceneRoster().Add(new SceneDefinition("Test", build)));
        Quick(t.Engine);
        before?.Invoke(t.Engine);
        t.Engine.Scenes.Load(0);
        t.Engine.Tick(0f);
        return t;
    }

    /// <summary>
    /// The last number counts fallback lines. Five identifiers can be set, so live mode with none
    /// of them filled logs five. Test mode logs none, since it asks for the test units anyway.
    /// </summary>
    [Theory]
    [InlineData(true, "", "house-test/banner", "house-test/interstitial", 0)]
    [InlineData(false, "", "house-test/banner", "house-test/interstitial", 5)]
    [InlineData(false, "live", "live-banner", "live-inters", 0)]
    public void The_bootstrap_hands_over_test_or_live_units_and_says_when_an_empty_live_one_falls_back(bool testAds, string live, string banner, string inters, int fallbackLines)
    {
        using var t = Scene(e => e.CreateObject("Boot").AddComponent<InitializeAdsManager>(b =>
        {
            b.TestAds = testAds;
            b.myBannerPosition = BannerPos.Bottom;
            // Returns with the five identifiers as the component has them; the position and the
            // test flag are set by then in either case.
            if (live.Length == 0) return;
            (b.myAdmobBannerID, b.myAdmobRectBannerID, b.myAdmobIntersID) = ("live-banner", "live-rect", "live-inters");
            (b.myAdmobRewardedID, b.myAppOpenID) = ("live-rewarded", "live-open");
        }));
        var ads = AdsManager.Instance(t.Engine);

        Assert.Equal(banner, ads.AdmobBannerID);
        Assert.Equal(live.Length == 0 ? "house-test/banner" : "live-rect", ads.RectBannerID);
        Assert.Equal(inters, ads.AdmobIntersID);
        Assert.Equal(BannerPos.Bottom, ads.BannerPosition);
        // The scene sets only the ordinary banner's position, so this is the default for the
        // rectangle.
        Assert.Equal(RectBannerPos.BottomLeft, ads.RectBannerPosition);
        Assert.True(ads.isInitialized);
        Assert.Equal(fallbackLines, t.Engine.Log.Recent.Count(l => l.Contains("the test identifier is used")));
        var mediation = t.Engine.AdNetwork!.Mediation;
        // In order: consent given, sale of data refused, user not age-restricted.
        Assert.Equal((true, true, false), (mediation.HasUserConsent, mediation.DoNotSell, mediation.IsAgeRestrictedUser));
    }

    [Fact]
    public void The_consent_form_comes_up_for_the_test_device_until_answered_and_not_again_after()
    {
        // The device identifier goes in through the second callback because the component's check
        // starts with the scene; set any later, it could miss that check.
        using var t = Scene(e => e.CreateObject("Consent").AddComponent<GDPRScript>(),
            e => e.AdNetworkSettings.DeviceHashedId = GDPRScript.TestDeviceHashedId);
        var sdk = t.Engine.AdNetwork!;
        Settle(t.Engine);
        t.Engine.Tick(0f);
        Assert.True(sdk.IsPresenting);
        Assert.Equal(ConsentStatus.Required, sdk.Consent.ConsentStatus);

        // Enter answers the form. The first tick reads the key, and the two rounds of Settle with
        // a tick between them let work started by one callback finish as well.
        t.Input.Tap(Key.Enter);
        t.Engine.Tick(0.05f);
        Settle(t.Engine);
        t.Engine.Tick(0f);
        Settle(t.Engine);

        Assert.False(sdk.IsPresenting);
        Assert.Equal(ConsentStatus.Obtained, sdk.Consent.ConsentStatus);
        Assert.True(sdk.Consent.PersonalisedAds);
        Assert.NotNull(t.Engine.Objects.Single(o => o.Name == "Consent").GetComponent<GDPRScript>()!._consentForm);
    }

    [Fact]
    public void A_device_outside_the_test_list_gets_no_form()
    {
        // The same scene as in the test before, but without the test device's identifier, which is
        // enough to make consent not required.
        using var t = Scene(e => e.CreateObject("Consent").AddComponent<GDPRScript>());
        Settle(t.Engine);
        t.Engine.Tick(0f);
        Assert.False(t.Engine.AdNetwork!.IsPresenting);
        Assert.Equal(ConsentStatus.NotRequired, t.Engine.AdNetwork.Consent.ConsentStatus);
    }

    [Theory]
    [InlineData(DependencyStatus.Available, false)]
    [InlineData(DependencyStatus.UnavailableUpdateRequired, true)]
    public void The_dependency_check_logs_an_unavailable_status_by_name(DependencyStatus status, bool logged)
    {
        using var t = Scene(e => e.CreateObject("Services").AddComponent<FirebaseInit>(), e => e.AdNetworkSettings.AppServicesStatus = status);
        Settle(t.Engine);
        // The status is spelled out, not taken from the parameter, so the Available row checks
        // that this very line is absent.
        string line = "Could not resolve all app-services dependencies: UnavailableUpdateRequired";
        // The continuation runs on a pool thread after the check completed.
        SpinWait.SpinUntil(() => !logged || t.Engine.Log.Contains(line), Bound);
        // In the Available row the wait ends at once, since its condition starts with !logged. The
        // other row waits until the line appears, at most the 20 seconds of Bound.
        Assert.Equal(logged, t.Engine.Log.Contains(line));
        Assert.Equal(!logged, t.Engine.AdNetwork!.AppServices.DefaultInstance is not null);
    }

    /// <summary>
    /// The panel is caught in a local from inside the build callback. Scene loads the scene before
    /// it returns, so the local is set by the time it is read.
    /// </summary>
    private static (TestEngine, AdMediationTestDemo) TestPanel()
    {
        AdMediationTestDemo? panel = null;
        var t = Scene(e =>
        {
            var canvas = UiBuilder.Canvas(e, "Canvas");
            Button B(string name) => UiBuilder.Button(canvas.Object, name, name);
            panel = canvas.Object.AddComponent<AdMediationTestDemo>(p =>
            {
                (p.testSuiteBtn, p.bannerBtn, p.rectBtn) = (B("suite"), B("banner"), B("rect"));
                (p.intersBtn, p.rewardedBtn, p.resetGDPRBtn, p.profileBtn) = (B("inters"), B("rewarded"), B("reset"), B("profile"));
            });
        });
        return (t, panel!);
    }

    private static Button[] Buttons(AdMediationTestDemo p) =>
        [p.testSuiteBtn!, p.bannerBtn!, p.rectBtn!, p.intersBtn!, p.rewardedBtn!, p.resetGDPRBtn!, p.profileBtn!];

    [Fact]
    public void The_test_panel_holds_its_buttons_for_five_seconds_of_real_time_even_while_time_stands_still()
    {
        var (t, panel) = TestPanel();
        using var _ = t;
        // Set after the scene's first tick, which took zero seconds, so game time is still exactly
        // 0 at the end of the test.
        t.Engine.Time.TimeScale = 0f;

        t.Advance(4.9f, 0.1f);
        Assert.All(Buttons(panel), b => Assert.False(b.Interactable));
        // Calls the click handler directly on a button that is still held, to show that the button
        // itself refuses it.
        panel.bannerBtn!.OnPointerClick(new Platform.UI.Events.PointerEventData());
        Assert.DoesNotContain("ShowBanner", AdsManager.Instance(t.Engine).Calls);

        // Brings the total to 5.1 seconds, just past the five-second hold.
        t.Advance(0.2f, 0.1f);
        Assert.All(Buttons(panel), b => Assert.True(b.Interactable));
        Assert.True(panel.adActive);
        Assert.Equal(0f, (float)t.Engine.Time.Time);
    }

    [Fact]
    public void The_banner_button_shows_and_hides_a_banner_made_by_its_first_press()
    {
        var (t, panel) = TestPanel();
        using var _ = t;
        var ads = AdsManager.Instance(t.Engine);
        UseTestUnits(ads);
        // Starts the network alone, not through the manager, so no scheduled banner request gets
        // in the way of the one the button makes.
        t.Engine.AdNetwork!.Initialize(null);

        // The panel flips between show and hide on each press, whether or not a banner exists. The
        // first press asks for a banner, which is made hidden a second later; the second hides it,
        // and the third is the first to show it.
        panel.showBannerAd();
        Advance(t.Engine, 1.1f);
        Assert.NotNull(ads.bannerView1);
        Assert.False(ads.bannerView1!.IsShown);

        panel.showBannerAd();
        Assert.False(ads.bannerView1.IsShown);
        panel.showBannerAd();
        Assert.True(ads.bannerView1.IsShown);
        Assert.Equal(["ShowBanner", "HideBanner", "ShowBanner"], ads.Calls);

        panel.nextFaultProfile();
        Assert.Equal(AdFaultProfile.NoFill, t.Engine.AdNetwork.Profile);
        // With no fill there is no video to show, yet the type asked for, 0, is still recorded.
        panel.showRewarded();
        Assert.Equal(0, ads.rewardType);
    }

    private static (TestEngine, InGameAd) Promotion(int entries, float delay = 3f)
    {
        InGameAd? promo = null;
        // The pictures have equal pixels but are separate objects, and Shown tells the entries
        // apart by them.
        var pictures = Enumerable.Range(0, entries).Select(_ => UiTexture.FromPixels(1, 1, new byte[4])).ToArray();
        var t = Scene(e =>
        {
            var canvas = UiBuilder.Canvas(e, "Canvas");
            var button = UiBuilder.Button(canvas.Object, "Promotion", "");
            promo = button.Object.AddComponent<InGameAd>(p =>
            {
                p.adChangeDelay = delay;
                for (int i = 0; i < entries; i++) p.ads.Add(new InGameAd.Ad { adSprite = pictures[i], adLink = $"https://play.google.com/promo{i}" });
            });
        });
        return (t, promo!);
    }

    /// <summary>
    /// The index of the entry whose picture is on the button now, or -1 when none matches.
    /// </summary>
    private static int Shown(InGameAd p) => p.ads.FindIndex(a => a.adSprite == p.adBtn!.GetComponent<Image>()!.Texture);

    [Fact]
    public void The_promotion_starts_on_the_last_entry_and_cycles_on_real_time_while_time_stands_still()
    {
        var (t, promo) = Promotion(3);
        using var _ = t;
        t.Engine.Time.TimeScale = 0f;
        // Records the entry shown at the start and then only the changes. The 160 frames of 0.1
        // make 16 seconds, so with a delay of 3 there are five changes, near 3, 6, 9, 12 and 15
        // seconds, and six values in all.
        var seen = new List<int> { Shown(promo) };
        for (int i = 0; i < 160; i++)
        {
            t.Engine.Tick(0.1f);
            if (Shown(promo) != seen[^1]) seen.Add(Shown(promo));
        }

        Assert.Equal([2, 0, 1, 2, 0, 1], seen);
        promo.openInHouseAd();
        var opener = (RecordingUrlOpener)t.Engine.Urls;
        Assert.Equal($"https://play.google.com/promo{Shown(promo)}", opener.Opened[^1]);
    }

    [Fact]
    public void One_long_frame_moves_the_promotion_on_by_one_and_a_single_entry_stays()
    {
        var (t, promo) = Promotion(3);
        using var _ = t;
        // Ten seconds would hold three delays of 3, but one frame makes one change: from the last
        // entry, 2, round to 0. The counter then already points at the next entry, 1.
        t.Engine.Tick(10f);
        Assert.Equal(0, Shown(promo));
        Assert.Equal(1, promo.adCounter);

        var (t1, single) = Promotion(1);
        using var __ = t1;
        // Seven seconds pass two changes, and with a single entry both lead back to index 0.
        t1.Advance(7f, 0.1f);
        Assert.Equal(0, Shown(single));
        Assert.Equal(0, single.adCounter);
    }

    [Fact]
    public void A_promotion_button_with_no_entries_says_so_and_opens_nothing()
    {
        var (t, promo) = Promotion(0);
        using var _ = t;
        // Runs past the 3-second delay, so the change of picture is tried on the empty list too,
        // not just the click.
        t.Advance(4f, 0.1f);
        promo.openInHouseAd();
        Assert.True(t.Engine.Log.Contains("has no promotions to show"));
        Assert.Empty(((RecordingUrlOpener)t.Engine.Urls).Opened);
    }
}
