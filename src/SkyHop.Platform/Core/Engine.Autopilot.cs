namespace SkyHop.Platform.Core;

public sealed partial class Engine
{
    /// <summary>The host was started with --autopilot: scenes that have a computer pilot put it in the seat.</summary>
    public bool AutopilotRequested { get; set; }

    /// <summary>With --carry-on as well: the pilot goes on from level to level and mode to mode instead of stopping.</summary>
    public bool AutopilotCarriesOn { get; set; }
}
