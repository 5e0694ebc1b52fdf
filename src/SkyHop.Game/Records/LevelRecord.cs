namespace SkyHop.Game.Records;

/// <summary>
/// The best a level has been flown: its fastest completed time (seconds), the most coins of one flight, the most stars
/// of one flight and the best landing. <see cref="None"/> until the level is first completed.
/// </summary>
public readonly record struct LevelRecord(float BestTime, int BestCoins, int Stars, LandingGrade Landing)
{
    public static readonly LevelRecord None = default;

    /// <summary>True once the level was completed.</summary>
    public bool Flown => Stars > 0;
}
