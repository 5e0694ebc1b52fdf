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

    public void SetPointer(Vector2 position, bool primaryDown)
    {
        _state.PointerPosition = position;
        _state.MouseButtons[0] = primaryDown;
    }

    public void Read(InputFrame state)
    {
        _state.CopyTo(state);
        // A press is an event of one frame.
        Array.Clear(_state.KeysPressed);
        _state.Wheel = 0f;
    }
}
