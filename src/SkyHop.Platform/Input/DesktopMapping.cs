using System.Numerics;

namespace SkyHop.Platform.Input;

/// <summary>
/// How keyboard and gamepad stand in for the phone's controls (the table is in CONTROLS.md): A/D and W/S and the
/// right stick are the on-screen stick, the arrows and the left stick are the device tilt.
/// </summary>
public static class DesktopMapping
{
    /// <summary>Stick deflection below this reads as 0, so a worn pad does not drift.</summary>
    public const float DeadZone = 0.15f;

    /// <summary>Stick deflection from this on reads as exactly ±1, so rules that wait for a full tilt can fire.</summary>
    public const float FullDeflection = 0.95f;

    /// <summary>The key pairs, each −1, 0 or 1: A/D, S/W, ←/→, ↓/↑ (see <see cref="KeyAxes"/>).</summary>
    public static KeyAxes RawKeys(InputFrame frame) => RawKeys(frame, KeyBindings.Defaults);

    /// <summary>The key pairs as <paramref name="keys"/> binds them, each −1, 0 or 1.</summary>
    public static KeyAxes RawKeys(InputFrame frame, KeyBindings keys)
    {
        var axes = new KeyAxes();
        for (int i = 0; i < KeyAxes.Count; i++) axes[i] = KeyPair(frame, keys.Negative(i), keys.Positive(i));
        return axes;
    }

    /// <summary>A device axis, −1..1, from keys and gamepad; 0 for a name the desktop does not feed.</summary>
    public static float Axis(InputFrame frame, string name) => Axis(frame, RawKeys(frame), name);

    /// <summary>A device axis, −1..1, from the key pairs as the input layer shaped them and the gamepad.</summary>
    public static float Axis(InputFrame frame, in KeyAxes keys, string name) => name switch
    {
        InputNames.Horizontal => Combine(keys.Horizontal, PadAxis(frame, 2)),
        InputNames.Vertical => Combine(keys.Vertical, -PadAxis(frame, 3)),
        InputNames.MouseX => Clamp1(Acceleration(frame, keys).X),
        InputNames.MouseY => Clamp1(Acceleration(frame, keys).Y),
        _ => 0f,
    };

    /// <summary>Whether <paramref name="name"/> is an axis the desktop mapping feeds.</summary>
    public static bool IsMappedAxis(string name) =>
        name is InputNames.Horizontal or InputNames.Vertical or InputNames.MouseX or InputNames.MouseY;

    /// <summary>A device button held: "Fire1" is Space or the pad's south button, "Fire2" is E or the east button.</summary>
    public static bool Button(InputFrame frame, string name) => Button(frame, name, KeyBindings.Defaults);

    /// <summary>A device button held, with the key and pad button <paramref name="keys"/> binds to it.</summary>
    public static bool Button(InputFrame frame, string name, KeyBindings keys) =>
        keys.PadOf(name) is GamepadButton pad && (frame.KeysDown[(int)keys.KeyOf(name)] || Pad(frame, pad));

    /// <summary>Whether <paramref name="name"/> is a button the desktop mapping feeds.</summary>
    public static bool IsMappedButton(string name) => name is InputNames.Fire1 or InputNames.Fire2;

    /// <summary>A button's key went down during the frame (a key tapped and released within one frame counts).</summary>
    public static bool ButtonPressed(InputFrame frame, string name, KeyBindings keys) =>
        keys.KeyOf(name) is var key && key != Key.None && frame.KeysPressed[(int)key];

    /// <summary>Desktop tilt, each −1..1: arrows and left stick; x right, y forward (up arrow, stick pushed away).</summary>
    public static Vector2 Tilt(InputFrame frame, in KeyAxes keys) => new(
        Combine(keys.TiltX, PadAxis(frame, 0)),
        Combine(keys.TiltY, -PadAxis(frame, 1)));

    /// <summary>The device acceleration in g: the source's sensor when it has one, else the tilt as a unit-length gravity reading.</summary>
    public static Vector3 Acceleration(InputFrame frame) => Acceleration(frame, RawKeys(frame));

    /// <summary>As <see cref="Acceleration(InputFrame)"/>, with the arrows as the input layer shaped them.</summary>
    public static Vector3 Acceleration(InputFrame frame, in KeyAxes keys)
    {
        if (frame.Acceleration is Vector3 measured) return Sanitize(measured);
        var t = Tilt(frame, keys);
        // A level device reads (0, 0, −1); tipping it over fully moves gravity into x or y.
        float z = -MathF.Sqrt(MathF.Max(0f, 1f - t.X * t.X - t.Y * t.Y));
        return new Vector3(t.X, t.Y, z);
    }

    /// <summary>Shapes a raw stick value: dead zone, linear in between, exactly ±1 at full deflection.</summary>
    public static float Stick(float raw)
    {
        if (!float.IsFinite(raw)) return 0f;
        float a = MathF.Abs(raw);
        if (a < DeadZone) return 0f;
        if (a >= FullDeflection) return MathF.Sign(raw);
        return MathF.Sign(raw) * (a - DeadZone) / (FullDeflection - DeadZone);
    }

    private static float PadAxis(InputFrame frame, int axis) => frame.GamepadConnected ? Stick(frame.GamepadAxes[axis]) : 0f;

    private static bool Pad(InputFrame frame, GamepadButton button) => frame.GamepadConnected && frame.GamepadButtons[(int)button];

    private static float KeyPair(InputFrame frame, Key negative, Key positive) =>
        (frame.KeysDown[(int)positive] ? 1f : 0f) - (frame.KeysDown[(int)negative] ? 1f : 0f);

    private static float Combine(float a, float b) => Clamp1(a + b);

    private static float Clamp1(float v) => v < -1f ? -1f : v > 1f ? 1f : v;

    private static Vector3 Sanitize(Vector3 v) => new(
        float.IsFinite(v.X) ? v.X : 0f, float.IsFinite(v.Y) ? v.Y : 0f, float.IsFinite(v.Z) ? v.Z : -1f);
}
