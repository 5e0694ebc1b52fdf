using Raylib_cs;

namespace SkyHop.Platform.Input.Backend;

/// <summary>
/// Keyboard, mouse and gamepads through Raylib, read once per frame after the window polled its events. Mouse presses
/// the poll missed come from the X server's event stream (<see cref="X11ButtonPresses"/>); of the connected gamepads,
/// the one used last steers.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    /// <summary>
    /// Indexed by Key. An entry left at KeyboardKey.Null has no Raylib counterpart and reads as not
    /// held.
    /// </summary>
    private static readonly KeyboardKey[] RaylibKeys = BuildKeyTable();

    /// <summary>
    /// Kept in a field because Enum.GetValues builds a new array on each call and the list is
    /// needed every frame.
    /// </summary>
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    // Raylib reads this many gamepad slots.
    private const int PadSlots = 4;

    /// <summary>A stick pushed this far, or a trigger past half way, counts as using the pad.</summary>
    private const float UseThreshold = 0.5f;

    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly X11ButtonPresses? _presses;
    private readonly ButtonTapLatch _taps = new(Buttons.Length);
    private readonly ActivePad _pad = new();
    private readonly bool[] _padConnected = new bool[PadSlots];
    private readonly bool[] _padInUse = new bool[PadSlots];

    public RaylibInputSource()
    {
        _presses = X11ButtonPresses.Open(Buttons.Length, out string? problem);
        QuickClickProblem = _presses is null ? problem : null;
    }

    /// <summary>Why clicks quicker than a frame cannot be seen on this display, or null when they can.</summary>
    public string? QuickClickProblem { get; }

    /// <summary>Index of the gamepad that steers, −1 with none connected.</summary>
    public int SteeringPad => _pad.Current;

    public void Dispose() => _presses?.Dispose();

    public void Read(InputFrame state)
    {
        for (int k = 1; k < InputFrame.KeyCount; k++)
        {
            state.KeysDown[k] = RaylibKeys[k] != KeyboardKey.Null && Raylib.IsKeyDown(RaylibKeys[k]);
            state.KeysPressed[k] = false;
        }
        // The queue keeps taps that went down and up between two polls, which IsKeyPressed misses.
        for (int code; (code = Raylib.GetKeyPressed()) != 0;)
        {
            int k = Array.IndexOf(RaylibKeys, (KeyboardKey)code);
            if (k > 0) state.KeysPressed[k] = true;
        }
        // raylib's own state of F12 is held down for good (see RaylibOwnScreenshotKey): F12 is heard only as presses.
        state.KeysDown[(int)Key.F12] = false;
        RaylibOwnScreenshotKey.KeepOff();
        state.PointerPosition = Raylib.GetMousePosition();
        ReadMouseButtons(state);
        state.Wheel = Raylib.GetMouseWheelMove();
        state.ScreenWidth = Raylib.GetScreenWidth();
        state.ScreenHeight = Raylib.GetScreenHeight();
        state.Acceleration = null;
        state.ContactCount = 0;
        ReadGamepad(state);
    }

    private void ReadMouseButtons(InputFrame state)
    {
        var presses = _presses is null ? default : _presses.Drain();
        // The server's presses are every window's: count them only while this one has the focus and the pointer.
        bool ours = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        if (!Raylib.IsWindowFocused()) _taps.Clear();
        for (int b = 0; b < Buttons.Length; b++) state.MouseButtons[b] = Raylib.IsMouseButtonDown(Buttons[b]);
        _taps.Apply(state, ours ? presses : default);
    }

    private void ReadGamepad(InputFrame state)
    {
        for (int i = 0; i < PadSlots; i++)
        {
            _padConnected[i] = Raylib.IsGamepadAvailable(i);
            _padInUse[i] = _padConnected[i] && InUse(i);
        }
        int pad = _pad.Update(_padConnected, _padInUse);
        state.GamepadConnected = pad >= 0;
        if (!state.GamepadConnected)
        {
            Array.Clear(state.GamepadAxes);
            Array.Clear(state.GamepadButtons);
            return;
        }
        state.GamepadAxes[0] = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        state.GamepadAxes[1] = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        state.GamepadAxes[2] = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX);
        state.GamepadAxes[3] = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY);
        state.GamepadAxes[4] = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger);
        state.GamepadAxes[5] = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger);
        foreach (var b in PadButtons) state.GamepadButtons[(int)b] = Raylib.IsGamepadButtonDown(pad, ToRaylib(b));
        // The pad's select button is the back key too.
        if (state.GamepadButtons[(int)GamepadButton.Select]) state.KeysDown[(int)Key.Back] = true;
    }

    private static bool InUse(int pad)
    {
        foreach (var b in PadButtons)
            if (Raylib.IsGamepadButtonDown(pad, ToRaylib(b))) return true;
        return MathF.Abs(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX)) > UseThreshold
            || MathF.Abs(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)) > UseThreshold
            || MathF.Abs(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX)) > UseThreshold
            || MathF.Abs(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY)) > UseThreshold
            // Triggers rest at −1.
            || Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger) > 0f
            || Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger) > 0f;
    }

    /// <summary>
    /// Raylib calls the bumpers LeftTrigger1 and RightTrigger1; the analogue triggers are read as
    /// axes instead. A button added to the enum needs its own arm, or it maps to Unknown.
    /// </summary>
    private static Raylib_cs.GamepadButton ToRaylib(GamepadButton b) => b switch
    {
        GamepadButton.South => Raylib_cs.GamepadButton.RightFaceDown,
        GamepadButton.East => Raylib_cs.GamepadButton.RightFaceRight,
        GamepadButton.West => Raylib_cs.GamepadButton.RightFaceLeft,
        GamepadButton.North => Raylib_cs.GamepadButton.RightFaceUp,
        GamepadButton.LeftBumper => Raylib_cs.GamepadButton.LeftTrigger1,
        GamepadButton.RightBumper => Raylib_cs.GamepadButton.RightTrigger1,
        GamepadButton.Select => Raylib_cs.GamepadButton.MiddleLeft,
        GamepadButton.Start => Raylib_cs.GamepadButton.MiddleRight,
        GamepadButton.DpadUp => Raylib_cs.GamepadButton.LeftFaceUp,
        GamepadButton.DpadDown => Raylib_cs.GamepadButton.LeftFaceDown,
        GamepadButton.DpadLeft => Raylib_cs.GamepadButton.LeftFaceLeft,
        GamepadButton.DpadRight => Raylib_cs.GamepadButton.LeftFaceRight,
        _ => Raylib_cs.GamepadButton.Unknown,
    };

    private static KeyboardKey[] BuildKeyTable()
    {
        var table = new KeyboardKey[InputFrame.KeyCount];
        // These three loops need letters, digits and function keys to be consecutive in both
        // enums: with i = 3, Key.A + 3 receives KeyboardKey.D.
        for (int i = 0; i < 26; i++) table[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) table[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) table[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        table[(int)Key.Up] = KeyboardKey.Up;
        table[(int)Key.Down] = KeyboardKey.Down;
        table[(int)Key.Left] = KeyboardKey.Left;
        table[(int)Key.Right] = KeyboardKey.Right;
        table[(int)Key.Space] = KeyboardKey.Space;
        table[(int)Key.Enter] = KeyboardKey.Enter;
        table[(int)Key.Tab] = KeyboardKey.Tab;
        table[(int)Key.Back] = KeyboardKey.Escape;
        table[(int)Key.Backspace] = KeyboardKey.Backspace;
        table[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        table[(int)Key.RightShift] = KeyboardKey.RightShift;
        table[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        table[(int)Key.RightControl] = KeyboardKey.RightControl;
        table[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        table[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        table[(int)Key.PageUp] = KeyboardKey.PageUp;
        table[(int)Key.PageDown] = KeyboardKey.PageDown;
        table[(int)Key.Home] = KeyboardKey.Home;
        table[(int)Key.End] = KeyboardKey.End;
        table[(int)Key.Minus] = KeyboardKey.Minus;
        table[(int)Key.Equal] = KeyboardKey.Equal;
        return table;
    }
}
