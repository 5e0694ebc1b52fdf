using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Autopilot;

/// <summary>F2 hands the aircraft to the demo pilot and takes it back.</summary>
public class DemoPilotKey : Component
{
    public const Key ToggleKey = Key.F2;

    public DemoPilot? pilot;

    protected override void OnFrame()
    {
        if (pilot is null || !Engine.Input.GetKeyDown(ToggleKey)) return;
        pilot.Enabled = !pilot.Enabled;
        Engine.Log.Info(pilot.Enabled ? "Autopilot on." : "Autopilot off.");
    }
}
