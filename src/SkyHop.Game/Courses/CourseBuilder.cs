using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>
/// Lays a level out from its legs like a pilot's route card: rings where the legs end, each facing along its leg,
/// coins on the legs that ask for one, on the run-in a person turns onto shortly before the ring, and a landing strip
/// straight ahead of the final checkpoint.
/// </summary>
public static class CourseBuilder
{
    /// <summary>Distance from the final checkpoint to the strip's threshold, metres: a straight final approach.</summary>
    public const float FinalApproach = 700f;

    /// <summary>Length of every landing strip, metres.</summary>
    public const float StripLength = 550f;

    /// <summary>Distance, metres, from a coin back along the run-in to the ring that ends its leg.</summary>
    public const float CoinLead = 30f;

    /// <summary>
    /// Share of the climb or descent from one ring to the next still ahead at the coin: people settle at a new height
    /// late, right at the ring.
    /// </summary>
    public const float HeightLag = 0.2f;

    /// <summary>
    /// Metres under the ring's height a coin sits: from the chase view, a pilot who holds the flight-path marker in
    /// the ring's frame passes a few metres under its centre.
    /// </summary>
    public const float SightDrop = 2f;

    public static LevelLayout Build(
        int number, string place, Vector3 origin, RunwayPlan departure, float ringRadius,
        IReadOnlyList<CourseLeg> legs, float finalTurn, TerrainPlan terrain, float timeLimit,
        IReadOnlyList<int>? mastLegs = null, LevelAir? air = null, LandmarkPlan? landmark = null)
    {
        var rings = new List<RingPlan>();
        var coins = new List<Vector3>();
        var flown = new List<(Vector3 From, Vector3 To)>();
        var from = departure.PointAt(departure.Length);
        float heading = departure.Heading;
        // The heading each ring is flown through with, which the turn to the next one starts from.
        float through = heading;
        foreach (var leg in legs)
        {
            heading = Normalize(heading + leg.Turn);
            var to = new Vector3(from.X, 0f, from.Z) + LevelGeometry.HeadingVector(heading) * leg.Length + Vector3.UnitY * leg.Altitude;
            rings.Add(new RingPlan(to, heading, ringRadius));
            var turnIn = TurnIn.Fly(from, through, to);
            // Off the runway the climb is over long before the first ring.
            if (leg.Coin) coins.Add(CoinOn(turnIn, flown.Count == 0 ? to.Y : from.Y));
            through = turnIn.Heading;
            flown.Add((from, to));
            from = to;
        }
        float finalHeading = Normalize(heading + finalTurn);
        var threshold = new Vector3(from.X, 0f, from.Z) + LevelGeometry.HeadingVector(finalHeading) * FinalApproach;
        var strip = new RunwayPlan(threshold, finalHeading, StripLength);
        var layout = new LevelLayout(number, place, origin, departure, rings, coins, new ParkingPlan(strip), terrain, timeLimit, [], air);
        if (landmark is { } asked) layout = layout with { Landmark = LandmarkPlacer.Place(asked, layout) };
        if (mastLegs is null) return layout;
        return layout with { CrashVolumes = MastPlacer.Place(flown, mastLegs, layout.RoutePoints()) };
    }

    /// <summary>
    /// A coin on the run-in to a ring, <see cref="CoinLead"/> metres short of it: by then a pilot has come out of the
    /// turn and lined up for the ring, so flying at the ring flies through the coin. <paramref name="fromHeight"/> is
    /// the height of the ring before, metres.
    /// </summary>
    private static Vector3 CoinOn(TurnIn turnIn, float fromHeight)
    {
        float ringHeight = turnIn.Ring.Y;
        return turnIn.Before(CoinLead) + Vector3.UnitY * (ringHeight - (ringHeight - fromHeight) * HeightLag - SightDrop);
    }

    private static float Normalize(float degrees)
    {
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
