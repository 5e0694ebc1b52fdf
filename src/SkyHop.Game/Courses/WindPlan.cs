namespace SkyHop.Game.Courses;

/// <summary>
/// A level's wind: the way the air moves (<see cref="Heading"/>, degrees, Euler Y), its steady speed and the strength
/// of its gusts (m/s, so the air never moves faster than their sum), and the seed of the gusts, so every flight of
/// the level meets the same ones.
/// </summary>
public readonly record struct WindPlan(float Heading, float Speed, float Gust, int Seed)
{
    /// <summary>The fastest the air of this plan ever moves, m/s.</summary>
    public float MaxSpeed => Speed + Gust;
}
