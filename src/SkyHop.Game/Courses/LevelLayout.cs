using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>
/// One level of a flying scene as data. Positions are in the level's own frame, whose origin sits at
/// <see cref="Origin"/> in the world; the level's terrain is a square of <see cref="TerrainCells"/> cells of
/// <see cref="CellSize"/> metres centred on that origin. The aircraft starts on <see cref="Departure"/>, flies the
/// rings in order (the last one is the final checkpoint) and lands in the parking zone. <see cref="Air"/> is the
/// level's own light and fog, <see cref="Landmark"/> the sight it is known by, <see cref="Wind"/> the air's own movement
/// (none: calm); a level whose town is a <see cref="City"/> has towers of flats under the glow they throw on the night
/// sky, and one whose plain is <see cref="Flooded"/> has floodwater over its low fields.
/// </summary>
public sealed record LevelLayout(
    int Number,
    string Place,
    Vector3 Origin,
    RunwayPlan Departure,
    IReadOnlyList<RingPlan> Rings,
    IReadOnlyList<Vector3> Coins,
    ParkingPlan Parking,
    TerrainPlan Terrain,
    float TimeLimit,
    IReadOnlyList<VolumePlan> CrashVolumes,
    LevelAir? Air = null,
    LandmarkPlan? Landmark = null,
    WindPlan? Wind = null,
    bool City = false,
    bool Flooded = false)
{
    public const int TerrainCells = 128;
    public const float CellSize = 24f;

    /// <summary>How far down the departure runway the aircraft waits, metres.</summary>
    public const float StartRoll = 40f;

    /// <summary>Height of the aircraft's origin above the runway at the start point, metres: enough for the tallest gear.</summary>
    public const float StartHeight = 2.3f;

    public static float TerrainSize => TerrainCells * CellSize;

    /// <summary>The start point in the world: on the departure runway, facing down it.</summary>
    public Vector3 StartPosition => ToWorld(Departure.PointAt(StartRoll, StartHeight));

    public float StartHeading => Departure.Heading;

    public Vector3 ToWorld(Vector3 local) => Origin + local;

    /// <summary>The final checkpoint: the last ring.</summary>
    public RingPlan LastRing => Rings[^1];

    /// <summary>The route's corner points, level frame: lift-off, climb-out, the rings, the start of the final approach, touchdown, the zone.</summary>
    public IReadOnlyList<Vector3> RoutePoints()
    {
        var points = new List<Vector3>
        {
            Departure.PointAt(StartRoll),
            Departure.PointAt(Departure.Length),
        };
        foreach (var r in Rings) points.Add(r.Position);
        var strip = Parking.Strip;
        points.Add(strip.PointAt(0f, 2f));
        points.Add(strip.PointAt(Parking.ZoneStart + Parking.ZoneLength / 2f));
        return points;
    }
}
