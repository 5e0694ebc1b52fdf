using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Ads;

// The app-open ad: shown when the player comes back to the game after leaving it minimised for a while, if it is
// fresh and no other full-screen ad was just up.
public sealed partial class AdsManager
{
    /// <summary>How long a loaded app-open ad stays fresh.</summary>
    public static readonly TimeSpan AppOpenFreshness = TimeSpan.FromHours(4);

    /// <summary>
    /// Real seconds the window must have been minimised for its return to bring an app-open ad. A desktop window loses
    /// focus to every other window, a notification or fullscreen switching; that is not coming back to the game.
    /// </summary>
    public const double AppOpenAfterMinimisedSeconds = 30;

    private DateTime LocalNow => Sdk?.Settings.Clock.GetLocalNow().DateTime ?? default;

    public void LoadAppOpenAd()
    {
        if (Sdk is not { } sdk) return;
        appOpenAd?.Destroy();
        appOpenAd = null;
        AppOpenAd.Load(sdk, appOpenID, ScreenOrientation.Landscape, AdRequest.Default, (ad, error) => OnMainLoop(() => AppOpenLoaded(ad, error)));
    }

    private void AppOpenLoaded(AppOpenAd? ad, LoadAdError? error)
    {
        if (ad is null || error is not null)
        {
            Engine.Log.Info("app open ad failed to load an ad with error : " + error);
            return;
        }
        if (ReferenceEquals(ad, appOpenAd) || ad.IsDestroyed) return;
        Engine.Log.Info("App open ad loaded with response : " + ad.GetResponseInfo());
        _expireTime = LocalNow + AppOpenFreshness;
        appOpenAd?.Destroy();
        appOpenAd = ad;
        ad.OnAdPaid += value => OnMainLoop(() => Engine.Log.Info(string.Format("App open ad paid {0} {1}.", value.Value, value.CurrencyCode)));
        ad.OnAdFullScreenContentClosed += () => OnMainLoop(() => AppOpenFinished(ad, "App open ad full screen content closed."));
        ad.OnAdFullScreenContentFailed += e => OnMainLoop(() => AppOpenFinished(ad, "App open ad failed to open full screen content with error : " + e));
    }

    private void AppOpenFinished(AppOpenAd ad, string line)
    {
        Engine.Log.Info(line);
        // A second report of the same ending must not throw away the ad loaded after the first.
        if (!ReferenceEquals(ad, appOpenAd)) return;
        LoadAppOpenAd();
    }

    /// <summary>An app-open ad is held, ready, and loaded less than 4 hours ago.</summary>
    public bool IsOpenAppAdAvailable => appOpenAd is not null && appOpenAd.CanShowAd() && LocalNow < _expireTime;

    public void ShowAppOpenAd()
    {
        if (appOpenAd is not null && appOpenAd.CanShowAd() && CanShowAppOpenAd)
        {
            Engine.Log.Info("Showing app open ad.");
            appOpenAd.Show();
        }
        else
        {
            Engine.Log.Info("App open ad is not ready yet.");
        }
    }

    protected override void OnApplicationPaused(bool paused)
    {
        if (paused || Engine.Application.MinimisedSeconds < AppOpenAfterMinimisedSeconds) return;
        var manager = Instance(Engine);
        if (manager.IsOpenAppAdAvailable) manager.ShowAppOpenAd();
    }

    /// <summary>Keeps app-open ads away for <paramref name="delay"/> seconds of game time; each call is a timer of its own.</summary>
    private void CloseAppOpenWindow(float delay)
    {
        CanShowAppOpenAd = false;
        StartRoutine(WaitBeforeShowingAppOpenAd(delay));
    }

    public IEnumerator<Wait> WaitBeforeShowingAppOpenAd(float delay)
    {
        yield return Wait.Seconds(delay);
        CanShowAppOpenAd = true;
        Engine.Log.Info("CanShowAppOpenAd Set to true");
    }
}
