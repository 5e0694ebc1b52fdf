using SkyHop.Platform.Core;

namespace SkyHop.Game.FrontEnd.Startup;

/// <summary>The privacy notice both start-up screens share: the "privacy" key, hiding the notice, opening the policy page.</summary>
public static class PrivacyNotice
{
    public const string Key = PrefKeys.Privacy;

    public static bool IsAccepted(Engine engine) => engine.Prefs.GetInt(Key) == 1;

    /// <summary>Creates the key on a fresh save and hides the notice once it has been accepted.</summary>
    public static void Gate(Engine engine, SceneObject? notice)
    {
        if (!engine.Prefs.HasKey(Key)) engine.Prefs.SetInt(Key, 0);
        if (IsAccepted(engine)) notice!.SetActive(false);
    }

    public static void MarkAccepted(Engine engine) => engine.Prefs.SetInt(Key, 1);

    /// <summary>Opens the policy page; a refused or failed open is logged by the opener, and reading on counts as accepting anyway.</summary>
    public static void OpenPolicy(Engine engine, string url) => engine.Urls.Open(url);
}
