using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.AdNetwork;

/// <summary>How the simulated ad network behaves; set before the engine's ad network is first used.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>No ad network at all: <see cref="Core.Engine.AdNetwork"/> stays null and no ad object is ever made.</summary>
    public bool AdsOff { get; set; }

    /// <summary>
    /// The network's behaviour at start; the ad test panel can change it while the game runs. No fill until a host
    /// chooses (the game's hosts choose fill), so an engine made to test something else never has an ad over it.
    /// </summary>
    public AdFaultProfile FaultProfile { get; set; } = AdFaultProfile.NoFill;

    /// <summary>Seconds of <see cref="Clock"/> from a request to its answer, 0 to 60.</summary>
    public float LoadLatencySeconds { get; set; } = 0.6f;

    /// <summary>Seconds of <see cref="Clock"/> a request takes under <see cref="AdFaultProfile.Slow"/>.</summary>
    public float SlowLatencySeconds { get; set; } = 6f;

    /// <summary>Real seconds a rewarded video runs before its reward is earned.</summary>
    public float RewardedVideoSeconds { get; set; } = 5f;

    /// <summary>Real seconds before an interstitial offers its close button.</summary>
    public float InterstitialCloseDelaySeconds { get; set; } = 2f;

    /// <summary>Real seconds before an app-open ad offers its close button.</summary>
    public float AppOpenCloseDelaySeconds { get; set; } = 1f;

    /// <summary>The publisher's frequency cap on full-screen ads; the ad test panel shows it.</summary>
    public AdFrequencyCap FrequencyCap { get; } = new();

    /// <summary>
    /// The clock the network runs on: the delays of its thread, and the wall clock it and its clients read (ad
    /// freshness). A test gives it a clock it steps, so no test waits on real time.
    /// </summary>
    public TimeProvider Clock { get; set; } = Backend.RealClock.Instance;

    /// <summary>The house creatives the network serves, in turn; a plain card when empty.</summary>
    public List<AdCreative> Creatives { get; } = new();

    /// <summary>This device's hashed identifier, as the consent module's debug settings name test devices.</summary>
    public string DeviceHashedId { get; set; } = "";

    /// <summary>The geography the consent module sees when this device is not a listed test device.</summary>
    public DebugGeography RealGeography { get; set; } = DebugGeography.NotEea;

    /// <summary>What the app-services dependency check reports.</summary>
    public DependencyStatus AppServicesStatus { get; set; } = DependencyStatus.Available;

    /// <summary>File that keeps the consent answer between runs; kept in memory only when null.</summary>
    public string? ConsentFile { get; set; }

    /// <summary>Colour behind creatives that bring no colour of their own.</summary>
    public static readonly Color PlainBackground = Color.FromBytes(30, 41, 59);
}
