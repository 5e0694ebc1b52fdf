using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;
using SkyHop.Platform.UI.Events;

namespace SkyHop.Game.FrontEnd.Garage;

/// <summary>
/// The garage's keys while its panel is shown: Left and Right browse the aircraft, Up and Down are left to the camera's
/// zoom, Enter presses the focused button or, with none focused, the main action (buy or continue). Tab still walks the
/// buttons. When the garage opens the main action takes the focus, so Enter's target is visible. On a gamepad the
/// d-pad's left and right browse too; A presses the focused button as everywhere.
/// </summary>
public sealed class GarageKeys : Component
{
    public Button? previousButton;
    public Button? nextButton;
    /// <summary>The buttons that share the main-action spot, in the order Enter prefers them; one is shown at a time.</summary>
    public Button[] actions = [];
    /// <summary>While this dialog is shown the keys are its own.</summary>
    public SceneObject? notice;

    private Selectable? _focusBefore;
    private bool _focusPending;

    private long _openedFrame = -1;

    protected override void OnActivated()
    {
        _focusPending = true;
        _openedFrame = Engine.Time.FrameCount;
    }

    protected override void OnDeactivated() => notice?.SetActive(false);

    protected override void OnFrame()
    {
        if (notice is { ActiveInHierarchy: true }) return;
        var input = Engine.Input;
        // On opening, and when the focused button went away (bought, or browsed past), the main action takes the focus.
        if (_focusPending || _focusBefore is { IsInteractableNow: false })
        {
            _focusPending = false;
            FocusMainAction();
            // The key that took the focused button away has been used; it does not press the next one too.
            return;
        }
        // The key that opened the garage (Enter on a level button) is not the garage's.
        if (Engine.Time.FrameCount == _openedFrame) return;
        var pad = Engine.Ui.PadMove;
        if (input.GetKeyDown(Key.Left) || pad == MoveDirection.Left) Browse(previousButton);
        else if (input.GetKeyDown(Key.Right) || pad == MoveDirection.Right) Browse(nextButton);
        else if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down)) KeepFocus();
        else if (input.GetKeyDown(Key.Enter) && _focusBefore is null) MainAction()?.Press();
    }

    protected override void OnCameraStep() => _focusBefore = Engine.Ui.Focused;

    private void Browse(Button? arrow)
    {
        // The toolkit has already moved the focus on this arrow key; the garage uses the arrows for browsing.
        KeepFocus();
        if (arrow is null || !arrow.IsInteractableNow) return;
        arrow.Press();
        if (Engine.Ui.Focused is not { IsInteractableNow: true }) FocusMainAction();
    }

    private void KeepFocus()
    {
        if (_focusBefore is not null) Engine.Ui.Focus(_focusBefore);
    }

    private void FocusMainAction()
    {
        var main = MainAction();
        if (main is not null) Engine.Ui.Focus(main);
    }

    private Button? MainAction()
    {
        foreach (var b in actions)
            if (b.IsInteractableNow) return b;
        return null;
    }
}
