namespace SkyHop.Game.Tests.Level;

/// <summary>What a test may set on the flying scene that <see cref="FlyingScene"/> loads, over what its builders chose.</summary>
internal sealed class FlyingSceneOptions
{
    /// <summary>The level manager's stage (every flying scene builds it with 1).</summary>
    public int Stage = 1;
    /// <summary>The level timer's start, seconds; the level's own limit when null.</summary>
    public float? TimeLimit;
    public float TotalTime = 5f;
    /// <summary>The loading bars' fill setting.</summary>
    public float LoadingTime = 5f;
    /// <summary>A play bar with this stage on the loading overlay in place of the restart bar.</summary>
    public int? PlayBarStage;
    /// <summary>Own active flag of the three scenery switches before the level dresses the scene; as built when null.</summary>
    public bool? SceneryOn;
    /// <summary>Saved "fromtelt" before the first load; 1 skips the one-time reload.</summary>
    public int FromTelt = 1;
}
