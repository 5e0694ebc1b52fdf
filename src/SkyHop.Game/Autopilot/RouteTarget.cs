using System.Numerics;

namespace SkyHop.Game.Autopilot;

/// <summary>What a leg of the pilot's route leads to.</summary>
public enum RouteTargetKind
{
    /// <summary>A point to fly past: the climb-out, a turn of a go-around.</summary>
    Point,
    /// <summary>A coin on the run-in to a ring: the pilot follows the run-in and steers for the coin itself over the last stretch.</summary>
    Coin,
    /// <summary>A checkpoint ring: the leg is done once the ring is collected.</summary>
    Ring,
    /// <summary>The final approach and the landing in the parking zone.</summary>
    Landing,
}

/// <summary>One leg of the pilot's route: fly from <see cref="From"/> to <see cref="To"/> (world, metres).</summary>
public sealed record RouteTarget(RouteTargetKind Kind, Vector3 From, Vector3 To, int RingIndex = -1)
{
    public Vector3 Direction => Vector3.Normalize(To - From);

    public float Length => Vector3.Distance(From, To);
}
