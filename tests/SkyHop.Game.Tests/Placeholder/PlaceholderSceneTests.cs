/*
 * Presses level buttons on the Startup and MainMenu screens and checks the saved level, the scene
 * that follows and the un_lock progress.
 */
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Placeholder;

[Collection(TestSupport.ClassWideAdState.Name)]
public class PlaceholderSceneTests
{
    [Theory]
    [InlineData(GameScenes.Startup, 1)]
    [InlineData(GameScenes.MainMenu, 10)]
    public void A_level_button_saves_the_level_opens_level_one_and_flies_the_day_scene(string screen, int level)
    {
        using var t = TestEngine.WithGameScene(screen);
        var button = t.Engine.Find($"Level {level}")!.GetComponent<Button>()!;

        button.Press();
        // The press saves the level, while the change of scene needs a tick.
        t.Engine.Tick(0.02f);

        Assert.Equal(level, t.Engine.Prefs.GetInt("level"));
        Assert.Equal(1, t.Engine.Prefs.GetInt("un_lock"));
        Assert.Equal(GameScenes.Day, t.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void Saved_progress_is_left_alone_by_the_picker()
    {
        using var t = TestEngine.WithGameScene(GameScenes.Startup);
        // A press raises un_lock to 1 only when nothing was saved, so the 6 must not drop.
        t.Engine.Prefs.SetInt("un_lock", 6);
        t.Engine.Find("Level 2")!.GetComponent<Button>()!.Press();
        Assert.Equal(6, t.Engine.Prefs.GetInt("un_lock"));
    }
}
