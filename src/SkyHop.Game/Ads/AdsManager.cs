using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Ads;

/// <summary>
/// The one ad manager of the game, on its own scene object "AdsManager" that survives scene loads.
/// Callers reach it only through <see cref="Instance"/>, which creates it on first use. It owns every ad object held
/// with the ad network, never touches the time scale, and counts its waits in scaled game time.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>Name of the surviving scene object that carries the manager.</summary>
    public const string ObjectName = "AdsManager";

    private static AdsManager? instance;

    public BannerPos BannerPosition = BannerPos.Top;
    public RectBannerPos RectBannerPosition = RectBannerPos.TopLeft;
    public string AdmobBannerID = "";
    public string RectBannerID = "";
    public string AdmobIntersID = "";
    public string myAdmobRewardedID = "";
    public string appOpenID = "";

    public BannerView? bannerView1;
    public BannerView? rectBannerView;
    public InterstitialAd? interstitial;
    public RewardedAd? rewardedAd;
    public AppOpenAd? appOpenAd;

    /// <summary>
    /// <see cref="InitializeAds"/> has run. Kept per manager, and so per engine: each engine (tests run many) has its own
    /// manager, and the game's one engine has one for the whole process.
    /// </summary>
    public bool isInitialized;

    /// <summary>Reward type of the rewarded video asked for last: 0 free coins, 1 level skip, 2 double coins; −1 none.</summary>
    public int rewardType = -1;

    /// <summary>Local time until which the held app-open ad counts as fresh.</summary>
    public DateTime _expireTime;

    /// <summary>False during the quiet window after another full-screen ad.</summary>
    public bool CanShowAppOpenAd = true;

    public AdsManager()
    {
        MakeInterstitialHandlers();
        MakeRewardedHandlers();
    }

    /// <summary>
    /// The ad manager of <paramref name="engine"/>, created on first use. A manager whose object was removed, or that
    /// belongs to another engine (tests run many), is replaced by a fresh one.
    /// </summary>
    public static AdsManager Instance(Engine engine)
    {
        var current = instance;
        if (current is not null && current.Engine == engine && !current.Object.IsRemoved && !current.Object.IsRemovalPending)
            return current;
        var holder = engine.CreateObject(ObjectName);
        engine.KeepAcrossLoads(holder);
        instance = holder.AddComponent<AdsManager>();
        return instance;
    }

    /// <summary>The engine's ad network, or null when ads are off.</summary>
    private AdNetworkSdk? Sdk => Engine.AdNetwork;

    /// <summary>True when the game runs without an ad network: no ad object is ever made.</summary>
    public bool AdsOff => Engine.AdNetwork is null;

    /// <summary>Once per manager: starts the ad network and staggers the first requests.</summary>
    public void InitializeAds()
    {
        if (isInitialized) return;
        isInitialized = true;
        if (AdsOff)
        {
            Engine.Log.Info("Ads are off: no ad network, no ads; rewarded offers are granted after a confirmation.");
            return;
        }
        try
        {
            Sdk!.Initialize(static () => { });
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, ObjectName);
        }
        StartRoutine(RequestBanner(1f));
        StartRoutine(RequestRectBanner(2f));
        StartRoutine(RequestInterstitial(4f));
        StartRoutine(RequestRewardBasedVideo(6f));
        LoadAppOpenAd();
    }

    /// <summary>Opens the ad network's inspector.</summary>
    public void OpenAdInspector()
    {
        Record(nameof(OpenAdInspector));
        try
        {
            Sdk?.OpenAdInspector(static () => { });
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, ObjectName);
        }
    }

    /// <summary>Forgets the manager and every reward subscriber; tests share the process and start clean with it.</summary>
    internal static void Reset()
    {
        instance = null;
        onRewardedFreeCoins = null;
        onRewardedLevelSkip = null;
        onRewardedDoubleCoins = null;
        onRewardedAdFailedToShow = null;
        onRewardedVideoNotReady = null;
    }
}
