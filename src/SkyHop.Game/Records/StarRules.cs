namespace SkyHop.Game.Records;

/// <summary>The stars of one completed flight: one for completing, one for every coin, one for a time at or under par.</summary>
public static class StarRules
{
    public const int Most = 3;

    /// <param name="coins">Coins picked up in the flight.</param>
    /// <param name="courseCoins">Coins the course holds.</param>
    /// <param name="seconds">The flight's time.</param>
    /// <param name="par">The course's par time, seconds.</param>
    public static int For(int coins, int courseCoins, float seconds, float par) =>
        1 + (coins >= courseCoins ? 1 : 0) + (seconds <= par ? 1 : 0);
}
