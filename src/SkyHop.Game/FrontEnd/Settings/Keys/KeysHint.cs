/*
 * Builds the line afresh on each call from the keys ActionMap holds, so a rebound key shows the
 * next time it is asked for. Only "Esc" is fixed text, because ActionMap reserves that key.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Game.FrontEnd.Settings.Keys;

/// <summary>The HUD's one-line key help for a control scheme, with the player's own keys.</summary>
public static class KeysHint
{
    public static string Line(Engine engine, bool tilt)
    {
        string Of(FlightAction a) => Short(ActionMap.KeyOf(engine, a, tilt));
        string Pair(FlightAction a, FlightAction b) => Of(a) + "/" + Of(b);
        string common = $"{Of(FlightAction.AirBrakes)} brake   {Of(FlightAction.Gear)} gear   {Of(FlightAction.Camera)} camera   Esc pause";
        if (!tilt)
            return $"{Pair(FlightAction.ThrottleUp, FlightAction.ThrottleDown)} throttle   {Pair(FlightAction.NoseDown, FlightAction.NoseUp)} pitch   " +
                $"{Pair(FlightAction.RudderLeft, FlightAction.RudderRight)} turn   {common}";
        // The short wording needs all four arrows in their default directions. With nose down
        // moved to I, the text becomes "I/Down pitch   Left/Right bank".
        bool arrows = ActionMap.KeyOf(engine, FlightAction.NoseDown, true) == Key.Up && ActionMap.KeyOf(engine, FlightAction.NoseUp, true) == Key.Down
            && ActionMap.KeyOf(engine, FlightAction.BankLeft, true) == Key.Left && ActionMap.KeyOf(engine, FlightAction.BankRight, true) == Key.Right;
        string attitude = arrows ? "Arrows tilt" : $"{Pair(FlightAction.NoseDown, FlightAction.NoseUp)} pitch   {Pair(FlightAction.BankLeft, FlightAction.BankRight)} bank";
        return $"{Pair(FlightAction.ThrottleUp, FlightAction.ThrottleDown)} throttle   {attitude}   {Pair(FlightAction.RudderLeft, FlightAction.RudderRight)} rudder   {common}";
    }

    // "UP" reads as "Up" in running text; single letters stay capitals.
    private static string Short(Key key)
    {
        string name = KeyNames.Of(key);
        // The length test also keeps an empty name from being indexed; "LEFT SHIFT" becomes "Left
        // shift".
        return name.Length <= 1 ? name : name[0] + name[1..].ToLowerInvariant();
    }
}
