using SkyHop.Game.FrontEnd.Settings;

namespace SkyHop.Game.Flight;

/// <summary>The mouse-aim switch, saved as "mouseAim": off unless the player turned it on (in flight, the settings or the control choice).</summary>
public static class MouseAimSetting
{
    public static readonly IntSetting Setting = new(PrefKeys.MouseAim, "mouse aim", 0, 0, 1);
}
