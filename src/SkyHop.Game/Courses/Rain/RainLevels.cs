/*
 * Builds the courses of the Rain scene as plain data, once, when the class is first used. Create
 * describes each level by its runway, legs, terrain and time limit, CourseBuilder.Build turns that
 * into a LevelLayout at the origin Region gives, and RainWinds.Blow adds the wind. Courses then
 * joins the finished layouts to RainLevelTable.Table, which holds the sky, light and start point
 * of the same level numbers. A level changed here may therefore need its row there changed too:
 * levels 4 and 8 have a coast here and Ground: false there.
 */
using System.Numerics;

namespace SkyHop.Game.Courses.Rain;

/// <summary>
/// The ten levels of the Rain scene, each its own place in the storm: grey valleys, ridges and gorges cut through
/// tableland, a storm coast and a flood plain, under low cloud. They start a little harder than the first Day levels
/// (five rings of 17 m) and end with eleven 9.5 m rings among four masts; the time limits tighten from level to level
/// as Day's do (see <see cref="SpareTime"/>). The storm's wind (<see cref="RainWinds"/>) blows harder level by level.
/// </summary>
public static class RainLevels
{
    /// <summary>
    /// Must stay above Courses: static initialisers run from top to bottom, and Courses would
    /// otherwise be handed null. The wind goes on after the build because Blow reads the finished
    /// layout's number, landing strip heading and terrain seed. Level 10 has n = 9, so it gets 2 +
    /// 0.3 × 9 = 4.7 m/s of steady wind and 1 + 0.25 × 9 = 3.25 m/s of gust, and its even number
    /// gives side −1. The spread copies the results into the list, so Create and Blow run once per
    /// level, not on each read.
    /// </summary>
    public static readonly IReadOnlyList<LevelLayout> All = [.. Create().Select(RainWinds.Blow)];

    /// <summary>The Rain courses with their own level table; levels 2 to 10 start from position to position9.</summary>
    public static CourseTable Courses { get; } = new("Rain", All, RainLevelTable.Table, [2, 3, 4, 5, 6, 7, 8, 9, 10]);

    /// <summary>
    /// World origin for a level, counted from 1. Level 6 has column 5 % 4 = 1 and row 5 / 4 = 1 in
    /// whole numbers, so it lies at x = (1 − 1.5) × 3400 = −1700, z = 0. The number passed must be
    /// the level's own, since two levels with the same one would share the same ground.
    /// </summary>
    private static Vector3 Region(int level) => RegionGrid.Origin(level);

    /// <summary>
    /// Keeps a leg short enough for a whole route to be read on one line: turn in degrees, length
    /// and altitude in metres, and a coin only where asked for.
    /// </summary>
    private static CourseLeg L(float turn, float length, float altitude, bool coin = false) => new(turn, length, altitude, coin);

