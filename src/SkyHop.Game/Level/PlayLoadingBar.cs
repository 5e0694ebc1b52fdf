namespace SkyHop.Game.Level;

/// <summary>Enters the flying scene of <see cref="stageno"/> (1 Day, 2 Night, 3 Rain) once the bar is almost full.</summary>
public class PlayLoadingBar : LevelLoadingBar
{
    /// <summary>Build index of the Day flying scene; Night and Rain follow it.</summary>
    public const int FirstFlyingSceneIndex = 2;

    public int stageno;
    public bool play12;

    protected override void CheckLoad(float value)
    {
        if (value <= 0.99f || play12) return;
        if (stageno is >= 1 and <= 3) Engine.Scenes.Load(FirstFlyingSceneIndex + stageno - 1);
        play12 = true;
    }
}
