using SkyHop.Platform.Storage;

namespace SkyHop.Game.Records;

/// <summary>The settings switch for the ghost of the best flight, saved as "showGhost": on unless the player turned it off.</summary>
public static class GhostSetting
{
    public const string Key = PrefKeys.ShowGhost;

    public static bool Shown(PreferenceStore prefs) => prefs.GetInt(Key, 1) != 0;

    public static void Set(PreferenceStore prefs, bool shown) => prefs.SetInt(Key, shown ? 1 : 0);
}
