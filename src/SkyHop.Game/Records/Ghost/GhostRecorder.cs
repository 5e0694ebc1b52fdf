using SkyHop.Game.Level;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Records.Ghost;

/// <summary>
/// Records the flown aircraft's pose every <see cref="GhostTrack.Interval"/> seconds of the flight into a track made
/// once for the scene, so recording builds nothing while flying. The track is kept only if the flight becomes the
/// level's best.
/// </summary>
public sealed class GhostRecorder : Component
{
    /// <summary>The flight's clock: recording ends when it stops.</summary>
    public FlightClock? clock;
    /// <summary>The level manager, whose <c>aircraft</c> is the one flown.</summary>
    public PanalManager? manager;

    // A step handler sees the pose of the world steps before it, so the n-th call sees the pose at n steps, the time
    // the flight clock shows once the n-th step is done: a pose taken here is shown again at that time exactly.
    private int _stepsSeen;

    /// <summary>What this attempt has flown so far.</summary>
    public GhostTrack Track { get; } = new();

    protected override void OnPhysicsStep()
    {
        if (clock is null || clock.Stopped || manager?.aircraft is not { } plane) return;
        int due = (int)MathF.Round(Track.PoseCount * GhostTrack.Interval / Engine.Time.FixedDeltaTime);
        if (_stepsSeen++ == due) Track.AddPose(plane.Transform.Position, plane.Transform.Rotation);
    }
}
