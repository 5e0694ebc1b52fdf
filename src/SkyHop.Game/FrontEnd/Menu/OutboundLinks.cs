using SkyHop.Game.Level;

namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>
/// Where the menu's outbound buttons lead: the store host, the game's store id, the maker's two developer ids and
/// the privacy-policy page. Settings with defaults on the game's own hosts, which the desktop opener allows.
/// </summary>
public sealed class OutboundLinks
{
    public string storeHost = "https://" + StoreLinks.StoreHost;
    public string appId = StoreLinks.AppId;
    public string developerName = "Quillmark";
    public string developerNumber = "7214509318563312040";
    public string privacyPolicy = StoreLinks.PrivacyPolicy;

    /// <summary>The game's page in the store.</summary>
    public string AppPage => Page("/store/apps/details", appId);

    /// <summary>The maker's page by name.</summary>
    public string DeveloperByName => Page("/store/apps/developer", developerName);

    /// <summary>The maker's page by number.</summary>
    public string DeveloperByNumber => Page("/store/apps/dev", developerNumber);

    private string Page(string path, string id) => $"{storeHost.TrimEnd('/')}{path}?id={Uri.EscapeDataString(id)}";
}
