namespace SkyHop.Game.Level;

/// <summary>Enters the flying scene of <see cref="stageno"/> (1 Day, 2 Night, 3 Rain) once the bar is almost full.</summary>
public class PlayLoadingBar : LevelLoadingBar
{
    public int stageno;
    public bool play12;

    protected override void CheckLoad(float value)
    {
        if (value <= 0.99f || play12) return;
        if (Modes.Find(stageno) is { } mode) Engine.Scenes.Load(mode.BuildIndex);
        play12 = true;
    }
}
