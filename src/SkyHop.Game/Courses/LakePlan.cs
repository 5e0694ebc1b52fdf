using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>A round lake: its middle (level frame, metres; Y unused) and the radius of its shoreline, metres.</summary>
public readonly record struct LakePlan(Vector3 Centre, float Radius)
{
    /// <summary>Ground distance, metres, from a point to the shoreline: positive out on the water, negative ashore.</summary>
    public float Inshore(Vector3 p) => Radius - Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(Centre.X, Centre.Z));
}
