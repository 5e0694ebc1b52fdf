namespace SkyHop.Game.Level;

/// <summary>Loads the running scene again, by its name, once the bar is full.</summary>
public class RestartLoadingBar : LevelLoadingBar
{
    protected override void CheckLoad(float value)
    {
        if (value != 1f || ads_1) return;
        ads_1 = true;
        Engine.Scenes.ReloadActive();
        Engine.Log.Info("ads restart");
    }
}
