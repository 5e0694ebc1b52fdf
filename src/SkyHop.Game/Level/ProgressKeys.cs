namespace SkyHop.Game.Level;

/// <summary>The saved progress key of each mode: the highest open level of Day, Night and Rain.</summary>
public static class ProgressKeys
{
    public const string Day = "un_lock";
    public const string Night = "un_lock_Night";
    public const string Rain = "un_lock_Rain";

    /// <summary>The key of a stage number (1 Day, 2 Night, 3 Rain); Day's for any other number.</summary>
    public static string For(int stageNumber) => stageNumber switch
    {
        2 => Night,
        3 => Rain,
        _ => Day,
    };
}
