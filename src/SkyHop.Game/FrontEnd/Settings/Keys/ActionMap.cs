using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Game.FrontEnd.Settings.Keys;

/// <summary>
/// The player's keys and pad buttons for every flight action of both control schemes, in one table: defaults, what
/// is saved, the rules a new key must pass, and how a scheme's keys reach the input layer. In the tilt scheme the
/// throttle keys feed "Vertical", the pitch keys "Mouse Y", the bank keys "Mouse X" and the rudder keys "Horizontal";
/// in the joystick scheme the throttle keys feed "Mouse Y", the pitch keys "Vertical" and the turn keys "Horizontal".
/// </summary>
public static class ActionMap
{
    public static readonly IReadOnlyList<ActionBinding> Bindings =
    [
        new(FlightAction.ThrottleUp, true, "THROTTLE UP", Key.W),
        new(FlightAction.ThrottleDown, true, "THROTTLE DOWN", Key.S),
        new(FlightAction.NoseDown, true, "NOSE DOWN", Key.Up),
        new(FlightAction.NoseUp, true, "NOSE UP", Key.Down),
        new(FlightAction.BankLeft, true, "BANK LEFT", Key.Left),
        new(FlightAction.BankRight, true, "BANK RIGHT", Key.Right),
        new(FlightAction.RudderLeft, true, "RUDDER LEFT", Key.A),
        new(FlightAction.RudderRight, true, "RUDDER RIGHT", Key.D),
        new(FlightAction.ThrottleUp, false, "THROTTLE UP", Key.Up),
        new(FlightAction.ThrottleDown, false, "THROTTLE DOWN", Key.Down),
        new(FlightAction.NoseDown, false, "NOSE DOWN", Key.W),
        new(FlightAction.NoseUp, false, "NOSE UP", Key.S),
        new(FlightAction.RudderLeft, false, "TURN LEFT", Key.A),
        new(FlightAction.RudderRight, false, "TURN RIGHT", Key.D),
        new(FlightAction.AirBrakes, null, "AIR BRAKES", Key.Space),
        new(FlightAction.Gear, null, "LANDING GEAR", Key.G),
        new(FlightAction.Camera, null, "CAMERA VIEW", Key.C),
    ];

    /// <summary>Keys the game keeps for itself, with what they do.</summary>
    public static readonly IReadOnlyDictionary<Key, string> Reserved = new Dictionary<Key, string>
    {
        [Key.Back] = "the pause menu", [Key.P] = "pause", [Key.Enter] = "pressing buttons", [Key.Tab] = "moving between buttons",
        [Key.F2] = "the demo pilot", [Key.F11] = "fullscreen", [Key.F12] = "screenshots",
    };

    /// <summary>Keys that mean "no key" on the keys screen: a player who presses one is told every action needs a key.</summary>
    public static bool ClearsKey(Key key) => key is Key.Backspace or Key.None;

    /// <summary>The pad actions, their defaults and save keys; start and select stay pause and back.</summary>
    public static readonly IReadOnlyList<(FlightAction Action, string Caption, GamepadButton Default)> PadBindings =
    [
        (FlightAction.AirBrakes, "AIR BRAKES", GamepadButton.South),
        (FlightAction.Gear, "LANDING GEAR", GamepadButton.North),
        (FlightAction.Camera, "CAMERA VIEW", GamepadButton.West),
    ];

    public static string PadPrefKey(FlightAction action) => "pad" + action;

    public static bool PadReserved(GamepadButton button) => button is GamepadButton.Start or GamepadButton.Select;

    /// <summary>The row of <paramref name="action"/> in the scheme (<paramref name="tilt"/>), or null when the scheme has no such action.</summary>
    public static ActionBinding? Find(FlightAction action, bool tilt)
    {
        foreach (var b in Bindings)
            if (b.Action == action && b.In(tilt)) return b;
        return null;
    }

    /// <summary>The key of an action in a scheme: the saved one when it is a key a player may bind, else the default.</summary>
    public static Key KeyOf(Engine engine, ActionBinding binding) =>
        (Key)Setting(binding).Read(engine) is var key && !Reserved.ContainsKey(key) && !ClearsKey(key) ? key : binding.DefaultKey;

    public static Key KeyOf(Engine engine, FlightAction action, bool tilt) => Find(action, tilt) is { } b ? KeyOf(engine, b) : Key.None;

    public static GamepadButton PadOf(Engine engine, FlightAction action)
    {
        foreach (var (a, _, fallback) in PadBindings)
            if (a == action)
                return (GamepadButton)PadSetting(a, fallback).Read(engine) is var b && !PadReserved(b) ? b : fallback;
        return GamepadButton.South;
    }

