using SkyHop.Game.FrontEnd.Settings;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Records;

/// <summary>The settings switch for the ghost of the best flight, saved as "showGhost": on unless the player turned it off.</summary>
public static class GhostSetting
{
    public static readonly IntSetting Setting = new(PrefKeys.ShowGhost, "ghost", 1, 0, 1);

    public static bool Shown(Engine engine) => Setting.IsOn(engine);
}
