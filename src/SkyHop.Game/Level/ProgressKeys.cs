namespace SkyHop.Game.Level;

/// <summary>The saved progress key of each mode: the highest open level of Day, Night and Rain.</summary>
public static class ProgressKeys
{
    public const string Day = PrefKeys.UnlockDay;
    public const string Night = PrefKeys.UnlockNight;
    public const string Rain = PrefKeys.UnlockRain;

    /// <summary>The key of a stage number (<see cref="StageNumbers"/>); Day's for any other number.</summary>
    public static string For(int stageNumber) => Modes.ForStage(stageNumber).ProgressKey;
}
