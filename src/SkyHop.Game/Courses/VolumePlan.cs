using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>A box volume in the level frame: centre, full size and heading (degrees, Euler Y), all in metres.</summary>
public readonly record struct VolumePlan(Vector3 Center, Vector3 Size, float Heading = 0f);
