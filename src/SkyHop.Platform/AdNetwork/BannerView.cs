namespace SkyHop.Platform.AdNetwork;

/// <summary>
/// A banner at an edge or corner of the screen. Create, load, show and hide it from the main loop; it appears once it
/// is shown and its load has filled. Its events are raised on the network's thread.
/// </summary>
public sealed class BannerView
{
    private readonly AdNetworkSdk _sdk;
    private volatile AdCreative? _creative;
    private volatile bool _destroyed;
    private bool _impressionReported;

    public BannerView(AdNetworkSdk sdk, string adUnitId, AdSize size, AdPosition position)
    {
        _sdk = sdk;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        sdk.Overlay.AddBanner(this);
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }

    public event Action? OnBannerAdLoaded;
    public event Action<LoadAdError>? OnBannerAdLoadFailed;
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;

    /// <summary>Shown by the game (it is on screen once it has also loaded).</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed => _destroyed;

    /// <summary>The creative of the last load that filled, or null.</summary>
    internal AdCreative? Creative => _creative;

    /// <summary>The card the overlay lent the view while it is on screen; null while it is not.</summary>
    internal BannerSlot? Slot { get; set; }

    /// <summary>True when the view is drawn this frame.</summary>
    public bool IsOnScreen => IsShown && !_destroyed && _creative is not null;

    /// <summary>Asks for a creative; the answer comes later on the network's thread.</summary>
    public void LoadAd(AdRequest request)
    {
        if (_destroyed) return;
        _sdk.Thread.Post(_sdk.RequestLatency, static view => ((BannerView)view!).Answer(), this);
    }

    private void Answer()
    {
        var error = _sdk.Answer(AdUnitId);
        if (error is not null)
        {
            _sdk.Deliver(() => OnBannerAdLoadFailed?.Invoke(error));
            return;
        }
        _creative = _sdk.NextCreative();
        _sdk.Deliver(static view => ((BannerView)view!).OnBannerAdLoaded?.Invoke(), this);
    }

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;

    /// <summary>Takes the view off the screen for good.</summary>
    public void Destroy()
    {
        _destroyed = true;
        IsShown = false;
    }

    /// <summary>The overlay tells the view it reached the screen; the first time counts as its impression.</summary>
    internal void ReportOnScreen()
    {
        if (_impressionReported) return;
        _impressionReported = true;
        // Callbacks that need only the view: reaching the screen (in flight, perhaps) builds nothing.
        _sdk.Deliver(static view => ((BannerView)view!).OnAdImpressionRecorded?.Invoke(), this);
        _sdk.Deliver(static view => ((BannerView)view!).OnAdPaid?.Invoke(AdNetworkSdk.PaidValue(AdFormat.Banner)), this);
    }
}
