using SkyHop.Game.Level;
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Ads;

/// <summary>The game's own advertisements: Sky Hop promotions with its aircraft, served by the ad network and the promotion button.</summary>
public static class HouseCreatives
{
    /// <summary>Each creative with the web page its promotion leads to.</summary>
    public static IReadOnlyList<(AdCreative Creative, string Link)> All { get; } =
    [
        (new AdCreative("Fly Sky Hop by night", "Ten moonlit courses over lit runways", "FLY NOW",
            Color.FromBytes(16, 24, 56), Color.FromBytes(88, 150, 224), AircraftPortraits.Jet), StoreLinks.AppPage + "&referrer=house_night"),
        (new AdCreative("Sky Hop: the cargo run", "Hop the rings, land in the zone, beat the clock", "PLAY",
            Color.FromBytes(36, 56, 30), Color.FromBytes(236, 128, 36), AircraftPortraits.Cargo), StoreLinks.AppPage + "&referrer=house_cargo"),
        (new AdCreative("New in Sky Hop: the sport plane", "Quick, light and red all over", "GET IT",
            Color.FromBytes(72, 30, 40), Color.FromBytes(206, 40, 38), AircraftPortraits.Sport), StoreLinks.AppPage + "&referrer=house_sport"),
    ];

    /// <summary>Hands the creatives to the ad network's settings (once).</summary>
    public static void AddTo(AdNetworkSettings settings)
    {
        if (settings.Creatives.Count > 0) return;
        foreach (var (creative, _) in All) settings.Creatives.Add(creative);
    }
}
