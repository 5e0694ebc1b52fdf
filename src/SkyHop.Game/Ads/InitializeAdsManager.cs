using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Ads;

/// <summary>
/// The ad bootstrap of the first scene: hands the ad manager its ad-unit identifiers and positions, sets the mediation
/// adapter's privacy flags and starts the manager (which does nothing the second time).
/// </summary>
public sealed class InitializeAdsManager : Component
{
    public BannerPos myBannerPosition = BannerPos.Top;
    public RectBannerPos myRectBannerPosition = RectBannerPos.BottomLeft;

    // The live identifiers are settings, empty until the game is given its own ad units.
    public string myAdmobBannerID = "";
    public string myAdmobRectBannerID = "";
    public string myAdmobIntersID = "";
    public string myAdmobRewardedID = "";
    public string myAppOpenID = "";

    public readonly string testAdmobBannerID2 = AdNetworkTestUnits.Banner;
    public readonly string testAdmobIntersID = AdNetworkTestUnits.Interstitial;
    public readonly string testAdmobRewardedID = AdNetworkTestUnits.Rewarded;
    public readonly string testAppOpenAd = AdNetworkTestUnits.AppOpen;
    public readonly string testAdmobBannerID1 = AdNetworkTestUnits.Banner;

    public bool TestAds;

    protected override void OnStart()
    {
        var ads = AdsManager.Instance(Engine);
        ads.BannerPosition = myBannerPosition;
        ads.RectBannerPosition = myRectBannerPosition;
        if (TestAds)
        {
            ads.AdmobBannerID = testAdmobBannerID1;
            ads.RectBannerID = testAdmobBannerID2;
            ads.AdmobIntersID = testAdmobIntersID;
            ads.myAdmobRewardedID = testAdmobRewardedID;
            ads.appOpenID = testAppOpenAd;
        }
        else
        {
            ads.AdmobBannerID = LiveOrTest(myAdmobBannerID, testAdmobBannerID1, "banner");
            ads.RectBannerID = LiveOrTest(myAdmobRectBannerID, testAdmobBannerID2, "rectangle banner");
            ads.AdmobIntersID = LiveOrTest(myAdmobIntersID, testAdmobIntersID, "interstitial");
            ads.myAdmobRewardedID = LiveOrTest(myAdmobRewardedID, testAdmobRewardedID, "rewarded");
            ads.appOpenID = LiveOrTest(myAppOpenID, testAppOpenAd, "app-open");
        }
        if (Engine.AdNetwork is { } sdk)
        {
            sdk.Mediation.SetHasUserConsent(true);
            sdk.Mediation.SetDoNotSell(true);
            sdk.Mediation.SetIsAgeRestrictedUser(false);
        }
        ads.InitializeAds();
    }

    // An empty live identifier would make every request of that format fail; the test unit keeps the format working.
    private string LiveOrTest(string live, string test, string format)
    {
        if (!string.IsNullOrWhiteSpace(live)) return live;
        Engine.Log.Info($"No live {format} ad-unit identifier is set; the test identifier is used.");
        return test;
    }
}
