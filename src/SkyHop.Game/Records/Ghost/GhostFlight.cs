using SkyHop.Platform.Core;

namespace SkyHop.Game.Records.Ghost;

/// <summary>
/// Flies the level's best flight again beside the player: the translucent aircraft on this object takes the track's
/// pose at the flight clock's time every frame, so it keeps in step with the player's own clock, pauses included.
/// </summary>
public sealed class GhostFlight : Component
{
    public FlightClock? clock;
    public GhostTrack? track;

    protected override void OnFrame()
    {
        if (clock is null || track is null || track.PoseCount == 0) return;
        var (position, rotation) = track.PoseAt(clock.Seconds);
        Transform.Position = position;
        Transform.Rotation = rotation;
    }
}
