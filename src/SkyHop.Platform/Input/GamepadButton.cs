namespace SkyHop.Platform.Input;

/// <summary>Gamepad buttons by position (south = A on most pads).</summary>
public enum GamepadButton
{
    South, East, West, North, LeftBumper, RightBumper, Select, Start, DpadUp, DpadDown, DpadLeft, DpadRight,
}
