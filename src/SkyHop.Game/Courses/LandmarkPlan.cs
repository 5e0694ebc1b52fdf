using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>
/// A level's landmark: what it is, the ring (0-based) it stands by, and how far across that ring's heading, metres
/// (positive to the right). A bridge spans the route at its ring, its <see cref="Side"/> unused.
/// </summary>
public readonly record struct LandmarkPlan(LandmarkKind Kind, int Ring, float Side = 0f)
{
    /// <summary>Least ground distance, metres, from a landmark other than a bridge to any part of the flown route.</summary>
    public const float Clearance = 150f;

    /// <summary>Clear air, metres, from the top of the ring up to the underside of a bridge.</summary>
    public const float BridgeHeadroom = 16f;

    /// <summary>Sideways distance, metres, from the ring's rim to each of the bridge's towers.</summary>
    public const float BridgeTowerGap = 45f;

    /// <summary>Where the landmark stands (level frame, on the ring's height), and the way its ring faces.</summary>
    public (Vector3 Foot, Vector3 Across) Place(LevelLayout layout)
    {
        var ring = layout.Rings[System.Math.Clamp(Ring, 0, layout.Rings.Count - 1)];
        var along = LevelGeometry.HeadingVector(ring.Heading);
        var across = new Vector3(along.Z, 0f, -along.X);
        return (ring.Position + across * (Kind == LandmarkKind.Bridge ? 0f : Side), across);
    }
}
