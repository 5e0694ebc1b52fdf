namespace SkyHop.Platform.Input;

/// <summary>
/// Which keys feed the desktop mapping's four key pairs and two buttons, and which pad buttons feed the buttons. It
/// starts as the table in CONTROLS.md; the game changes it to the player's own keys and keeps it across scenes.
/// </summary>
public sealed class KeyBindings
{
    private static readonly Key[] DefaultNegative = [Key.A, Key.S, Key.Left, Key.Down];
    private static readonly Key[] DefaultPositive = [Key.D, Key.W, Key.Right, Key.Up];

    /// <summary>The table as it starts, never changed: for code that reads the devices without an input layer.</summary>
    internal static KeyBindings Defaults { get; } = new();

    private readonly Key[] _negative = (Key[])DefaultNegative.Clone();
    private readonly Key[] _positive = (Key[])DefaultPositive.Clone();
    private readonly Key[] _buttonKeys = [Key.Space, Key.E];
    private readonly GamepadButton[] _buttonPads = [GamepadButton.South, GamepadButton.East];

    /// <summary>The key that moves pair <paramref name="pair"/> (in <see cref="KeyAxes"/> order) towards −1 and towards +1.</summary>
    public Key Negative(int pair) => _negative[pair];

    public Key Positive(int pair) => _positive[pair];

    /// <summary>Binds the keys of the pair that feeds the named axis; <see cref="Key.None"/> leaves a side unfed. Other names are ignored.</summary>
    public void SetPair(string axis, Key negative, Key positive)
    {
        int pair = KeyAxes.IndexOf(axis);
        if (pair < 0) return;
        _negative[pair] = negative;
        _positive[pair] = positive;
    }

    /// <summary>The key and the pad button of "Fire1" or "Fire2"; <see cref="Key.None"/> for another name.</summary>
    public Key KeyOf(string button) => ButtonIndex(button) is int i and >= 0 ? _buttonKeys[i] : Key.None;

    public GamepadButton? PadOf(string button) => ButtonIndex(button) is int i and >= 0 ? _buttonPads[i] : null;

    /// <summary>Binds "Fire1" or "Fire2" to a key and a pad button. Other names are ignored.</summary>
    public void SetButton(string button, Key key, GamepadButton pad)
    {
        int i = ButtonIndex(button);
        if (i < 0) return;
        _buttonKeys[i] = key;
        _buttonPads[i] = pad;
    }

    private static int ButtonIndex(string button) => button switch { InputNames.Fire1 => 0, InputNames.Fire2 => 1, _ => -1 };
}
