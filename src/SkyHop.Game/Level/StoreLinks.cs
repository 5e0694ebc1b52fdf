namespace SkyHop.Game.Level;

/// <summary>Fixed addresses the game opens in the browser.</summary>
public static class StoreLinks
{
    public const string StoreHost = "play.google.com";

    public const string AppId = "com.qorn.skyhop";

    /// <summary>The game's page in the app store.</summary>
    public const string AppPage = "https://" + StoreHost + "/store/apps/details?id=" + AppId;

    /// <summary>The maker's privacy policy, shown from the start-up notice and the menu.</summary>
    public const string PrivacyPolicy = "https://quillmark.games/skyhop/privacy";
}