    /// <summary>
    /// Lists the levels in order, with one leg for each ring: 5 on level 1, 11 on level 10. The
    /// time limits follow from SpareTime, not from a steady fall: level 1's 196 s leaves half to
    /// spare after a flight of 98 s, and level 10's 200 s leaves a fifth after 160 s. Changing a
    /// leg, a turn or the runway changes the flown time, so the pilot must be timed again and the
    /// limit set by LimitFor. The terrain seed also seeds the gusts through Blow, so a new seed
    /// alters both hills and wind.
    /// </summary>
    private static List<LevelLayout> Create() =>
    [
        CourseBuilder.Build(1, "Grey valley", Region(1), departure: new RunwayPlan(new Vector3(-380, 0, -430), 90), ringRadius: 17f,
            legs: [L(0, 400, 55), L(-45, 450, 70, coin: true), L(-60, 450, 80), L(-60, 450, 75, coin: true), L(-45, 400, 55)],
            finalTurn: 0f, terrain: new TerrainPlan(Seed: 211, HillHeight: 80f, HillWidth: 420f), timeLimit: 196f,
            air: new LevelAir(FogDensity: 0.003f), landmark: new(LandmarkKind.Tower, Ring: 2)),
        CourseBuilder.Build(2, "Drizzle ridge", Region(2), departure: new RunwayPlan(new Vector3(440, 0, 470), 180), ringRadius: 16f,
            legs: [L(0, 450, 60), L(30, 450, 75, coin: true), L(60, 450, 85), L(60, 450, 80, coin: true), L(30, 400, 70), L(60, 350, 55, coin: true)],
            finalTurn: -30f, terrain: new TerrainPlan(Seed: 223, HillHeight: 120f, HillWidth: 320f, Style: TerrainStyle.Ridges, RidgeHeading: 20f, Cover: GroundCover.Heath), timeLimit: 202f,
            air: new LevelAir(FogDensity: 0.0026f), landmark: new(LandmarkKind.Tower, Ring: 3)),
        // Between steep walls a missed ring is a crash: the gorge bends by 45° and 60° only and every leg after a bend
        // is long enough to line up in.
        CourseBuilder.Build(3, "Gorge run", Region(3), departure: new RunwayPlan(new Vector3(730, 0, -530), 300), ringRadius: 15f,
            legs: [L(0, 400, 60, coin: true), L(-45, 450, 70), L(45, 450, 75, coin: true), L(60, 450, 75), L(45, 450, 70, coin: true), L(45, 450, 60)],
            finalTurn: 0f, terrain: new TerrainPlan(Seed: 227, HillHeight: 130f, HillWidth: 380f, Style: TerrainStyle.Plateau, WallSlope: 0.9f, Cover: GroundCover.Sandstone), timeLimit: 193f, mastLegs: [3],
            air: new LevelAir(FogDensity: 0.003f), landmark: new(LandmarkKind.Bridge, Ring: 2)),
        CourseBuilder.Build(4, "Storm coast", Region(4), departure: new RunwayPlan(new Vector3(-610, 0, -890), 0), ringRadius: 14f,
            legs: [L(0, 400, 55), L(45, 450, 70, coin: true), L(45, 450, 80), L(-90, 450, 75, coin: true), L(90, 450, 75), L(90, 400, 70, coin: true), L(45, 350, 50)],
            finalTurn: -30f, terrain: new TerrainPlan(Seed: 229, HillHeight: 140f, HillWidth: 340f, Coast: new CoastPlan(new Vector3(-298, 0, 298), 315), Cover: GroundCover.Meadow), timeLimit: 205f, mastLegs: [2],
            air: new LevelAir(FogDensity: 0.0027f), landmark: new(LandmarkKind.Wreck, Ring: 3)),
        CourseBuilder.Build(5, "Twin ridges", Region(5), departure: new RunwayPlan(new Vector3(-700, 0, 780), 150), ringRadius: 13.5f,
            legs: [L(0, 400, 65), L(-45, 450, 85, coin: true), L(90, 450, 95), L(-90, 400, 90, coin: true), L(-45, 400, 85), L(-90, 400, 75, coin: true), L(-45, 350, 55)],
            finalTurn: -30f, terrain: new TerrainPlan(Seed: 233, HillHeight: 170f, HillWidth: 300f, Style: TerrainStyle.Ridges, RidgeHeading: 140f, Cover: GroundCover.Heath), timeLimit: 191f, mastLegs: [2, 4],
            air: new LevelAir(FogDensity: 0.0024f), landmark: new(LandmarkKind.Tower, Ring: 3)),
        CourseBuilder.Build(6, "Cloud gorge", Region(6), departure: new RunwayPlan(new Vector3(1010, 0, -240), 240), ringRadius: 13f,
            legs: [L(0, 400, 60), L(45, 400, 80, coin: true), L(45, 450, 90), L(-90, 400, 95, coin: true), L(90, 400, 85), L(90, 400, 80, coin: true), L(45, 400, 70), L(-45, 350, 55)],
            finalTurn: 0f, terrain: new TerrainPlan(Seed: 239, HillHeight: 160f, HillWidth: 340f, Style: TerrainStyle.Tableland, WallSlope: 1f, Cover: GroundCover.Sandstone, Gorge: new GorgePlan(80f, 2f)), timeLimit: 194f, mastLegs: [1, 5],
            air: new LevelAir(FogDensity: 0.0036f), landmark: new(LandmarkKind.Bridge, Ring: 3)),
        CourseBuilder.Build(7, "Squall line", Region(7), departure: new RunwayPlan(new Vector3(-1110, 0, -370), 45), ringRadius: 12f,
            legs: [L(0, 380, 60), L(-45, 380, 85, coin: true), L(90, 380, 100), L(90, 380, 95, coin: true), L(-90, 380, 90), L(-90, 380, 85, coin: true), L(90, 380, 80), L(45, 330, 55)],
            finalTurn: 40f, terrain: new TerrainPlan(Seed: 241, HillHeight: 220f, HillWidth: 290f), timeLimit: 184f, mastLegs: [2, 6],
            air: new LevelAir(FogDensity: 0.004f), landmark: new(LandmarkKind.Tower, Ring: 4)),
        CourseBuilder.Build(8, "Flood plain", Region(8), departure: new RunwayPlan(new Vector3(1000, 0, -120), 270), ringRadius: 11.5f,
            legs: [L(0, 400, 55), L(45, 400, 70, coin: true), L(-90, 400, 80), L(90, 400, 75, coin: true), L(90, 400, 80), L(-45, 400, 75, coin: true), L(90, 400, 70), L(90, 420, 65, coin: true), L(30, 300, 50)],
            finalTurn: 0f, terrain: new TerrainPlan(Seed: 251, HillHeight: 150f, HillWidth: 300f, Coast: new CoastPlan(new Vector3(-286, 0, 286), 315), Cover: GroundCover.Meadow), timeLimit: 193f, mastLegs: [1, 4, 6],
            air: new LevelAir(FogDensity: 0.0029f), landmark: new(LandmarkKind.Lighthouse, Ring: 4)) with { Flooded = true },
        CourseBuilder.Build(9, "High gorges", Region(9), departure: new RunwayPlan(new Vector3(-70, 0, -820), 0), ringRadius: 10.5f,
            legs: [L(0, 400, 75), L(60, 400, 95, coin: true), L(-45, 450, 110), L(90, 400, 105, coin: true), L(90, 400, 100), L(-60, 400, 95, coin: true), L(90, 400, 90), L(60, 400, 85, coin: true), L(-45, 350, 65)],
            finalTurn: 30f, terrain: new TerrainPlan(Seed: 257, HillHeight: 200f, HillWidth: 340f, Style: TerrainStyle.Tableland, WallSlope: 0.7f, Cover: GroundCover.Sandstone, Gorge: new GorgePlan(70f, 2.5f, MostTurn: 60f)), timeLimit: 184f, mastLegs: [1, 3, 6],
            air: new LevelAir(FogDensity: 0.0027f), landmark: new(LandmarkKind.Bridge, Ring: 4)),
        CourseBuilder.Build(10, "Thunder tour", Region(10), departure: new RunwayPlan(new Vector3(-730, 0, 810), 120), ringRadius: 9.5f,
            legs: [L(0, 380, 60), L(-45, 380, 85, coin: true), L(90, 380, 100), L(-90, 380, 110, coin: true), L(90, 380, 105), L(90, 380, 100, coin: true), L(-90, 380, 95), L(90, 430, 90, coin: true), L(45, 380, 85), L(-45, 350, 75, coin: true), L(45, 300, 55)],
            finalTurn: 30f, terrain: new TerrainPlan(Seed: 263, HillHeight: 240f, HillWidth: 280f, Style: TerrainStyle.Ridges, RidgeHeading: 35f, Cover: GroundCover.Heath), timeLimit: 200f, mastLegs: [1, 4, 7, 9],
            air: new LevelAir(FogDensity: 0.0033f), landmark: new(LandmarkKind.Tower, Ring: 5)),
    ];
}
