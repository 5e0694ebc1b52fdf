using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>The one-line keyboard help at the foot of the HUD; it follows the control scheme being flown.</summary>
public sealed class ControlsHint : Component
{
    public const string TiltKeys = "W/S throttle   Arrows tilt   A/D rudder   Space brake   G gear   C camera   Esc pause";
    public const string JoystickKeys = "Up/Down throttle   W/S pitch   A/D turn   Space brake   G gear   C camera   Esc pause";

    public SceneObject? joystickControls;
    public Text? label;

    protected override void OnFrame()
    {
        if (label is null) return;
        label.Content = joystickControls is { ActiveInHierarchy: true } ? JoystickKeys : TiltKeys;
    }
}
