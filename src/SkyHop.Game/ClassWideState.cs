using SkyHop.Game.Ads;
using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Game.Level;

namespace SkyHop.Game;

/// <summary>The values the game keeps class-wide across scene loads, forgotten in one call.</summary>
internal static class ClassWideState
{
    /// <summary>Forgets the ad manager and its reward subscribers, the level manager's and the menu's; tests share the process.</summary>
    internal static void Reset()
    {
        AdsManager.Reset();
        PanalManager.Reset();
        MainMenu.Reset();
    }
}
