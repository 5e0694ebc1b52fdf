using System.Numerics;
using SkyHop.Game.Courses;

namespace SkyHop.Game.Autopilot;

/// <summary>
/// The pilot's route card for a level: climb out along the runway, then every leg of the course in order, through
/// the coins that lie on it and the ring at its end, then the final approach to the strip and along it into the zone.
/// </summary>
public static class PilotRoute
{
    /// <summary>Height, metres, at which the pilot crosses the strip's threshold and floats down it.</summary>
    public const float ThresholdHeight = 4f;

    /// <summary>Height, metres, the pilot holds over the strip into the zone.</summary>
    public const float FloatHeight = 2.5f;

    /// <summary>The climb-out ends this far past the runway's end, metres.</summary>
    public const float ClimbOut = 150f;

    public static List<RouteTarget> Build(LevelLayout layout)
    {
        var legs = new List<RouteTarget>();
        var departure = layout.Departure;
        var from = layout.ToWorld(departure.PointAt(LevelLayout.StartRoll, 1f));
        var climbOut = layout.ToWorld(departure.PointAt(departure.Length + ClimbOut, 25f));
        legs.Add(new RouteTarget(RouteTargetKind.Point, from, climbOut));
        from = climbOut;
        for (int i = 0; i < layout.Rings.Count; i++)
        {
            var ring = layout.ToWorld(layout.Rings[i].Position);
            foreach (var coin in CoinsBetween(layout, from, ring))
            {
                legs.Add(new RouteTarget(RouteTargetKind.Coin, from, coin));
                from = coin;
            }
            legs.Add(new RouteTarget(RouteTargetKind.Ring, from, ring, i));
            from = ring;
        }
        var strip = layout.Parking.Strip;
        var threshold = layout.ToWorld(strip.PointAt(0f, ThresholdHeight));
        var zoneEnd = layout.ToWorld(strip.PointAt(layout.Parking.ZoneStart + layout.Parking.ZoneLength, FloatHeight));
        legs.Add(new RouteTarget(RouteTargetKind.Landing, from, threshold));
        legs.Add(new RouteTarget(RouteTargetKind.Landing, threshold, zoneEnd));
        return legs;
    }

    /// <summary>The coins within reach of the straight line from a to b, in the order they are met.</summary>
    private static IEnumerable<Vector3> CoinsBetween(LevelLayout layout, Vector3 a, Vector3 b)
    {
        return layout.Coins
            .Select(layout.ToWorld)
            .Select(c => (c, d: LevelGeometry.DistanceToSegment(c, a, b, out float t), t))
            .Where(x => x.d < 30f && x.t > 0.05f && x.t < 0.95f)
            .OrderBy(x => x.t)
            .Select(x => x.c);
    }
}
