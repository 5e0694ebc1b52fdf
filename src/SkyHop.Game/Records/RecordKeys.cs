namespace SkyHop.Game.Records;

/// <summary>
/// The saved keys of one level's record: "best.Day.3.time" (float seconds), ".coins", ".stars" and ".landing" (integers).
/// They are the game's own, beside the progress keys, which records never touch; made from the mode and level, so
/// they stand here rather than in <see cref="PrefKeys"/>.
/// </summary>
public readonly record struct RecordKeys(string Time, string Coins, string Stars, string Landing)
{
    public const string Prefix = "best.";

    public static RecordKeys For(string mode, int level)
    {
        string stem = $"{Prefix}{mode}.{level}.";
        return new RecordKeys(stem + "time", stem + "coins", stem + "stars", stem + "landing");
    }
}
