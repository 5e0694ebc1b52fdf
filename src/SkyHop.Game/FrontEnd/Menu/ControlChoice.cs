using SkyHop.Game.Flight;
using SkyHop.Platform.Core;

namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>
/// The control-choice panel before a flight: tilt steering (the level selection's own choice), tilt steered by the
/// mouse pointer, or the on-screen stick; each starts the loading screen of the chosen level's mode.
/// </summary>
public sealed class ControlChoice : Component
{
    public LevelSelect? levelSelect;

    /// <summary>Button: fly by tilting (the arrow keys on a desktop).</summary>
    public void tilt()
    {
        MouseAimSetting.Setting.Write(Engine, 0);
        levelSelect!.tilt_control();
    }

    /// <summary>Button: fly by tilting, steered by pointing the mouse where to go.</summary>
    public void mouseAim()
    {
        MouseAimSetting.Setting.Write(Engine, 1);
        levelSelect!.tilt_control();
    }

    /// <summary>Button: fly with the on-screen stick (W A S D on a desktop); the flying scene keeps the choice.</summary>
    public void joystick()
    {
        Engine.Prefs.SetInt(PrefKeys.ControlSelect, 1);
        levelSelect!.StartFlight();
    }
}
