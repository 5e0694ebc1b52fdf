using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Input;

/// <summary>The input layer: samples its source once per frame and answers the game's questions about axes, buttons and keys.</summary>
public sealed class InputSystem
{
    private readonly Engine _engine;
    private InputFrame _now = new();
    private InputFrame _before = new();

    internal InputSystem(Engine engine, IInputSource source)
    {
        _engine = engine;
        Source = source;
    }

    public IInputSource Source { get; }

    /// <summary>This frame's raw state.</summary>
    public InputFrame Current => _now;

    /// <summary>Window size in pixels.</summary>
    public int ScreenWidth => _now.ScreenWidth;

    public int ScreenHeight => _now.ScreenHeight;

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition => _now.PointerPosition;

    /// <summary>Pointer movement since the last frame, window pixels.</summary>
    public Vector2 PointerDelta => _now.PointerPosition - _before.PointerPosition;

    /// <summary>Wheel notches this frame.</summary>
    public float ScrollWheel => _now.Wheel;

    public bool GetKey(Key key) => _now.KeysDown[(int)key];

    public bool GetKeyDown(Key key) => _now.KeysPressed[(int)key] || (_now.KeysDown[(int)key] && !_before.KeysDown[(int)key]);

    public bool GetKeyUp(Key key) => !_now.KeysDown[(int)key] && _before.KeysDown[(int)key];

    /// <summary>Mouse button held: 0 primary, 1 secondary, 2 middle.</summary>
    public bool GetMouseButton(int button) => _now.MouseButtons[button];

    public bool GetMouseButtonDown(int button) => _now.MouseButtons[button] && !_before.MouseButtons[button];

    public bool GetMouseButtonUp(int button) => !_now.MouseButtons[button] && _before.MouseButtons[button];

    internal void Sample()
    {
        (_before, _now) = (_now, _before);
        Source.Read(_now);
    }
}
