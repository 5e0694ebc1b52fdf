namespace SkyHop.Platform.AdNetwork;

/// <summary>The ad shown when the player comes back to the game.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(AdNetworkSdk sdk, string adUnitId, AdCreative creative, ResponseInfo response)
        : base(sdk, AdFormat.AppOpen, adUnitId, creative, response) { }

    /// <summary>Asks for an app-open ad for <paramref name="orientation"/>; the answer comes later on the network's thread.</summary>
    public static void Load(AdNetworkSdk sdk, string adUnitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, LoadAdError?> callback) =>
        sdk.LoadFullScreen(adUnitId, static (s, unit, c, r) => new AppOpenAd(s, unit, c, r), callback);

    public void Show() => Present(null);
}

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
