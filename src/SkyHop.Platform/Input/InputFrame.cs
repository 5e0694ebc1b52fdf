using System.Numerics;

namespace SkyHop.Platform.Input;

/// <summary>One frame's raw device state, as a source read it. The input layer turns it into axes and buttons.</summary>
public sealed class InputFrame
{
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>Most fingers a source may report at once.</summary>
    public const int MaxContacts = 10;

    /// <summary>Keys held down, indexed by <see cref="Key"/>.</summary>
    public bool[] KeysDown { get; } = new bool[KeyCount];

    /// <summary>Keys that went down during the frame, even if already released again, indexed by <see cref="Key"/>.</summary>
    public bool[] KeysPressed { get; } = new bool[KeyCount];

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Mouse buttons held: 0 primary, 1 secondary, 2 middle.</summary>
    public bool[] MouseButtons { get; } = new bool[3];

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float Wheel { get; set; }

    /// <summary>Window size in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>Whether a gamepad is connected, and its state.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Gamepad axes −1..1: left X, left Y (down positive), right X, right Y, left trigger, right trigger.</summary>
    public float[] GamepadAxes { get; } = new float[6];

    /// <summary>Gamepad buttons held, indexed by <see cref="GamepadButton"/>.</summary>
    public bool[] GamepadButtons { get; } = new bool[Enum.GetValues<GamepadButton>().Length];

    /// <summary>Device acceleration in g when the source has a real sensor; null lets the desktop mapping derive it from keys and stick.</summary>
    public Vector3? Acceleration { get; set; }

    /// <summary>Named axis values the source sets itself (−1..1), added to the mapped and on-screen values.</summary>
    public Dictionary<string, float> Axes { get; } = new();

    /// <summary>Fingers down, first <see cref="ContactCount"/> entries. With none, the primary mouse button stands in for one finger.</summary>
    public TouchContact[] Contacts { get; } = new TouchContact[MaxContacts];

    public int ContactCount { get; set; }

    public void CopyTo(InputFrame other)
    {
        Array.Copy(KeysDown, other.KeysDown, KeyCount);
        Array.Copy(KeysPressed, other.KeysPressed, KeyCount);
        other.PointerPosition = PointerPosition;
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtons.Length);
        other.Wheel = Wheel;
        other.ScreenWidth = ScreenWidth;
        other.ScreenHeight = ScreenHeight;
        other.GamepadConnected = GamepadConnected;
        Array.Copy(GamepadAxes, other.GamepadAxes, GamepadAxes.Length);
        Array.Copy(GamepadButtons, other.GamepadButtons, GamepadButtons.Length);
        other.Acceleration = Acceleration;
        other.Axes.Clear();
        foreach (var pair in Axes) other.Axes[pair.Key] = pair.Value;
        Array.Copy(Contacts, other.Contacts, MaxContacts);
        other.ContactCount = ContactCount;
    }
}
