namespace SkyHop.Game;

/// <summary>
/// How the host asked the game to run (--autopilot, --carry-on, --dev): handed to the roster, whose scene builders
/// read it as each scene is built. The engine knows nothing of pilots, so it holds none of this.
/// </summary>
public sealed class GameOptions
{
    /// <summary>--autopilot: scenes that have a computer pilot put it in the seat.</summary>
    public bool Autopilot { get; set; }

    /// <summary>With --carry-on as well: the pilot goes on from level to level and mode to mode instead of stopping.</summary>
    public bool CarryOn { get; set; }

    /// <summary>--dev: the developers' tools (the ad test panel) show in the settings.</summary>
    public bool DeveloperTools { get; set; }
}
