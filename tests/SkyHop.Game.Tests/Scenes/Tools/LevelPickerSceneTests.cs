/*
 * Opens the level picker, works its buttons by direct presses or by keys, and reads the result
 * from the saved preferences and the active scene. A press writes its preferences at once, while
 * the new scene is looked for after a tick, so the tests tick before they ask which scene is
 * active. Unlock values are filled in where none are saved and left alone where they are.
 */
using SkyHop.Game.Scenes.Tools;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Tools;

[Collection(TestSupport.ClassWideAdState.Name)]
public class LevelPickerSceneTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void A_level_button_saves_the_level_opens_level_one_and_flies_the_day_scene(int level)
    {
        using var t = TestEngine.WithGameScene(LevelPickerScene.Name);
        var button = t.Engine.Find($"Level {level}")!.GetComponent<Button>()!;

        button.Press();
        t.Engine.Tick(0.02f);

        Assert.Equal(level, t.Engine.Prefs.GetInt("level"));
        Assert.Equal(1, t.Engine.Prefs.GetInt("un_lock"));
        Assert.Equal(SceneNames.Day, t.Engine.Scenes.Active.Name);
    }

    [Theory]
    [InlineData("Night level 1", SceneNames.Night, 1)]
    [InlineData("Night level 7", SceneNames.Night, 7)]
    [InlineData("Rain level 4", SceneNames.Rain, 4)]
    [InlineData("Rain level 10", SceneNames.Rain, 10)]
    public void Night_and_rain_buttons_save_the_level_open_each_mode_and_fly_their_scene(string button, string scene, int level)
    {
        using var t = TestEngine.WithGameScene(LevelPickerScene.Name);
        Assert.Equal($"{scene.ToUpperInvariant()} {level}", Caption(t, button));

        t.Engine.Find(button)!.GetComponent<Button>()!.Press();
        t.Engine.Tick(0.02f);

        Assert.Equal(level, t.Engine.Prefs.GetInt("level"));
        // A press on one mode's button opens all the modes, not just the one flown.
        Assert.All(LevelPickerScene.UnlockKeys, key => Assert.Equal(1, t.Engine.Prefs.GetInt(key)));
        Assert.Equal(scene, t.Engine.Scenes.Active.Name);
    }

    [Theory]
    [InlineData("Level 2")]
    [InlineData("Night level 2")]
    [InlineData("Rain level 2")]
    public void Saved_progress_is_left_alone_by_the_picker(string button)
    {
        using var t = TestEngine.WithGameScene(LevelPickerScene.Name);
        t.Engine.Prefs.SetInt("un_lock", 6);
        t.Engine.Prefs.SetInt("un_lock_Night", 4);
        // A zero saved on purpose has to survive as well, so the picker must go by whether the key
        // is present and not by its value.
        t.Engine.Prefs.SetInt("un_lock_Rain", 0);
        t.Engine.Find(button)!.GetComponent<Button>()!.Press();
        Assert.Equal(6, t.Engine.Prefs.GetInt("un_lock"));
        Assert.Equal(4, t.Engine.Prefs.GetInt("un_lock_Night"));
        Assert.Equal(0, t.Engine.Prefs.GetInt("un_lock_Rain"));
    }

    [Fact]
    public void Tab_walks_from_the_last_day_level_into_the_night_row_and_enter_flies_it()
    {
        using var t = TestEngine.WithGameScene(LevelPickerScene.Name);
        // The focus is read after a first frame, and rests on level 1 before any key is pressed.
        t.Engine.Tick(0.02f);
        Assert.Equal("Level 1", t.Engine.Ui.Focused!.Object.Name);
        // Nine tabs go from level 1 to level 10, and the tenth crosses into the night row.
        for (int i = 0; i < 10; i++)
        {
            t.Input.Tap(Key.Tab);
            t.Engine.Tick(0.02f);
        }
        Assert.Equal("Night level 1", t.Engine.Ui.Focused!.Object.Name);
        // One step right lands on night level 2, which is why 2 is the level saved at the end.
        t.Input.Tap(Key.Right);
        t.Engine.Tick(0.02f);
        t.Input.Tap(Key.Enter);
        t.Engine.Tick(0.02f);
        t.Engine.Tick(0.02f);

        Assert.Equal(SceneNames.Night, t.Engine.Scenes.Active.Name);
        Assert.Equal(2, t.Engine.Prefs.GetInt("level"));
    }

    private static string Caption(TestEngine t, string button) =>
        t.Engine.Find(button)!.GetComponentInChildren<Text>()!.Content;
}
