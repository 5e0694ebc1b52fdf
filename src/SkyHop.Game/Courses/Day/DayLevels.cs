using System.Numerics;

using SkyHop.Game.Art;
using SkyHop.Game.Level;

namespace SkyHop.Game.Courses.Day;

/// <summary>
/// The ten levels of the Day scene, one route card each. Each level is its own patch of country, 3.4 km from its
/// neighbours; levels 2 and 3 share an airfield and its runway. Rings get tighter, routes longer and twistier,
/// and the hills taller as the numbers go up: the first three ask for gentle turns only (30° from one ring to the
/// next on level 1, 45° on levels 2 to 4), and from level 5 a ring can lie a right angle off the last one's heading.
/// The clock tightens too: the demo pilot has half of level 1's time limit to spare and a fifth of level 10's (see
/// <see cref="SpareTime"/>).
/// </summary>
public static class DayLevels
{
    public const float RegionSpacing = 3400f;

    public static readonly IReadOnlyList<LevelLayout> All = Create();

    /// <summary>The Day courses with the game's level table; its start points are levels 7, 2, 4, 5, 6, 8, 9, 10.</summary>
    public static CourseTable Courses { get; } = new("Day", All, LevelTable.Day, [7, 2, 4, 5, 6, 8, 9, 10]);

    /// <summary>The layout of level 1..10, or null for any other number.</summary>
    public static LevelLayout? Get(int number) => number >= 1 && number <= All.Count ? All[number - 1] : null;

    private static Vector3 Region(float east, float north) => new(east * RegionSpacing, 0f, north * RegionSpacing);

    private static CourseLeg L(float turn, float length, float altitude, bool coin = false) => new(turn, length, altitude, coin);

