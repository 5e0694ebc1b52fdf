using SkyHop.Platform.Input;

namespace SkyHop.Game.FrontEnd.Settings.Keys;

/// <summary>
/// One row of the action map: an action in a scheme (or in both, <see cref="Scheme"/> null), what the keys screen
/// calls it, the key it starts with, and the name it is saved under.
/// </summary>
public sealed record ActionBinding(FlightAction Action, bool? Scheme, string Caption, Key DefaultKey)
{
    /// <summary>The save key: "keyTiltThrottleUp", "keyStickNoseDown", "keyGear".</summary>
    public string PrefKey => "key" + (Scheme switch { true => "Tilt", false => "Stick", null => "" }) + Action;

    /// <summary>True for an action of the tilt scheme (true), the joystick scheme (false), or both (null) when <paramref name="tilt"/> says which.</summary>
    public bool In(bool tilt) => Scheme is null || Scheme == tilt;
}
