namespace SkyHop.Platform.AdNetwork;

/// <summary>
/// A loaded interstitial, app-open or rewarded ad. It can be shown once. Its events are raised on the network's
/// thread: paid, impression recorded, clicked, full-screen content opened, closed and failed to open.
/// </summary>
public abstract class FullScreenAd
{
    private readonly ResponseInfo _response;
    private volatile bool _destroyed;
    private bool _shown;

    private protected FullScreenAd(AdNetworkSdk sdk, AdFormat format, string adUnitId, AdCreative creative, ResponseInfo response)
    {
        Sdk = sdk;
        Format = format;
        AdUnitId = adUnitId;
        Creative = creative;
        _response = response;
    }

    internal AdNetworkSdk Sdk { get; }
    public AdFormat Format { get; }
    public string AdUnitId { get; }
    internal AdCreative Creative { get; }

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool IsDestroyed => _destroyed;

    /// <summary>True when the ad was neither shown nor destroyed and nothing else covers the screen.</summary>
    public bool CanShowAd() => !_destroyed && !_shown && !Sdk.IsPresenting;

    public ResponseInfo GetResponseInfo() => _response;

    /// <summary>Lets the ad go. One on screen stays there until the player closes it, and still reports its events.</summary>
    public void Destroy() => _destroyed = true;

    /// <summary>Shows the ad over the game (main loop only); failures arrive as <see cref="OnAdFullScreenContentFailed"/>.</summary>
    private protected void Present(Action<Reward>? onReward)
    {
        AdError? error = _destroyed ? new AdError(1, "The ad was destroyed.")
            : _shown ? new AdError(1, "The ad has already been shown.")
            : Sdk.IsPresenting ? new AdError(1, "Another ad or dialog is already on screen.")
            : Sdk.Profile == AdFaultProfile.FailToShow ? new AdError(0, "The ad could not be shown (internal error).")
            : Sdk.Settings.FrequencyCap.Refusal(Format) is { } capped ? new AdError(FrequencyCappedCode, capped)
            : null;
        _shown = true;
        if (error is not null)
        {
            if (error.Code == FrequencyCappedCode) Sdk.Log.Info("Ad network: " + error.Message);
            Sdk.Deliver(() => OnAdFullScreenContentFailed?.Invoke(error));
            return;
        }
        Sdk.Settings.FrequencyCap.NoteShown(Format);
        Sdk.Overlay.Present(this, onReward);
    }

    /// <summary>The error code of a show held back by the frequency cap.</summary>
    public const int FrequencyCappedCode = 4;

    internal void ReportOpened()
    {
        Sdk.Deliver(static ad => ((FullScreenAd)ad!).OnAdImpressionRecorded?.Invoke(), this);
        Sdk.Deliver(static ad => ((FullScreenAd)ad!).OnAdPaid?.Invoke(AdNetworkSdk.PaidValue(((FullScreenAd)ad!).Format)), this);
        Sdk.Deliver(static ad => ((FullScreenAd)ad!).OnAdFullScreenContentOpened?.Invoke(), this);
    }

    internal void ReportClicked() => Sdk.Deliver(static ad => ((FullScreenAd)ad!).OnAdClicked?.Invoke(), this);

    internal void ReportClosed() => Sdk.Deliver(static ad => ((FullScreenAd)ad!).OnAdFullScreenContentClosed?.Invoke(), this);
}
