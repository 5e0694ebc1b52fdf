using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// The HUD's keys: Escape (the back key) opens and closes the pause menu and closes the controls chooser; P pauses and
/// resumes; C (or the player's camera key or pad button) switches the camera view; Enter presses the default button of the top-most panel shown, unless Tab has
/// put the focus on a widget, whose own Enter the toolkit handles. The keys press the same buttons the mouse does.
/// </summary>
public sealed class HudKeyboard : Component
{
    public SceneObject? playPanel;
    public SceneObject? pauseMenu;
    public SceneObject? controlPanel;
    public Button? pauseButton;
    public Button? resumeButton;
    public Button? cameraButton;

    /// <summary>Panels with the button Enter presses, top-most first.</summary>
    public readonly List<(SceneObject Panel, Button Button)> defaults = new();

    /// <summary>Panels that stop the flight: while one is shown, Escape and P do not open the pause menu.</summary>
    public readonly List<SceneObject> blocking = new();

    private bool _widgetFocused;
    private Key _cameraKey = Key.C;
    private GamepadButton _cameraPad = GamepadButton.West;

    // The player's camera key and pad button; they cannot change during a flight.
    protected override void OnStart()
    {
        _cameraKey = FrontEnd.Settings.Keys.ActionMap.KeyOf(Engine, FrontEnd.Settings.Keys.FlightAction.Camera, tilt: true);
        _cameraPad = FrontEnd.Settings.Keys.ActionMap.PadOf(Engine, FrontEnd.Settings.Keys.FlightAction.Camera);
    }

    /// <summary>The HUD is up and no panel covers it.</summary>
    public bool Flying => playPanel is { ActiveInHierarchy: true } && !Shown(pauseMenu) && !blocking.Exists(Shown);

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Back)) Back();
        else if (input.GetKeyDown(Key.P)) TogglePause();
        if ((input.GetKeyDown(_cameraKey) || input.GetPadButtonDown(_cameraPad)) && Flying) cameraButton?.Press();
        // The widget that had the focus when the frame began took this Enter already, even if it closed its panel.
        if (input.GetKeyDown(Key.Enter) && !_widgetFocused && Engine.Ui.Focused is null) PressDefault();
        // On a panel the first arrow key already shows where the focus is: on the button Enter would press. In flight
        // the arrows steer, so they never take the focus there.
        else if (!Flying && Engine.Ui.Focused is null && ArrowPressed(input)) FocusDefault();
    }

    private static bool ArrowPressed(InputSystem input) =>
        input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down);

    private void FocusDefault()
    {
        foreach (var (panel, button) in defaults)
        {
            if (!panel.ActiveInHierarchy) continue;
            if (button.IsInteractableNow) Engine.Ui.Focus(button);
            return;
        }
    }

    protected override void OnCameraStep() => _widgetFocused = Engine.Ui.Focused is not null;

    private void Back()
    {
        if (Shown(controlPanel)) controlPanel!.SetActive(false);
        else TogglePause();
    }

    private void TogglePause()
    {
        if (Shown(pauseMenu)) resumeButton?.Press();
        else if (Flying) pauseButton?.Press();
    }

    private void PressDefault()
    {
        foreach (var (panel, button) in defaults)
        {
            if (!panel.ActiveInHierarchy) continue;
            if (button.IsInteractableNow) button.Press();
            return;
        }
    }

    private static bool Shown(SceneObject? panel) => panel is { ActiveInHierarchy: true };
}
