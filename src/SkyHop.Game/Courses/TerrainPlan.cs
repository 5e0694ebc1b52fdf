namespace SkyHop.Game.Courses;

/// <summary>
/// The shape of a level's ground: a noise <see cref="Seed"/>, the tallest hill in metres, the hills' typical width in
/// metres, how much air (metres) the terrain leaves below the flight route, the <see cref="Style"/> of its relief (for
/// ridges, the heading they run along, degrees), how steeply the valley carved along the route rises beyond its floor
/// (metres up per metre out), for a level by the sea, its coastline (with <see cref="Islands"/>, the hills go on
/// out to sea and the taller ones stand out of it as islands), the ground's cover, a lake, and the legs flown low
/// through gorges, between hills or between islands (<see cref="Gorge"/>).
/// </summary>
public readonly record struct TerrainPlan(
    int Seed,
    float HillHeight,
    float HillWidth,
    float RouteClearance = 45f,
    TerrainStyle Style = TerrainStyle.Hills,
    float RidgeHeading = 0f,
    float WallSlope = LevelTerrainShape.ChannelWallSlope,
    CoastPlan? Coast = null,
    GroundCover Cover = GroundCover.Grass,
    LakePlan? Lake = null,
    bool Islands = false,
    GorgePlan? Gorge = null,
    float ChannelHalfWidth = LevelTerrainShape.ChannelHalfWidth);
