/*
 * Turns keys and pad buttons into display text through two tables built once by running Name over
 * each enum's values. Of then looks the text up by the enum's number, so the lookup is right only
 * while the values run from 0 without gaps.
 */
using SkyHop.Platform.Input;

namespace SkyHop.Game.FrontEnd.Settings.Keys;

/// <summary>What the keys screen and its messages call a key or a pad button.</summary>
public static class KeyNames
{
    // Made once: the keys screen shows every row's name each frame.
    private static readonly string[] KeyTexts = Enum.GetValues<Key>().Select(Name).ToArray();
    private static readonly string[] ButtonTexts = Enum.GetValues<GamepadButton>().Select(Name).ToArray();

    /// <summary>
    /// The uint cast makes a negative value huge, so one comparison guards both ends of the table;
    /// a value outside it shows as its plain enum text.
    /// </summary>
    public static string Of(Key key) => (uint)key < (uint)KeyTexts.Length ? KeyTexts[(int)key] : key.ToString();

    public static string Of(GamepadButton button) => (uint)button < (uint)ButtonTexts.Length ? ButtonTexts[(int)button] : button.ToString();

    /// <summary>
    /// Digits show by their distance from Digit0, so Digit7 gives "7"; Back reads "ESC", while
    /// Backspace falls to the last arm as "BACKSPACE".
    /// </summary>
    private static string Name(Key key) => key switch
    {
        Key.None => "—",
        >= Key.Digit0 and <= Key.Digit9 => (key - Key.Digit0).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Back => "ESC",
        Key.LeftShift => "LEFT SHIFT", Key.RightShift => "RIGHT SHIFT",
        Key.LeftControl => "LEFT CTRL", Key.RightControl => "RIGHT CTRL",
        Key.LeftAlt => "LEFT ALT", Key.RightAlt => "RIGHT ALT",
        Key.PageUp => "PAGE UP", Key.PageDown => "PAGE DOWN",
        Key.Minus => "-", Key.Equal => "=",
        _ => key.ToString().ToUpperInvariant(),
    };

    private static string Name(GamepadButton button) => button switch
    {
        GamepadButton.South => "A (SOUTH)", GamepadButton.East => "B (EAST)", GamepadButton.West => "X (WEST)", GamepadButton.North => "Y (NORTH)",
        GamepadButton.LeftBumper => "LEFT BUMPER", GamepadButton.RightBumper => "RIGHT BUMPER",
        GamepadButton.DpadUp => "D-PAD UP", GamepadButton.DpadDown => "D-PAD DOWN", GamepadButton.DpadLeft => "D-PAD LEFT", GamepadButton.DpadRight => "D-PAD RIGHT",
        _ => button.ToString().ToUpperInvariant(),
    };
}
