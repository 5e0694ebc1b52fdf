namespace SkyHop.Platform.AdNetwork;

/// <summary>The ad network's published test ad units: they always serve the network's test creatives, never paid ones.</summary>
public static class AdNetworkTestUnits
{
    public const string Banner = "house-test/banner";
    public const string Interstitial = "house-test/interstitial";
    public const string Rewarded = "house-test/rewarded";
    public const string AppOpen = "house-test/app-open";
}
