namespace SkyHop.Game.Level;

/// <summary>Fixed addresses the level screens open in the browser.</summary>
public static class StoreLinks
{
    /// <summary>The game's page in the app store.</summary>
    public const string AppPage = "https://play.google.com/store/apps/details?id=com.qorn.skyhop";
}
