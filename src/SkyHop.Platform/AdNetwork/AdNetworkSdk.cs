using SkyHop.Platform.Core;

namespace SkyHop.Platform.AdNetwork;

/// <summary>
/// The simulated mobile ad network of one engine: ad requests answered from the network's own thread after a delay,
/// formats drawn over the game, a consent module, a mediation adapter and the app-services check. Its events and
/// callbacks arrive on the network's thread, never inside the game's frame; clients hand their work to their main loop.
/// Calls that create, show, hide or destroy ads come from the main loop.
/// </summary>
public sealed partial class AdNetworkSdk : IDisposable
{
    private readonly IAdNetworkHost _host;
    private readonly AdNetworkThread _thread;
    private AdOverlay? _overlay;
    private int _profile;
    private int _creativeTurn;
    private long _responses;
    private volatile bool _initialized;

    internal AdNetworkSdk(IAdNetworkHost host, AdNetworkSettings settings)
    {
        _host = host;
        Settings = settings;
        _profile = (int)settings.FaultProfile;
        _thread = new AdNetworkThread(host.Log, settings.Clock);
        Consent = new ConsentInformation(this);
        Mediation = new MediationAdapter(host.Log);
        AppServices = new AppServices(this);
    }

    public AdNetworkSettings Settings { get; }

    internal Log Log => _host.Log;
    internal IAdNetworkHost Host => _host;
    internal AdNetworkThread Thread => _thread;

    /// <summary>The user-messaging (consent) module.</summary>
    public ConsentInformation Consent { get; }

    /// <summary>The adapter of the second network that mediation fills from.</summary>
    public MediationAdapter Mediation { get; }

    /// <summary>The app-services SDK that ships beside the network.</summary>
    public AppServices AppServices { get; }

    /// <summary>How the network behaves from now on; safe to change while requests are on their way.</summary>
    public AdFaultProfile Profile
    {
        get => (AdFaultProfile)Volatile.Read(ref _profile);
        set
        {
            Volatile.Write(ref _profile, (int)value);
            Log.Info($"Ad network fault profile: {AdFaultProfiles.NameOf(value)}.");
        }
    }

    /// <summary>True once <see cref="Initialize"/> was called; requests made before it fail.</summary>
    public bool IsInitialized => _initialized;

    /// <summary>The drawing of every format over the game, made on first use (main loop only).</summary>
    internal AdOverlay Overlay => _overlay ??= AdOverlay.Create(this);

    internal void PrepareOverlay() => _ = Overlay;

    /// <summary>The banner views alive (not destroyed), oldest first.</summary>
    public IReadOnlyList<BannerView> BannerViews => Overlay.Banners;

    /// <summary>True while a full-screen ad, the consent form or the inspector covers the game.</summary>
    public bool IsPresenting => _overlay?.IsPresenting ?? false;

    /// <summary>True while a full-screen ad (not the consent form or the inspector) covers the game.</summary>
    public bool IsShowingFullScreenAd => _overlay?.Screen is FullScreenAdScreen;

    /// <summary>
    /// Presses the close button of the full-screen ad up now, as the player would (main loop only): nothing happens
    /// before the button shows, and a rewarded video closed before its end pays nothing. True when an ad closed.
    /// </summary>
    public bool PressFullScreenAdClose() => _overlay?.PressFullScreenAdClose() ?? false;

    /// <summary>Starts the network; requests may follow at once. <paramref name="onComplete"/> is called later on the network's thread.</summary>
    public void Initialize(Action? onComplete)
    {
        _initialized = true;
        Log.Info("Ad network SDK initialising.");
        _thread.Post(Settings.LoadLatencySeconds, () => onComplete?.Invoke());
    }

    /// <summary>Runs <paramref name="work"/> on the main loop at the next frame; safe from any thread.</summary>
    public void RunOnMainLoop(Action work) => Overlay.RunOnMainLoop(work);

    /// <summary>Opens the network's diagnostic overlay; <paramref name="onClosed"/> is called on the network's thread when it closes.</summary>
    public void OpenAdInspector(Action? onClosed) => Overlay.ShowInspector(() => Deliver(() => onClosed?.Invoke()));

    /// <summary>
    /// Blocks until the network's thread has run all the work due by <see cref="AdNetworkSettings.Clock"/> now, or
    /// <paramref name="timeout"/> of real time passed. For tests and tools only; true when it is idle.
    /// </summary>
    public bool WaitUntilIdle(TimeSpan timeout) => _thread.WaitUntilIdle(timeout);

    /// <summary>Delay of a request's answer under the profile now in force, seconds of <see cref="AdNetworkSettings.Clock"/>.</summary>
    internal float RequestLatency => Profile == AdFaultProfile.Slow ? Settings.SlowLatencySeconds : Settings.LoadLatencySeconds;

    /// <summary>Runs <paramref name="callback"/> on the network's thread; twice under <see cref="AdFaultProfile.DuplicateCallbacks"/>.</summary>
    internal void Deliver(Action callback, float delaySeconds = 0f)
    {
        _thread.Post(delaySeconds, callback);
        if (Profile == AdFaultProfile.DuplicateCallbacks) _thread.Post(delaySeconds, callback);
    }

    /// <summary>As <see cref="Deliver(Action, float)"/>, for a callback that needs only <paramref name="state"/>.</summary>
    internal void Deliver(Action<object?> callback, object? state)
    {
        _thread.Post(0f, callback, state);
        if (Profile == AdFaultProfile.DuplicateCallbacks) _thread.Post(0f, callback, state);
    }

    /// <summary>Asks for a full-screen ad, made by <paramref name="make"/> when it fills; the answer comes on the network's thread.</summary>
    internal void LoadFullScreen<T>(string adUnitId, Func<AdNetworkSdk, string, AdCreative, ResponseInfo, T> make, Action<T?, LoadAdError?> callback)
        where T : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(callback);
        _thread.Post(RequestLatency, FullScreenRequest<T>.AnswerIt, new FullScreenRequest<T>(this, adUnitId, make, callback));
    }

    /// <summary>The network's answer to a request made now: null when it fills, else why it does not.</summary>
    internal LoadAdError? Answer(string? adUnitId)
    {
        if (!_initialized) return new LoadAdError(LoadAdError.NotInitialized, "The ad network SDK is not initialised.");
        if (string.IsNullOrWhiteSpace(adUnitId)) return new LoadAdError(1, "Invalid request: the ad unit ID is empty.");
        return Profile switch
        {
            AdFaultProfile.NoFill => new LoadAdError(LoadAdError.NoFill, "No fill."),
            AdFaultProfile.FailToLoad => new LoadAdError(LoadAdError.NetworkError, "Network error: the request timed out."),
            _ => null,
        };
    }

    internal AdCreative NextCreative()
    {
        var list = Settings.Creatives;
        if (list.Count == 0) return AdCreative.Plain;
        int turn = Interlocked.Increment(ref _creativeTurn) - 1;
        return list[(int)((uint)turn % (uint)list.Count)];
    }

    internal ResponseInfo NewResponse(string adUnitId) => new($"house-{Interlocked.Increment(ref _responses)}", adUnitId);

    /// <summary>What one impression earned, in millionths of a dollar.</summary>
    internal static AdValue PaidValue(AdFormat format) => format switch
    {
        AdFormat.Banner => new AdValue(400, "USD", AdValuePrecision.Estimated),
        AdFormat.Rewarded => new AdValue(12000, "USD", AdValuePrecision.Estimated),
        _ => new AdValue(6000, "USD", AdValuePrecision.Estimated),
    };

    public void Dispose() => _thread.Dispose();
}
