using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Ads;

// The interstitial: loaded ahead, shown when the player leaves a panel, replaced after every show.
public sealed partial class AdsManager
{
    public IEnumerator<Wait> RequestInterstitial(float time)
    {
        yield return Wait.Seconds(time);
        Engine.Log.Info(nameof(RequestInterstitial));
        try
        {
            if (Sdk is not { } sdk) yield break;
            interstitial?.Destroy();
            interstitial = null;
            InterstitialAd.Load(sdk, AdmobIntersID, AdRequest.Default, _interstitialLoaded);
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, ObjectName);
        }
    }

    private void InterstitialLoaded(InterstitialAd? ad, LoadAdError? error)
    {
        if (ad is null || error is not null)
        {
            Engine.Log.Error("interstitial ad failed to load an ad with error : " + error);
            return;
        }
        // The same answer reported twice is taken once; an answer to a request that another one replaced lets go of the older ad.
        if (ReferenceEquals(ad, interstitial) || ad.IsDestroyed) return;
        Engine.Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
        interstitial?.Destroy();
        interstitial = ad;
        ad.OnAdPaid += _interstitialPaid;
        ad.OnAdFullScreenContentClosed += _interstitialClosed;
        ad.OnAdFullScreenContentOpened += _interstitialOpened;
    }

    private Action<InterstitialAd?, LoadAdError?> _interstitialLoaded = null!;
    private Action<AdValue> _interstitialPaid = null!;
    private Action _interstitialClosed = null!, _interstitialOpened = null!;

    // The same handlers for every interstitial, made with the manager rather than at a load.
    private void MakeInterstitialHandlers()
    {
        _interstitialLoaded = (ad, error) => OnMainLoop(() => InterstitialLoaded(ad, error));
        _interstitialPaid = value => OnMainLoop(() => Engine.Log.Info(string.Format("Interstitial ad paid {0} {1}.", value.Value, value.CurrencyCode)));
        _interstitialClosed = () => OnMainLoop(InterstitialClosed);
        _interstitialOpened = () => OnMainLoop(InterstitialOpened);
    }

    private void InterstitialClosed()
    {
        Engine.Log.Info("interstitial closed.");
        Guard(static m =>
        {
            m.StartRoutine(m.RequestInterstitial(5f));
            m.CloseAppOpenWindow(20f);
        });
    }

    private void InterstitialOpened()
    {
        Engine.Log.Info("interstitial Opened.");
        Guard(static m => m.CloseAppOpenWindow(30f));
    }

    /// <summary>Shows the interstitial if one is ready; in every case a fresh one is asked for 5 s of game time later.</summary>
    public void ShowAdmobInterstitial()
    {
        Record(nameof(ShowAdmobInterstitial));
        if (AdsOff) return;
        try
        {
            if (interstitial is not null && interstitial.CanShowAd())
            {
                Engine.Log.Info("Showing interstitial ad.");
                interstitial.Show();
            }
            StartRoutine(RequestInterstitial(5f));
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, ObjectName);
        }
    }

    public void DestroyInterstitial()
    {
        Guard(static m => m.interstitial?.Destroy());
    }
}
