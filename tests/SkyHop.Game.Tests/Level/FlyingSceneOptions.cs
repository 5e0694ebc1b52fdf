namespace SkyHop.Game.Tests.Level;

/// <summary>What a test may vary in the flying scene that <see cref="FlyingScene"/> builds.</summary>
internal sealed class FlyingSceneOptions
{
    public int Stage = 1;
    public float TimeLimit = 90f;
    public float TotalTime = 5f;
    public float LoadingTime = 5f;
    /// <summary>0 puts the restart bar on the loading overlay; 1 to 3 (or any other number) a play bar with that stage.</summary>
    public int? PlayBarStage;
    /// <summary>Own active flag of the three scenery switches as the scene builds them.</summary>
    public bool SceneryOn = true;
    /// <summary>Saved "fromtelt" before the first load; 1 skips the one-time reload.</summary>
    public int FromTelt = 1;
}
