/*
 * Builds the ten Night layouts from compact course descriptions and joins them into one course
 * table. Create hands each level's runway, ring radius, legs, terrain and landmark to
 * CourseBuilder.Build, with Region giving the origin and L the legs; All keeps the results, and
 * Courses pairs them with NightLevelTable.Table. The level number ties the two tables together:
 * levels 1, 3, 4, 7 and 9 have a coast here and Ground: false there, so adding or removing a coast
 * calls for the matching change in the other table.
 */
using System.Numerics;

namespace SkyHop.Game.Courses.Night;

/// <summary>
/// The ten levels of the Night scene, each its own place by moonlight: harbours and a lit town by the sea, beacon
/// hills, ridges and cliffs. They start a little harder than the first Day levels (five rings of 17 m) and end with
/// ten 9.5 m rings among four masts; the time limits tighten from level to level as Day's do (see <see cref="SpareTime"/>).
/// </summary>
public static class NightLevels
{
    /// <summary>
    /// Filled once, when the class is initialised. Static initialisers run from top to bottom, so
    /// this field must stay above Courses, which reads it: placed below, it would still be null
    /// when the course table is built. The levels stand in number order, so level n is at index n -
    /// 1; level 8, which gets City through a with expression after Build has returned, is All[7].
    /// </summary>
    public static readonly IReadOnlyList<LevelLayout> All = Create();

    /// <summary>The Night courses with their own level table; levels 2 to 10 start from position to position9.</summary>
    public static CourseTable Courses { get; } = new("Night", All, NightLevelTable.Table, [2, 3, 4, 5, 6, 7, 8, 9, 10]);

    /// <summary>
    /// Each row writes its level number twice, once for Build and once for this call, and the two
    /// must agree or a level takes another's origin. Runway and coast points in the rows leave this
    /// origin out: they are in the level's own frame, a square of 128 x 24 = 3072 m, so x and z
    /// have to stay within 1536 m of its middle.
    /// </summary>
    private static Vector3 Region(int level) => RegionGrid.Origin(level);

    /// <summary>
    /// Turn, length and altitude are plain floats told apart only by their order, so a swapped pair
    /// still compiles and bends the course instead. A leg has no coin unless it asks for one: level
    /// 1 asks on three of its five legs.
    /// </summary>
    private static CourseLeg L(float turn, float length, float altitude, bool coin = false) => new(turn, length, altitude, coin);

