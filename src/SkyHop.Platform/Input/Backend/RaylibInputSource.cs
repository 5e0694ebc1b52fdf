using Raylib_cs;

namespace SkyHop.Platform.Input.Backend;

/// <summary>Keyboard, mouse and the first gamepad through Raylib, read once per frame after the window polled its events.</summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly KeyboardKey[] RaylibKeys = BuildKeyTable();

    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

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
        state.MouseButtons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.MouseButtons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        state.MouseButtons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        state.Wheel = Raylib.GetMouseWheelMove();
        state.ScreenWidth = Raylib.GetScreenWidth();
        state.ScreenHeight = Raylib.GetScreenHeight();
        state.Acceleration = null;
        state.ContactCount = 0;
        ReadGamepad(state);
    }

    private static void ReadGamepad(InputFrame state)
    {
        state.GamepadConnected = Raylib.IsGamepadAvailable(0);
        if (!state.GamepadConnected)
        {
            Array.Clear(state.GamepadAxes);
            Array.Clear(state.GamepadButtons);
            return;
        }
        state.GamepadAxes[0] = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        state.GamepadAxes[1] = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        state.GamepadAxes[2] = Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX);
        state.GamepadAxes[3] = Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY);
        state.GamepadAxes[4] = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger);
        state.GamepadAxes[5] = Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger);
        foreach (var b in PadButtons) state.GamepadButtons[(int)b] = Raylib.IsGamepadButtonDown(0, ToRaylib(b));
        // The pad's select button is the back key too.
        if (state.GamepadButtons[(int)GamepadButton.Select]) state.KeysDown[(int)Key.Back] = true;
    }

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