    /// <summary>
    /// Binds <paramref name="key"/> to the action of <paramref name="binding"/> and saves it; returns null, or why it
    /// was refused (a key the game keeps, no key at all, or a key another action of the same scheme already has).
    /// </summary>
    public static string? Rebind(Engine engine, ActionBinding binding, Key key)
    {
        if (ClearsKey(key)) return $"{binding.Caption} needs a key: press the one you want instead.";
        if (Reserved.TryGetValue(key, out string? use)) return $"{KeyNames.Of(key)} is kept for {use}.";
        foreach (var other in Bindings)
        {
            if (other == binding || !Shares(other, binding)) continue;
            if (KeyOf(engine, other) == key)
                return $"{KeyNames.Of(key)} is already {other.Caption}{SchemeSuffix(other)}: give that one another key first.";
        }
        Setting(binding).Write(engine, (int)key);
        return null;
    }

    /// <summary>As <see cref="Rebind"/>, for a pad button.</summary>
    public static string? RebindPad(Engine engine, FlightAction action, GamepadButton button)
    {
        if (PadReserved(button)) return $"{KeyNames.Of(button)} is kept for pause and back.";
        foreach (var (other, caption, _) in PadBindings)
            if (other != action && PadOf(engine, other) == button)
                return $"{KeyNames.Of(button)} is already {caption}: give that one another button first.";
        foreach (var (a, _, fallback) in PadBindings)
            if (a == action) PadSetting(a, fallback).Write(engine, (int)button);
        return null;
    }

    /// <summary>Every key and pad button back to the defaults.</summary>
    public static void Reset(Engine engine)
    {
        foreach (var b in Bindings) Setting(b).Write(engine, (int)b.DefaultKey);
        foreach (var (a, _, fallback) in PadBindings) PadSetting(a, fallback).Write(engine, (int)fallback);
    }

    /// <summary>Hands the input layer the scheme's keys (<paramref name="tilt"/>) and the pad's air-brake button.</summary>
    public static void Apply(Engine engine, bool tilt)
    {
        var keys = engine.Input.Keys;
        Key Of(FlightAction a) => KeyOf(engine, a, tilt);
        keys.SetPair(InputNames.Horizontal, Of(FlightAction.RudderLeft), Of(FlightAction.RudderRight));
        if (tilt)
        {
            keys.SetPair(InputNames.Vertical, Of(FlightAction.ThrottleDown), Of(FlightAction.ThrottleUp));
            keys.SetPair(InputNames.MouseY, Of(FlightAction.NoseUp), Of(FlightAction.NoseDown));
            keys.SetPair(InputNames.MouseX, Of(FlightAction.BankLeft), Of(FlightAction.BankRight));
        }
        else
        {
            keys.SetPair(InputNames.Vertical, Of(FlightAction.NoseUp), Of(FlightAction.NoseDown));
            keys.SetPair(InputNames.MouseY, Of(FlightAction.ThrottleDown), Of(FlightAction.ThrottleUp));
            // The joystick scheme has no bank keys: its turn keys roll a little themselves.
            keys.SetPair(InputNames.MouseX, Key.None, Key.None);
        }
        keys.SetButton(InputNames.Fire1, Of(FlightAction.AirBrakes), PadOf(engine, FlightAction.AirBrakes));
    }

    // Actions of both schemes clash with either scheme's keys; the two schemes' own keys never meet.
    private static bool Shares(ActionBinding a, ActionBinding b) => a.Scheme is null || b.Scheme is null || a.Scheme == b.Scheme;

    private static string SchemeSuffix(ActionBinding b) => b.Scheme switch { true => " (tilt)", false => " (joystick)", null => "" };

    // Made once: the keys are read as flights start and the keys screen shows them every frame.
    private static readonly Dictionary<ActionBinding, IntSetting> KeySettings = Bindings.ToDictionary(b => b,
        b => new IntSetting(b.PrefKey, "key for " + b.Caption.ToLowerInvariant(), (int)b.DefaultKey, 1, Enum.GetValues<Key>().Length - 1,
            "a key the game knows", v => KeyNames.Of((Key)v)));

    private static readonly Dictionary<FlightAction, IntSetting> PadSettings = PadBindings.ToDictionary(p => p.Action,
        p => new IntSetting(PadPrefKey(p.Action), "pad button for " + p.Caption.ToLowerInvariant(), (int)p.Default, 0, Enum.GetValues<GamepadButton>().Length - 1,
            "a pad button the game knows", v => KeyNames.Of((GamepadButton)v)));

    private static IntSetting Setting(ActionBinding b) => KeySettings[b];

    private static IntSetting PadSetting(FlightAction action, GamepadButton _) => PadSettings[action];
}
