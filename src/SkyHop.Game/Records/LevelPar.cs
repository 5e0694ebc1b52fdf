using System.Numerics;
using SkyHop.Game.Courses;

namespace SkyHop.Game.Records;

/// <summary>
/// A course's par time: its route, from the start point through the rings to the parking zone's centre, flown at a
/// brisk speed a player holds by hand, rounded up to 5 s. It follows the course, so a course laid out anew gets a fair
/// par of its own. The demo pilot, on full throttle and cutting the corners, comes in 10 to 30 % under it.
/// </summary>
public static class LevelPar
{
    /// <summary>Average speed along the route, m/s, of a good flight by hand.</summary>
    public const float RouteSpeed = 30f;

    /// <summary>Par, seconds, of <paramref name="layout"/>.</summary>
    public static float Of(LevelLayout layout)
    {
        var points = layout.RoutePoints();
        float length = 0f;
        for (int i = 1; i < points.Count; i++) length += Vector3.Distance(points[i - 1], points[i]);
        return MathF.Ceiling(length / RouteSpeed / 5f) * 5f;
    }
}
