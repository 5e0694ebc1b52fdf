namespace SkyHop.Game.FrontEnd.Settings.Keys;

/// <summary>What a player does with a key in flight. Which axis each one moves depends on the control scheme (see <see cref="ActionMap"/>).</summary>
public enum FlightAction
{
    ThrottleUp, ThrottleDown, NoseDown, NoseUp, BankLeft, BankRight, RudderLeft, RudderRight, AirBrakes, Gear, Camera,
}
