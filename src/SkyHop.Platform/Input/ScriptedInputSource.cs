using System.Numerics;

namespace SkyHop.Platform.Input;

/// <summary>Input set by code: for tests, the headless host and the autopilot. What is set stays until changed.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly InputFrame _state = new();

    /// <summary>The raw state handed to the input layer each frame; set keys, pointer and pad here.</summary>
    public InputFrame State => _state;

    public void Hold(Key key) { _state.KeysDown[(int)key] = true; _state.KeysPressed[(int)key] = true; }

    public void Release(Key key) => _state.KeysDown[(int)key] = false;

    /// <summary>A key pressed and released within the next frame.</summary>
    public void Tap(Key key) { _state.KeysPressed[(int)key] = true; _state.KeysDown[(int)key] = false; }

    public void SetPointer(Vector2 position, bool primaryDown)
    {
        _state.PointerPosition = position;
        _state.MouseButtons[0] = primaryDown;
    }

    /// <summary>Sets a named axis as a device would (−1..1); 0 leaves it to the other feeds.</summary>
    public void SetAxis(string name, float value) => _state.Axes[name] = value;

    /// <summary>Tilts the device as a phone would: x right, y forward, each −1..1; (0, 0) is level.</summary>
    public void SetTilt(float x, float y)
    {
        x = System.Math.Clamp(x, -1f, 1f);
        y = System.Math.Clamp(y, -1f, 1f);
        _state.Acceleration = new Vector3(x, y, -MathF.Sqrt(MathF.Max(0f, 1f - x * x - y * y)));
    }

    /// <summary>Sets the raw acceleration reading in g; null hands the tilt back to the arrow keys and stick.</summary>
    public void SetAcceleration(Vector3? acceleration) => _state.Acceleration = acceleration;

    /// <summary>Puts fingers on the screen (ids and window pixels); none lifts them all.</summary>
    public void SetTouches(params TouchContact[] contacts)
    {
        int n = System.Math.Min(contacts.Length, InputFrame.MaxContacts);
        Array.Copy(contacts, _state.Contacts, n);
        _state.ContactCount = n;
    }

    public void SetGamepad(bool connected, float leftX = 0f, float leftY = 0f, float rightX = 0f, float rightY = 0f)
    {
        _state.GamepadConnected = connected;
        _state.GamepadAxes[0] = leftX;
        _state.GamepadAxes[1] = leftY;
        _state.GamepadAxes[2] = rightX;
        _state.GamepadAxes[3] = rightY;
    }

    /// <summary>Holds or releases a gamepad button (the pad must be connected with <see cref="SetGamepad"/>).</summary>
    public void SetPadButton(GamepadButton button, bool down) => _state.GamepadButtons[(int)button] = down;

    public void Read(InputFrame state)
    {
        _state.CopyTo(state);
        // A press is an event of one frame.
        Array.Clear(_state.KeysPressed);
        _state.Wheel = 0f;
    }
}
