using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>
/// A runway or landing strip: <see cref="Threshold"/> is the middle of its near end on the ground (level frame),
/// <see cref="Heading"/> the direction it runs (degrees, Euler Y), <see cref="Length"/> and <see cref="Width"/> in metres.
/// </summary>
public readonly record struct RunwayPlan(Vector3 Threshold, float Heading, float Length = 650f, float Width = 36f)
{
    /// <summary>Unit vector down the runway.</summary>
    public Vector3 Direction => LevelGeometry.HeadingVector(Heading);

    /// <summary>A point <paramref name="along"/> metres down the centre line, <paramref name="up"/> metres above it.</summary>
    public Vector3 PointAt(float along, float up = 0f) => Threshold + Direction * along + Vector3.UnitY * up;
}
