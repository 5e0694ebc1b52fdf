using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>Shows the flown aircraft's height above the ground below it, in metres.</summary>
public sealed class AltitudeReadout : Component
{
    public Text? label;

    private readonly FlownAircraft _aircraft = new();
    private int _shown = -1;

    /// <summary>The height shown, metres.</summary>
    public int Shown => _shown;

    protected override void OnFrame()
    {
        if (label is null || !_aircraft.Find(Engine)) return;
        // On the runway the measure is from the aircraft's middle; the wheels are what touch.
        int metres = System.Math.Max(0, (int)MathF.Round(_aircraft.Model!.Altitude - Art.AircraftSize.WheelDepthOf(_aircraft.Plane!)));
        if (metres == _shown) return;
        _shown = metres;
        label.Content = NumberTexts.Of(metres);
    }
}
