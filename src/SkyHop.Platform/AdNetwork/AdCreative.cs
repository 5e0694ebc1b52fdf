using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.AdNetwork;

/// <summary>One advertisement the network serves: a picture, two lines of text and a call to action, in two colours.</summary>
public sealed record AdCreative(string Headline, string Tagline, string CallToAction, Color Background, Color Accent, UiTexture? Picture = null)
{
    /// <summary>The card shown when the game gave the network no creatives.</summary>
    public static readonly AdCreative Plain = new("House ad", "Served by the simulated ad network", "OK", AdNetworkSettings.PlainBackground, Color.FromBytes(255, 159, 28));
}
