using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// The landing-gear prompt says what to do with the gear as it is: with the gear up, press G to lower it; with it
/// already down, that it is down (pressing G then would raise it).
/// </summary>
public sealed class GearPromptCaption : Component
{
    public const string LowerIt = "PRESS G: LOWER THE LANDING GEAR";
    public const string ItIsDown = "LANDING GEAR DOWN: READY TO LAND";

    public Text? label;

    private readonly FlownAircraft _aircraft = new();

    protected override void OnFrame()
    {
        if (label is null || !_aircraft.Find(Engine)) return;
        bool down = _aircraft.Plane!.GetComponent<LandingGear>() is not { Down: false };
        label.Content = down ? ItIsDown : LowerIt;
    }
}
