using System.Numerics;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Records.Ghost;

/// <summary>
/// Flies the level's best flight again beside the player: the translucent aircraft on this object takes the track's
/// pose at the flight clock's time every frame, so it keeps in step with the player's own clock, pauses included.
/// While it is right on the player's aircraft it is not drawn: inside the player's own plane it only clouds the view.
/// </summary>
public sealed class GhostFlight : Component
{
    /// <summary>Distance, metres, from the flown aircraft within which the ghost is not drawn.</summary>
    public const float HiddenWithin = 12f;

    public FlightClock? clock;
    public GhostTrack? track;
    /// <summary>The level manager, whose <c>aircraft</c> is the one flown.</summary>
    public PanalManager? manager;

    private List<MeshRenderer> _parts = [];
    private bool _drawn = true;

    /// <summary>True while the ghost is drawn.</summary>
    public bool Drawn => _drawn;

    protected override void OnStart() => _parts = Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

    protected override void OnFrame()
    {
        if (clock is null || track is null || track.PoseCount == 0) return;
        var (position, rotation) = track.PoseAt(clock.Seconds);
        Transform.Position = position;
        Transform.Rotation = rotation;
        bool near = manager?.aircraft is { } plane && Vector3.DistanceSquared(plane.Transform.Position, position) < HiddenWithin * HiddenWithin;
        if (near == !_drawn) return;
        _drawn = !near;
        foreach (var part in _parts) part.Enabled = _drawn;
    }
}
