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
        var coinLegs = CoinLegs(layout);
        for (int i = 0; i < layout.Rings.Count; i++)
        {
            var ring = layout.ToWorld(layout.Rings[i].Position);
            foreach (var coin in CoinsOnLeg(coinLegs, i))
            {
                legs.Add(new RouteTarget(RouteTargetKind.Coin, RunInStart(from, coin, ring), coin));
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

    /// <summary>
    /// Where the line to a coin starts: back along the run-in from the coin to its ring (a turn ends on it, wide of the
    /// straight line from the ring before), abeam of <paramref name="from"/> and at its height. Flying that line
    /// lines the pilot up for coin and ring together, as a person flies in.
    /// </summary>
    private static Vector3 RunInStart(Vector3 from, Vector3 coin, Vector3 ring)
    {
        var runIn = (ring - coin) with { Y = 0f };
        if (runIn.LengthSquared() < 1f) return from;
        float back = Vector2.Distance(new(from.X, from.Z), new(coin.X, coin.Z));
        return (coin - Vector3.Normalize(runIn) * back) with { Y = from.Y };
    }

    /// <summary>
    /// Each coin (world) with the leg it lies on and its distance to that leg's ring: the leg of the nearest ring it
    /// has not flown through yet (0: the first ring). Coins sit on the run-in a turn ends on, off the straight line
    /// between the rings by more the sharper the turn, so nearness to that line would not tell.
    /// </summary>
    private static List<(Vector3 Coin, int Leg, float ToRing)> CoinLegs(LevelLayout layout)
    {
        var legs = new List<(Vector3, int, float)>();
        foreach (var coin in layout.Coins)
        {
            var ahead = Enumerable.Range(0, layout.Rings.Count)
                .Where(i => Vector3.Dot(coin - layout.Rings[i].Position, LevelGeometry.HeadingVector(layout.Rings[i].Heading)) < 0f)
                .Select(i => (Leg: i, ToRing: Vector3.Distance(coin, layout.Rings[i].Position)));
            if (!ahead.Any()) continue;
            var (leg, toRing) = ahead.MinBy(x => x.ToRing);
            legs.Add((layout.ToWorld(coin), leg, toRing));
        }
        return legs;
    }

    /// <summary>The coins on leg <paramref name="leg"/>, in the order they are met.</summary>
    private static IEnumerable<Vector3> CoinsOnLeg(List<(Vector3 Coin, int Leg, float ToRing)> coins, int leg) =>
        coins.Where(c => c.Leg == leg).OrderByDescending(c => c.ToRing).Select(c => c.Coin);
}
