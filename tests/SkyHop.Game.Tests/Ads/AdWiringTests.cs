/*
 * Tests the ads where the game's own scenes place them, driving the real menus through MenuFixture
 * instead of building components by hand. Each test prepares saved preferences, clicks through
 * named panels and then checks the manager, the network, the preferences or the opened links.
 * Tests that use the network call Quick before it is asked for anything, and Settle after a step
 * that needs its answer.
 */
using SkyHop.Game.Ads;
using SkyHop.Game.Tests.FrontEnd;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Input;
using static SkyHop.Game.Tests.Ads.AdNetworkFixture;

namespace SkyHop.Game.Tests.Ads;

/// <summary>The ads in the game's own scenes: the bootstrap at start-up, the free-coins video, the test panel and the promotion.</summary>
[Collection(ClassWideAdState.Name)]
public class AdWiringTests
{
    [Fact]
    public void The_start_up_scene_starts_the_ads_with_the_test_units_the_banner_at_the_bottom_and_the_consent_check()
    {
        // The fixture is held back from starting, so that Quick can shorten the delays before the
        // start-up scene makes its first requests.
        using var f = new MenuFixture(start: false);
        Quick(f.Engine);
        f.Launch();
        Settle(f.Engine);
        var ads = AdsManager.Instance(f.Engine);

        Assert.True(ads.isInitialized);
        Assert.Equal(AdNetworkTestUnits.Rewarded, ads.myAdmobRewardedID);
        Assert.Equal(BannerPos.Bottom, ads.BannerPosition);
        // Single throws on none and on more than one, so this checks for exactly one live object
        // with the component. Removed objects are left out.
        Assert.NotNull(f.Engine.Objects.Single(o => o.GetComponent<GDPRScript>() is not null && !o.IsRemoved));
        Assert.NotNull(f.Engine.Objects.Single(o => o.GetComponent<FirebaseInit>() is not null && !o.IsRemoved));
        Assert.Equal(ConsentStatus.NotRequired, f.Engine.AdNetwork!.Consent.ConsentStatus);
        Assert.NotNull(ads.appOpenAd);
    }

    [Fact]
    public void The_free_coins_video_in_the_menu_pays_fifty_coins_once_watched()
    {
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt("totalScore", 300); });
        Quick(f.Engine);
        StartAds(f.Engine);
        // Read after the start, so the check below measures only what the video paid.
        int before = f.Prefs.GetInt("totalScore");

        f.Click("play_panal", "FreeCoins");
        f.Click("watchvideo_panel", "Watch");
        Settle(f.Engine);
        Assert.True(f.Engine.AdNetwork!.IsPresenting);
        WatchAndClose(f.Test);

        Assert.Equal(before + 50, f.Prefs.GetInt("totalScore"));
        // The ad takes the input while it is up; if it kept it, the menu would be dead after the
        // video.
        Assert.False(f.Engine.Input.IsCaptured);
    }

    [Fact]
    public void The_ad_test_panel_opens_from_the_settings_wakes_after_five_seconds_and_closes_with_them()
    {
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt("developer", 1); });
        Quick(f.Engine);
        f.Click("play_panal", "Settings");
        f.Click("Setting_Panel", "Ad Tests");
        Assert.True(f.Shown("AdTestPanel"));
        var panel = f.Find("AdTestPanel").GetComponent<AdMediationTestDemo>()!;
        Assert.False(panel.bannerBtn!.IsInteractableNow);
        Assert.Equal("NETWORK: FILL", panel.profileText!.Content);

        // Just past the panel's five-second hold, after which the same button accepts the click.
        f.Advance(5.1f);
        f.Click(panel.bannerBtn);
        Assert.Contains("ShowBanner", AdsManager.Instance(f.Engine).Calls);
        f.Click(panel.profileBtn!);
        Assert.Equal(AdFaultProfile.NoFill, f.Engine.AdNetwork!.Profile);
        Assert.Equal("NETWORK: NO-FILL", panel.profileText.Content);

        f.Tap(Key.Back);
        f.Advance(0.1f);
        Assert.False(f.Shown("Setting_Panel"));
        // Opens the settings again to show that Back closed the test panel too, and did not merely
        // hide it along with its parent.
        f.Click("play_panal", "Settings");
        Assert.True(f.Shown("Setting_Panel"));
        Assert.False(f.Shown("AdTestPanel"));
    }

    [Fact]
    public void The_menu_promotion_turns_through_the_house_promotions_and_opens_the_one_shown()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        var promo = f.Find("InGameAd").GetComponent<InGameAd>()!;
        Assert.Equal(HouseCreatives.All.Count, promo.ads.Count);
        // The promotion begins on the last entry, so the first change wraps round to entry 0.
        Assert.Equal(HouseCreatives.All[^1].Link, promo.adURL);

        f.Advance(3.1f);
        Assert.Equal(HouseCreatives.All[0].Link, promo.adURL);
        // Clicks the button itself, so the wiring from button to link is tested as well as the
        // link.
        f.Click(promo.adBtn!);
        Assert.Equal(HouseCreatives.All[0].Link, f.Links.Opened[^1]);
    }
}
