namespace SkyHop.Game.Scenes.Levels;

/// <summary>
/// The shape of a level's hills: a noise <see cref="Seed"/>, the tallest hill in metres, the hills' typical width in
/// metres, and how much air (metres) the terrain leaves below the flight route.
/// </summary>
public readonly record struct TerrainPlan(int Seed, float HillHeight, float HillWidth, float RouteClearance = 45f);
