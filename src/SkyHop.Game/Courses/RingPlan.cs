using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>
/// One checkpoint ring: its centre (level frame, metres), the heading its opening faces along (degrees, Euler Y) and
/// its inner radius (metres). The last ring of a level is its final checkpoint.
/// </summary>
public readonly record struct RingPlan(Vector3 Position, float Heading, float Radius);
