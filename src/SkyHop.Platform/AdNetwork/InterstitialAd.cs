namespace SkyHop.Platform.AdNetwork;

/// <summary>A full-screen ad between screens, closable after a short delay.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(AdNetworkSdk sdk, string adUnitId, AdCreative creative, ResponseInfo response)
        : base(sdk, AdFormat.Interstitial, adUnitId, creative, response) { }

    /// <summary>Asks for an interstitial; <paramref name="callback"/> gets the ad or an error, later, on the network's thread.</summary>
    public static void Load(AdNetworkSdk sdk, string adUnitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> callback) =>
        sdk.LoadFullScreen(adUnitId, static (s, unit, c, r) => new InterstitialAd(s, unit, c, r), callback);

    public void Show() => Present(null);
}