    /// <summary>
    /// Ring counts from 0, so Ring: 5 on level 10 is the sixth ring. LandmarkPlacer starts there
    /// for a tower or bridge and moves on to later rings if there is no room, so changed legs can
    /// shift the landmark; that bridge needs 9.5 + 45 + 150 = 204.5 m of clear deck each way. For a
    /// lighthouse or wreck on a coast it searches every ring, whatever Ring says. Turns also decide
    /// which legs become gorge on levels 6 and 10. Weigh time limits against leg lengths: 198 s for
    /// 2150 m on level 1, 192 s for 3950 m on level 10.
    /// </summary>
    private static List<LevelLayout> Create() =>
    [
        CourseBuilder.Build(1, "Harbour lights", Region(1), departure: new RunwayPlan(new Vector3(20, 0, -640), 0), ringRadius: 17f,
            legs: [L(0, 400, 55), L(60, 450, 75, coin: true), L(60, 450, 85, coin: true), L(60, 450, 75), L(60, 400, 60, coin: true)],
            finalTurn: 30f, terrain: new TerrainPlan(Seed: 113, HillHeight: 70f, HillWidth: 420f, Coast: new CoastPlan(new Vector3(-43, 0, 159), 345), Cover: GroundCover.Meadow), timeLimit: 198f,
            landmark: new(LandmarkKind.Wreck, Ring: 3)),
        CourseBuilder.Build(2, "Old town", Region(2), departure: new RunwayPlan(new Vector3(500, 0, -190), 330), ringRadius: 16f,
            legs: [L(0, 400, 60), L(-45, 450, 75, coin: true), L(-45, 450, 90), L(-60, 450, 85, coin: true), L(-60, 400, 75), L(-30, 400, 55, coin: true)],
            finalTurn: 40f, terrain: new TerrainPlan(Seed: 127, HillHeight: 100f, HillWidth: 400f), timeLimit: 202f,
            landmark: new(LandmarkKind.Tower, Ring: 2)),
        CourseBuilder.Build(3, "Lighthouse point", Region(3), departure: new RunwayPlan(new Vector3(-70, 0, 440), 120), ringRadius: 15f,
            legs: [L(0, 400, 55, coin: true), L(60, 450, 70), L(45, 450, 85, coin: true), L(45, 450, 80), L(45, 400, 75, coin: true), L(45, 350, 55)],
            finalTurn: -30f, terrain: new TerrainPlan(Seed: 131, HillHeight: 120f, HillWidth: 360f, Coast: new CoastPlan(new Vector3(586, 0, -157), 105), Cover: GroundCover.Meadow), timeLimit: 187f, mastLegs: [3],
            landmark: new(LandmarkKind.Lighthouse, Ring: 2)),
        CourseBuilder.Build(4, "Moonlit bay", Region(4), departure: new RunwayPlan(new Vector3(-380, 0, -260), 60), ringRadius: 14f,
            legs: [L(0, 400, 60), L(-45, 450, 80, coin: true), L(90, 450, 90), L(90, 450, 85, coin: true), L(45, 450, 80), L(-45, 400, 75, coin: true), L(90, 350, 55)],
            finalTurn: -30f, terrain: new TerrainPlan(Seed: 149, HillHeight: 140f, HillWidth: 340f, Coast: new CoastPlan(new Vector3(0, 0, 225), 0), Cover: GroundCover.Meadow), timeLimit: 206f, mastLegs: [3],
            landmark: new(LandmarkKind.Bridge, Ring: 2)),
        CourseBuilder.Build(5, "Beacon hills", Region(5), departure: new RunwayPlan(new Vector3(810, 0, 590), 200), ringRadius: 13.5f,
            legs: [L(0, 400, 60), L(45, 400, 80, coin: true), L(-90, 400, 95), L(90, 400, 85, coin: true), L(90, 400, 85), L(45, 400, 75, coin: true), L(-45, 350, 55)],
            finalTurn: 0f, terrain: new TerrainPlan(Seed: 157, HillHeight: 190f, HillWidth: 330f), timeLimit: 188f, mastLegs: [1, 4],
            landmark: new(LandmarkKind.Tower, Ring: 3)),
        CourseBuilder.Build(6, "Night ridges", Region(6), departure: new RunwayPlan(new Vector3(-890, 0, -1110), 30), ringRadius: 13f,
            legs: [L(0, 400, 60), L(-30, 400, 80, coin: true), L(60, 400, 95), L(60, 400, 90, coin: true), L(60, 400, 85), L(-45, 400, 80, coin: true), L(-90, 400, 75), L(-45, 350, 55, coin: true)],
            finalTurn: -40f, terrain: new TerrainPlan(Seed: 163, HillHeight: 200f, HillWidth: 300f, Style: TerrainStyle.Ridges, RidgeHeading: 75f, Cover: GroundCover.Heath, Gorge: new GorgePlan(80f, 2f)), timeLimit: 188f, mastLegs: [1, 5],
            landmark: new(LandmarkKind.Bridge, Ring: 3)),
        CourseBuilder.Build(7, "Fishing isles", Region(7), departure: new RunwayPlan(new Vector3(740, 0, -730), 270), ringRadius: 12f,
            legs: [L(0, 400, 55), L(45, 450, 70, coin: true), L(45, 400, 80), L(-90, 450, 75, coin: true), L(90, 400, 80), L(90, 450, 75, coin: true), L(45, 400, 70), L(-45, 350, 50)],
            finalTurn: -30f, terrain: new TerrainPlan(Seed: 173, HillHeight: 130f, HillWidth: 280f, Coast: new CoastPlan(new Vector3(-124, 0, 216), 330), Cover: GroundCover.Meadow), timeLimit: 187f, mastLegs: [2, 6],
            landmark: new(LandmarkKind.Wreck, Ring: 3)),
        CourseBuilder.Build(8, "City glow", Region(8), departure: new RunwayPlan(new Vector3(130, 0, -1020), 0), ringRadius: 11.5f,
            legs: [L(-30, 400, 60), L(60, 400, 80, coin: true), L(-90, 400, 95), L(90, 400, 100, coin: true), L(90, 400, 90), L(-90, 400, 85, coin: true), L(90, 400, 80), L(90, 400, 75, coin: true), L(45, 350, 55)],
            finalTurn: 0f, terrain: new TerrainPlan(Seed: 181, HillHeight: 220f, HillWidth: 300f), timeLimit: 202f, mastLegs: [1, 3, 6],
            landmark: new(LandmarkKind.Tower, Ring: 4)) with { City = true },
        CourseBuilder.Build(9, "Cliffs at midnight", Region(9), departure: new RunwayPlan(new Vector3(100, 0, 870), 225), ringRadius: 10.5f,
            legs: [L(0, 400, 70), L(-45, 400, 90, coin: true), L(90, 400, 105), L(-90, 400, 100, coin: true), L(-60, 400, 95), L(-90, 400, 90, coin: true), L(90, 400, 85), L(-45, 400, 80, coin: true), L(-45, 350, 60)],
            finalTurn: 0f, terrain: new TerrainPlan(Seed: 191, HillHeight: 160f, HillWidth: 360f, Style: TerrainStyle.Plateau, WallSlope: 0.8f, Coast: new CoastPlan(new Vector3(146, 0, -253), 150), Cover: GroundCover.Sandstone), timeLimit: 184f, mastLegs: [1, 3, 5],
            landmark: new(LandmarkKind.Lighthouse, Ring: 4)),
        CourseBuilder.Build(10, "Night tour", Region(10), departure: new RunwayPlan(new Vector3(-1090, 0, 510), 90), ringRadius: 9.5f,
            legs: [L(0, 400, 60), L(-45, 400, 85, coin: true), L(90, 400, 105), L(-90, 400, 110, coin: true), L(90, 400, 100), L(90, 400, 95, coin: true), L(-60, 400, 90), L(90, 400, 85, coin: true), L(60, 400, 80), L(-45, 350, 55, coin: true)],
            finalTurn: -40f, terrain: new TerrainPlan(Seed: 197, HillHeight: 300f, HillWidth: 260f, Gorge: new GorgePlan(60f, 2.5f)), timeLimit: 192f, mastLegs: [1, 3, 5, 7],
            landmark: new(LandmarkKind.Bridge, Ring: 5)),
    ];
}
