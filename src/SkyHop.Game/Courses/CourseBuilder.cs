using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>
/// Lays a level out from its legs like a pilot's route card: rings where the legs end, each facing along its leg,
/// coins on the legs that ask for one, shortly before their ring,, and a landing strip straight ahead of the final checkpoint.
/// </summary>
public static class CourseBuilder
{
    /// <summary>Distance from the final checkpoint to the strip's threshold, metres: a straight final approach.</summary>
    public const float FinalApproach = 700f;

    /// <summary>Length of every landing strip, metres.</summary>
    public const float StripLength = 550f;

    /// <summary>Distance, metres, from a coin to the ring that ends its leg.</summary>
    public const float CoinLead = 30f;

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
        foreach (var leg in legs)
        {
            heading = Normalize(heading + leg.Turn);
            var to = new Vector3(from.X, 0f, from.Z) + LevelGeometry.HeadingVector(heading) * leg.Length + Vector3.UnitY * leg.Altitude;
            rings.Add(new RingPlan(to, heading, ringRadius));
            if (leg.Coin) coins.Add(CoinOn(from, to));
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
    /// A coin on the straight line from one ring to the next, <see cref="CoinLead"/> metres short of the ring: by
    /// then an aircraft has come out of the turn and lined up for the ring, so flying the leg flies through it.
    /// </summary>
    private static Vector3 CoinOn(Vector3 from, Vector3 to)
    {
        float length = Vector3.Distance(from, to);
        return Vector3.Lerp(from, to, MathF.Max(0.5f, 1f - CoinLead / length));
    }

    private static float Normalize(float degrees)
    {
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
