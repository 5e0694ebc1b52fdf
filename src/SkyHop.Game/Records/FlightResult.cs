namespace SkyHop.Game.Records;

/// <summary>One completed flight: its time (seconds), the coins taken of those on the course, the course's par, and the landing.</summary>
public readonly record struct FlightResult(float Seconds, int Coins, int CourseCoins, float Par, LandingGrade Landing)
{
    /// <summary>The stars this flight earns on its own.</summary>
    public int Stars => StarRules.For(Coins, CourseCoins, Seconds, Par);
}
