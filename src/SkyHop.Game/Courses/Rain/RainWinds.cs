namespace SkyHop.Game.Courses.Rain;

/// <summary>
/// The storm's wind over each Rain level: a steady crosswind on the final approach, from the left on odd levels and
/// the right on even ones, a little against the landing so the touchdown is no faster for it, and gusts on top.
/// Both grow from level to level: a breeze on level 1, a strong wind of 17 km/h with gusts to 29 km/h on level
/// 10: more and the demo pilot, swept wide in a tailwind turn, misses the ring after it.
/// </summary>
public static class RainWinds
{
    /// <summary>Steady wind, m/s, on level 1 and added per level after it.</summary>
    public const float FirstSpeed = 2f;
    public const float SpeedPerLevel = 0.3f;

    /// <summary>Gust strength, m/s, on level 1 and added per level after it.</summary>
    public const float FirstGust = 1f;
    public const float GustPerLevel = 0.25f;

    /// <summary>Degrees between the air's way and the landing strip's heading: across it, and a little against it.</summary>
    public const float OffTheLanding = 110f;

    /// <summary>The layout with its level's wind.</summary>
    public static LevelLayout Blow(LevelLayout layout)
    {
        int n = layout.Number - 1;
        float side = layout.Number % 2 == 1 ? 1f : -1f;
        float heading = (layout.Parking.Strip.Heading + side * OffTheLanding + 360f) % 360f;
        return layout with { Wind = new WindPlan(heading, FirstSpeed + SpeedPerLevel * n, FirstGust + GustPerLevel * n, layout.Terrain.Seed) };
    }
}
