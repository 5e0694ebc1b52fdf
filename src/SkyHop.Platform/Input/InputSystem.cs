using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Input;

/// <summary>The input layer: samples its source once per frame and answers the game's questions about axes, buttons and keys.</summary>
public sealed partial class InputSystem
{
    private readonly Log _log;
    private InputFrame _now = new();
    private InputFrame _before = new();
    private readonly VirtualControls _virtual = new();
    private readonly OnScreenSticks _sticks = new();
    private readonly TouchTracker _touches = new();
    private readonly KeyAxisShaper _keys = new();
    private readonly HashSet<string> _reportedNames = new();
    private bool _sceneChanged;

    internal InputSystem(Log log, IInputSource source)
    {
        _log = log;
        Source = source;
    }

    public IInputSource Source { get; }

    private float _deadZone = DesktopMapping.DeadZone;

    /// <summary>Stick deflection that reads as 0, as a share of full deflection (0..0.5); the player's setting.</summary>
    public float StickDeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsFinite(value) ? System.Math.Clamp(value, Input.StickDeadZone.Least, Input.StickDeadZone.Most) : DesktopMapping.DeadZone;
    }

    /// <summary>The keys and pad buttons that feed the named axes and buttons; kept across scenes.</summary>
    public KeyBindings Keys { get; } = new();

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

    /// <summary>Device acceleration in g, device frame: a level device reads (0, 0, −1); full tilt right reads exactly x = 1.</summary>
    public Vector3 Acceleration => DesktopMapping.Acceleration(_now, _keys.Values);

    public bool GetKey(Key key) => _now.KeysDown[(int)key];

    public bool GetKeyDown(Key key) => _now.KeysPressed[(int)key] || (_now.KeysDown[(int)key] && !_before.KeysDown[(int)key]);

    /// <summary>True in the frame a gamepad button went down.</summary>
    public bool GetGamepadButtonDown(GamepadButton button) =>
        _now.GamepadButtons[(int)button] && !_before.GamepadButtons[(int)button];

    /// <summary>Gamepad button held on the first pad; false without a pad.</summary>
    public bool GetPadButton(GamepadButton button) => _now.GamepadConnected && _now.GamepadButtons[(int)button];

    /// <summary>Gamepad button went down this frame.</summary>
    public bool GetPadButtonDown(GamepadButton button) =>
        GetPadButton(button) && !(_before.GamepadConnected && _before.GamepadButtons[(int)button]);

    /// <summary>The first pad's left stick, shaped (dead zone, full deflection), x right, y down; zero without a pad.</summary>
    public Vector2 PadLeftStick => StickOf(_now);

    /// <summary>The left stick as it stood in the frame before.</summary>
    public Vector2 PadLeftStickBefore => StickOf(_before);

    private static Vector2 StickOf(InputFrame f) => f.GamepadConnected
        ? new Vector2(DesktopMapping.Stick(f.GamepadAxes[0]), DesktopMapping.Stick(f.GamepadAxes[1]))
        : Vector2.Zero;

    /// <summary>Mouse button held: 0 primary, 1 secondary, 2 middle.</summary>
    public bool GetMouseButton(int button) => _now.MouseButtons[button];

    public bool GetMouseButtonDown(int button) => _now.MouseButtons[button] && !_before.MouseButtons[button];

    public bool GetMouseButtonUp(int button) => !_now.MouseButtons[button] && _before.MouseButtons[button];

    /// <summary>Fingers this frame: those down, then those lifted since the last frame. On the desktop the primary mouse button is finger 0.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>Touch <paramref name="index"/> (0 to <see cref="TouchCount"/> − 1).</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touches.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {_touches.Count} touches this frame.");
        return _touches[index];
    }

    /// <summary>On-screen controls belong to the scene that set them: they are let go at the next sample.</summary>
    internal void OnSceneLoaded() => _sceneChanged = true;

    /// <summary>Before a physics step: axis writes since the last latch take effect (see <see cref="VirtualControls"/>).</summary>
    internal void LatchAxesForPhysicsStep() => _virtual.LatchAxes();

    /// <summary>Reads the source for a frame of <paramref name="dt"/> scaled seconds (the key responses move by it).</summary>
    internal void Sample(float dt)
    {
        (_before, _now) = (_now, _before);
        Source.Read(_now);
        // The four stick axes; the triggers keep their own travel.
        for (int a = 0; a < 4; a++) _now.GamepadAxes[a] = Input.StickDeadZone.Reshape(_now.GamepadAxes[a], _deadZone);
        ApplyCapture();
        if (_sceneChanged)
        {
            _sceneChanged = false;
            _virtual.Clear();
            _keys.Reset();
        }
        _keys.Update(_now, Keys, dt);
        _sticks.Feed(_virtual);
        _virtual.Latch();
        _touches.Update(_now);
    }

    private void ReportUnknown(string kind, string name)
    {
        if (_reportedNames.Add(kind + "\n" + name))
            _log.Error($"Input {kind} \"{name}\" is not set up: nothing feeds it, so it reads as {(kind == "axis" ? "0" : "not held")}.");
    }
}
