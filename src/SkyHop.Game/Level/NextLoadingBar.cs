
namespace SkyHop.Game.Level;

/// <summary>Returns to the main menu once the bar is full, telling the level selection which mode was played.</summary>
public class NextLoadingBar : LevelLoadingBar
{
    protected override void CheckLoad(float value)
    {
        if (value != 1f || ads_1) return;
        ads_1 = true;
        Engine.Prefs.SetInt(PrefKeys.LevelNext, Engine.Scenes.Active.BuildIndex);
        Engine.Scenes.Load(SceneNames.MainMenu);
        Engine.Log.Info("ads next");
    }
}
