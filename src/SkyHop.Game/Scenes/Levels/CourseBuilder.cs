using System.Numerics;

namespace SkyHop.Game.Scenes.Levels;

/// <summary>
/// Lays a level out from its legs like a pilot's route card: rings where the legs end, each facing along its leg,
/// coins halfway along the legs that ask for one, and a landing strip straight ahead of the final checkpoint.
/// </summary>
public static class CourseBuilder
{
    /// <summary>Distance from the final checkpoint to the strip's threshold, metres: a straight final approach.</summary>
    public const float FinalApproach = 700f;

    /// <summary>Length of every landing strip, metres.</summary>
    public const float StripLength = 550f;

    /// <summary>Sideways distance, metres, of a crash mast from the middle of its leg.</summary>
    public const float MastOffset = 130f;

    public static LevelLayout Build(
        int number, string place, Vector3 origin, RunwaySpec departure, float ringRadius,
        IReadOnlyList<CourseLeg> legs, float finalTurn, TerrainSpec terrain, float timeLimit,
        IReadOnlyList<int>? mastLegs = null)
    {
        var rings = new List<RingSpec>();
        var coins = new List<Vector3>();
        var masts = new List<VolumeSpec>();
        var from = departure.PointAt(departure.Length);
        float heading = departure.Heading;
        for (int i = 0; i < legs.Count; i++)
        {
            var leg = legs[i];
            heading = Normalize(heading + leg.Turn);
            var to = new Vector3(from.X, 0f, from.Z) + LevelGeometry.HeadingVector(heading) * leg.Length + Vector3.UnitY * leg.Altitude;
            rings.Add(new RingSpec(to, heading, ringRadius));
            var middle = (from + to) / 2f;
            if (leg.Coin) coins.Add(middle);
            if (mastLegs is not null && mastLegs.Contains(i))
            {
                var side = Vector3.Cross(Vector3.UnitY, LevelGeometry.HeadingVector(heading)) * ((i % 2 == 0) ? MastOffset : -MastOffset);
                var foot = middle with { Y = 0f } + side;
                masts.Add(new VolumeSpec(foot + Vector3.UnitY * 90f, new Vector3(14f, 180f, 14f)));
            }
            from = to;
        }
        float finalHeading = Normalize(heading + finalTurn);
        var threshold = new Vector3(from.X, 0f, from.Z) + LevelGeometry.HeadingVector(finalHeading) * FinalApproach;
        var strip = new RunwaySpec(threshold, finalHeading, StripLength);
        return new LevelLayout(number, place, origin, departure, rings, coins, new ParkingSpec(strip), terrain, timeLimit, masts);
    }

    private static float Normalize(float degrees)
    {
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
