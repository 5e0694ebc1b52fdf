using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Ads;

/// <summary>
/// The ad test panel: buttons that drive the ad manager by hand, all held back for their first 5 s of real time.
/// Besides the six of the panel, a seventh steps through the ad network's fault profiles.
/// </summary>
public sealed class AdMediationTestDemo : Component
{
    /// <summary>Real seconds before the buttons accept presses.</summary>
    public const float HoldSeconds = 5f;

    public Button? testSuiteBtn;
    public Button? bannerBtn;
    public Button? rectBtn;
    public Button? intersBtn;
    public Button? rewardedBtn;
    public Button? resetGDPRBtn;
    public Button? profileBtn;
    public Text? profileText;

    public float currentTime;
    public bool showBanner;
    public bool showRect;
    public bool adActive;

    protected override void OnStart()
    {
        SetButtons(false);
        ShowProfile();
    }

    protected override void OnFrame()
    {
        if (adActive) return;
        currentTime += Engine.Time.UnscaledDeltaTime;
        if (currentTime < HoldSeconds) return;
        SetButtons(true);
        adActive = true;
    }

    private void SetButtons(bool on)
    {
        foreach (var b in new[] { testSuiteBtn, bannerBtn, rectBtn, intersBtn, rewardedBtn, resetGDPRBtn, profileBtn })
            if (b is not null) b.Interactable = on;
    }

    public void showBannerAd()
    {
        bool wasShown = showBanner;
        showBanner = !showBanner;
        var ads = AdsManager.Instance(Engine);
        if (wasShown) ads.HideBanner();
        else ads.ShowBanner();
    }

    public void showRectAd()
    {
        bool wasShown = showRect;
        showRect = !showRect;
        var ads = AdsManager.Instance(Engine);
        if (wasShown) ads.HideAdmobBannerRectangle();
        else ads.ShowBannerRectangle();
    }

    public void showInters() => AdsManager.Instance(Engine).ShowAdmobInterstitial();

    public void showRewarded() => AdsManager.Instance(Engine).ShowAdmobRewarded(0);

    public void showAdInspector() => AdsManager.Instance(Engine).OpenAdInspector();

    /// <summary>Button: the ad network's next fault profile (fill, no fill, failures, slow, out of order, duplicates).</summary>
    public void nextFaultProfile()
    {
        if (Engine.AdNetwork is not { } sdk) return;
        sdk.Profile = AdFaultProfiles.Next(sdk.Profile);
        ShowProfile();
    }

    private void ShowProfile()
    {
        if (profileText is null) return;
        profileText.Content = Engine.AdNetwork is { } sdk ? "NETWORK: " + AdFaultProfiles.NameOf(sdk.Profile).ToUpperInvariant() : "ADS OFF";
    }
}
