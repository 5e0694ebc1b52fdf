using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>
/// A straight coastline through <see cref="Point"/> (level frame, metres); the sea lies towards
/// <see cref="SeaHeading"/> (degrees, Euler Y) and the land behind it.
/// </summary>
public readonly record struct CoastPlan(Vector3 Point, float SeaHeading)
{
    /// <summary>How far (metres) a point lies out to sea from the coastline; negative inland.</summary>
    public float Offshore(Vector3 p) => Vector3.Dot((p - Point) with { Y = 0f }, LevelGeometry.HeadingVector(SeaHeading));
}
