using SkyHop.Platform.Input;
using SkyHop.Platform.UI.Events;

namespace SkyHop.Platform.UI;

// The gamepad's share of focus navigation: the d-pad or the left stick move the focus, A presses, B is the back key.
public sealed partial class UiSystem
{
    /// <summary>How far the left stick must lean (shaped, 0..1) to count as one step.</summary>
    public const float StickStep = 0.5f;

    private bool _padMoveFromDpad;

    /// <summary>The direction the d-pad or the left stick was pushed this frame (an edge, not a hold), or null.</summary>
    public MoveDirection? PadMove { get; private set; }

    /// <summary>The pad's south button (A) went down this frame.</summary>
    public bool PadSubmitPressed { get; private set; }

    /// <summary>The pad's east button (B) went down this frame.</summary>
    public bool PadBackPressed { get; private set; }

    /// <summary>The back key this frame: Escape (or the pad's select button) or the pad's B.</summary>
    public bool BackPressed => _input.GetKeyDown(Key.Back) || PadBackPressed;

    private void ReadPad()
    {
        var input = _input;
        PadSubmitPressed = input.GetPadButtonDown(GamepadButton.South);
        PadBackPressed = input.GetPadButtonDown(GamepadButton.East);
        _padMoveFromDpad = true;
        PadMove = input.GetPadButtonDown(GamepadButton.DpadLeft) ? MoveDirection.Left
            : input.GetPadButtonDown(GamepadButton.DpadRight) ? MoveDirection.Right
            : input.GetPadButtonDown(GamepadButton.DpadUp) ? MoveDirection.Up
            : input.GetPadButtonDown(GamepadButton.DpadDown) ? MoveDirection.Down
            : null;
        if (PadMove is not null) return;
        _padMoveFromDpad = false;
        PadMove = StickDirection(input.PadLeftStick) is { } now && StickDirection(input.PadLeftStickBefore) != now ? now : null;
    }

    // Stick y grows downwards, as the pad reports it.
    private static MoveDirection? StickDirection(System.Numerics.Vector2 stick)
    {
        if (System.MathF.Max(System.MathF.Abs(stick.X), System.MathF.Abs(stick.Y)) < StickStep) return null;
        if (System.MathF.Abs(stick.X) >= System.MathF.Abs(stick.Y)) return stick.X < 0 ? MoveDirection.Left : MoveDirection.Right;
        return stick.Y < 0 ? MoveDirection.Up : MoveDirection.Down;
    }
}