    private static List<LevelLayout> Create()
    {
        // Levels 2 and 3 take off from the same runway.
        var valleyRunway = new RunwayPlan(new Vector3(400, 0, -400), 0);
        return
        [
            // Take-off, four wide rings along one gentle right-hand curve, and a landing on the field's second strip.
            CourseBuilder.Build(1, "Home field", Region(0, 0), departure: new RunwayPlan(new Vector3(-900, 0, -1000), 0), ringRadius: 20f,
                legs: [L(0, 450, 50), L(30, 500, 65, coin: true), L(30, 500, 70, coin: true), L(30, 450, 55)],
                finalTurn: 30f, terrain: new TerrainPlan(11, 35f, 500f), timeLimit: 180f,
                landmark: new(LandmarkKind.Tower, Ring: 1, Side: 260f)),
            // A left-hand sweep along the river; the last two legs are long, so a pilot who turns late still lines up
            // for the final checkpoint instead of missing it and going round among the hills.
            CourseBuilder.Build(2, "River valley", Region(1, 0), departure: valleyRunway, ringRadius: 17f,
                legs: [L(0, 450, 60), L(-45, 450, 75, coin: true), L(-45, 450, 90), L(-45, 400, 80, coin: true), L(-30, 500, 70), L(0, 400, 55)],
                finalTurn: 0f, terrain: new TerrainPlan(23, 90f, 420f), timeLimit: 202f,
                landmark: new(LandmarkKind.Bridge, Ring: 2)),
            CourseBuilder.Build(3, "Valley, the back way", Region(1, 0), departure: valleyRunway, ringRadius: 16f,
                legs: [L(0, 450, 55), L(45, 450, 70, coin: true), L(45, 350, 85), L(45, 350, 80, coin: true), L(45, 400, 70), L(45, 400, 55, coin: true)],
                finalTurn: 0f, terrain: new TerrainPlan(37, 110f, 380f), timeLimit: 182f,
                landmark: new(LandmarkKind.Tower, Ring: 3, Side: 260f)),
            CourseBuilder.Build(4, "Lake hills", Region(-1, 0), departure: new RunwayPlan(new Vector3(-1000, 0, -400), 90), ringRadius: 15f,
                legs: [L(0, 450, 60), L(-45, 450, 75, coin: true), L(45, 450, 90), L(45, 450, 85, coin: true), L(45, 450, 80), L(45, 400, 70, coin: true), L(45, 350, 50)],
                finalTurn: 0f, terrain: new TerrainPlan(41, 130f, 360f, Lake: new LakePlan(new Vector3(150, 0, -690), 340f)), timeLimit: 195f,
                landmark: new(LandmarkKind.Lighthouse, Ring: 3, Side: 200f)),
            CourseBuilder.Build(5, "Red canyon", Region(0, 1), departure: new RunwayPlan(new Vector3(-1000, 0, -700), 30), ringRadius: 14f,
                legs: [L(0, 450, 60), L(45, 450, 75, coin: true), L(-90, 500, 90), L(90, 450, 80, coin: true), L(90, 450, 85), L(-45, 450, 75, coin: true), L(45, 400, 55)],
                finalTurn: 0f, terrain: new TerrainPlan(53, 190f, 340f, Style: TerrainStyle.Tableland, WallSlope: 1f, Cover: GroundCover.Sandstone, Gorge: new GorgePlan(80f, 2f)), timeLimit: 201f, mastLegs: [2, 4],
                landmark: new(LandmarkKind.Bridge, Ring: 2)),
            CourseBuilder.Build(6, "Ridge at dusk", Region(1, 1), departure: new RunwayPlan(new Vector3(1000, 0, -700), 315), ringRadius: 13f,
                legs: [L(0, 400, 60), L(-45, 450, 75, coin: true), L(-45, 450, 95), L(45, 450, 85, coin: true), L(-90, 450, 90), L(-90, 450, 80, coin: true), L(-45, 400, 75), L(0, 300, 50)],
                finalTurn: 0f, terrain: new TerrainPlan(67, 180f, 320f), timeLimit: 194f, mastLegs: [1, 5],
                air: new LevelAir(SkyPresets.Dusk), landmark: new(LandmarkKind.Tower, Ring: 4, Side: 260f)),
            CourseBuilder.Build(7, "Island chain", Region(-1, 1), departure: new RunwayPlan(new Vector3(-1100, 0, 800), 135), ringRadius: 12.5f,
                legs: [L(0, 400, 45), L(-45, 450, 50, coin: true), L(90, 450, 55), L(-90, 450, 50, coin: true), L(90, 450, 50), L(45, 450, 50, coin: true), L(45, 400, 50), L(45, 350, 45)],
                finalTurn: 0f, terrain: new TerrainPlan(71, 200f, 300f, Coast: new CoastPlan(new Vector3(-300, 0, 0), 120), Cover: GroundCover.Meadow, Islands: true, Gorge: new GorgePlan(70f, 2.5f)), timeLimit: 191f, mastLegs: [3],
                landmark: new(LandmarkKind.Lighthouse, Ring: 3, Side: 180f)),
            CourseBuilder.Build(8, "Pass in the rain", Region(0, -1), departure: new RunwayPlan(new Vector3(0, 0, -1150), 0, 600f), ringRadius: 12f,
                legs: [L(-45, 400, 60), L(90, 450, 80, coin: true), L(-90, 450, 95), L(90, 450, 90, coin: true), L(-45, 400, 85), L(-90, 450, 80, coin: true), L(-90, 400, 75), L(-45, 350, 50)],
                finalTurn: 0f, terrain: new TerrainPlan(83, 200f, 300f), timeLimit: 192f, mastLegs: [2, 6],
                air: new LevelAir(SkyPresets.Storm), landmark: new(LandmarkKind.Bridge, Ring: 2)),
            CourseBuilder.Build(9, "Mountain weave", Region(1, -1), departure: new RunwayPlan(new Vector3(1050, 0, 600), 225, 600f), ringRadius: 11f,
                legs: [L(0, 400, 60), L(45, 400, 80, coin: true), L(-90, 450, 100), L(90, 400, 95, coin: true), L(-90, 400, 90), L(90, 400, 85, coin: true), L(90, 400, 80), L(45, 350, 70, coin: true), L(0, 300, 50)],
                finalTurn: 0f, terrain: new TerrainPlan(97, 300f, 280f, Style: TerrainStyle.Ridges, RidgeHeading: 45f, Gorge: new GorgePlan(60f, 2.5f)), timeLimit: 182f, mastLegs: [2, 4, 6],
                landmark: new(LandmarkKind.Bridge, Ring: 5)),
            CourseBuilder.Build(10, "Grand tour", Region(-1, -1), departure: new RunwayPlan(new Vector3(-700, 0, -1000), 45, 600f), ringRadius: 10f,
                legs: [L(0, 400, 60), L(-45, 400, 80, coin: true), L(90, 400, 100), L(-90, 400, 110, coin: true), L(90, 400, 100), L(90, 400, 95, coin: true), L(-45, 400, 90), L(90, 400, 85, coin: true), L(45, 350, 70), L(0, 300, 50)],
                finalTurn: 0f, terrain: new TerrainPlan(101, 250f, 260f), timeLimit: 185f, mastLegs: [1, 3, 5, 7],
                landmark: new(LandmarkKind.Tower, Ring: 6, Side: -260f)),
        ];
    }
}
