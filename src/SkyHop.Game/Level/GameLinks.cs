namespace SkyHop.Game.Level;

/// <summary>The web hosts the game may send the player to; the desktop opener refuses any other.</summary>
public static class GameLinks
{
    public static IReadOnlyList<string> Hosts { get; } = [StoreLinks.StoreHost, new Uri(StoreLinks.PrivacyPolicy).Host];
}
