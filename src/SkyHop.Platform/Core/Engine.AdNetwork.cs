using SkyHop.Platform.AdNetwork;

namespace SkyHop.Platform.Core;

public sealed partial class Engine
{
    private AdNetworkSdk? _adNetwork;

    /// <summary>How the ad network behaves; set by the host before anything asks for <see cref="AdNetwork"/>.</summary>
    public AdNetworkSettings AdNetworkSettings { get; } = new();

    /// <summary>The simulated ad network, made on first use from the main loop; null when ads are off.</summary>
    public AdNetworkSdk? AdNetwork =>
        AdNetworkSettings.AdsOff ? null : _adNetwork ??= CreateAdNetwork();

    private AdNetworkSdk CreateAdNetwork()
    {
        var sdk = new AdNetworkSdk(new EngineAdNetworkHost(this), AdNetworkSettings);
        // The overlay is a scene object, so it is made here on the main loop, before the network's thread can ask for it.
        sdk.PrepareOverlay();
        return sdk;
    }

    private void DisposeAdNetwork() => _adNetwork?.Dispose();
}
