using SkyHop.Platform.Core;

namespace SkyHop.Game.Records;

/// <summary>
/// The time of one attempt at a level, counted in physics steps from the scene's start, as the level timer counts
/// down: the ghost, the ring splits and the record all read this one clock, so they agree to the step. It stops when
/// the flight ends and stands still while the game is paused.
/// </summary>
public sealed class FlightClock : Component
{
    private int _steps;

    /// <summary>Physics steps counted so far.</summary>
    public int Steps => _steps;

    /// <summary>Seconds of the attempt so far.</summary>
    public float Seconds => _steps * Engine.Time.FixedDeltaTime;

    public bool Stopped { get; private set; }

    /// <summary>Ends the count: the flight is over.</summary>
    public void Stop() => Stopped = true;

    protected override void OnPhysicsStep()
    {
        if (!Stopped) _steps++;
    }
}
