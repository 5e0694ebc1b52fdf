using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// The one-line keyboard help at the foot of the HUD; it follows the control scheme being flown and the player's keys, and fits its plate
/// to the line shown, so the help reads over bright ground (a runway's white stripes) without a bar across the screen.
/// </summary>
public sealed class ControlsHint : Component
{
    public const string TiltKeys = "W/S throttle   Arrows tilt   A/D rudder   Space brake   G gear   C camera   Esc pause";
    public const string JoystickKeys = "Up/Down throttle   W/S pitch   A/D turn   Space brake   G gear   C camera   Esc pause";

    /// <summary>Canvas units of plate left and right of the line's letters.</summary>
    public const float PlatePadding = 24f;

    public SceneObject? joystickControls;
    public Text? label;
    public Image? plate;

    private string? _fitted;
    private string _tiltLine = TiltKeys, _joystickLine = JoystickKeys;

    // With the player's own keys, which cannot change during a flight.
    protected override void OnStart()
    {
        _tiltLine = FrontEnd.Settings.Keys.KeysHint.Line(Engine, tilt: true);
        _joystickLine = FrontEnd.Settings.Keys.KeysHint.Line(Engine, tilt: false);
    }

    protected override void OnFrame()
    {
        if (label is null) return;
        label.Content = joystickControls is { ActiveInHierarchy: true } ? _joystickLine : _tiltLine;
        // Measured again only when the line or its room changes; the layout itself is cached by the label.
        if (plate is null || ReferenceEquals(_fitted, label.Content) && plate.RectTransform.SizeDelta.X > 0f) return;
        float wide = 0f;
        foreach (var line in label.GetLines(out _)) wide = MathF.Max(wide, line.Width);
        if (wide <= 0f) return;
        plate.RectTransform.SizeDelta = plate.RectTransform.SizeDelta with { X = wide + 2f * PlatePadding };
        _fitted = label.Content;
    }
}
