using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>
/// Keeps the keyboard and gamepad focus where the player looks: from the first navigation key on (Tab, an arrow, Escape,
/// Enter, Space, the d-pad or stick, A) a button of the top-most screen shown has the focus, and when a screen
/// opens or closes the focus moves to that screen's first button. Enter, Space or A with nothing focused presses that
/// button at once. Using the mouse hands the menu back to the pointer.
/// </summary>
public sealed class MenuFocus : Component
{
    /// <summary>Screens with the button the focus starts on, top-most first.</summary>
    public readonly List<(SceneObject Panel, Button Button)> starts = new();

    /// <summary>True while the player drives the menu with keys or a pad.</summary>
    public bool keyboard;

    private bool _hadFocus;

    private static readonly Key[] NavigationKeys = [Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down, Key.Enter, Key.Space, Key.Back];

    protected override void OnFrame()
    {
        var input = Engine.Input;
        var ui = Engine.Ui;
        if (input.PointerDelta != System.Numerics.Vector2.Zero || input.GetMouseButtonDown(0)) keyboard = false;
        bool first = false;
        if (NavigationPressed(input, ui))
        {
            // The first key starts on the screen's own button, wherever Tab would have put the focus.
            first = !_hadFocus;
            keyboard = true;
        }
        if (!keyboard) return;
        var top = TopShown();
        if (top is null) return;
        var focused = ui.Focused;
        if (!(first || focused is null || !Inside(focused.Object, top.Value.Panel))) return;
        var start = Start(top.Value);
        ui.Focus(start);
        // Nothing had the focus when the toolkit handed out this frame's Enter, so it pressed nothing: a player who
        // hits Enter on a fresh screen means its own button, not "show me the highlight".
        if (_hadFocus || !SubmitPressed(input, ui) || start is not Button button) return;
        button.Press();
        // The press may have opened or closed a screen: its own button takes the focus now, as after any other press.
        if (TopShown() is { } after && !Inside(button.Object, after.Panel)) ui.Focus(Start(after));
    }

    private static bool SubmitPressed(InputSystem input, UiSystem ui) =>
        input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || ui.PadSubmitPressed;

    protected override void OnCameraStep() => _hadFocus = Engine.Ui.Focused is not null;

    private static bool NavigationPressed(InputSystem input, UiSystem ui)
    {
        foreach (var key in NavigationKeys)
            if (input.GetKeyDown(key)) return true;
        return ui.PadMove is not null || ui.PadSubmitPressed || ui.PadBackPressed;
    }

    private (SceneObject Panel, Button Button)? TopShown()
    {
        foreach (var s in starts)
            if (s.Panel.ActiveInHierarchy) return s;
        return null;
    }

    // The start button, or the first one the player can use when it is hidden (the garage's continue without the aircraft).
    private static Selectable? Start((SceneObject Panel, Button Button) s)
    {
        if (s.Button.IsInteractableNow) return s.Button;
        foreach (var b in s.Panel.GetComponentsInChildren<Button>())
            if (b.IsInteractableNow && b.Navigable) return b;
        return null;
    }

    private static bool Inside(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }
}
