using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Tests.FrontEnd;

/// <summary>
/// A new player's first session, headless: from launch through the menu into level 1, flown by the demo pilot to the
/// complete panel, back to the Day screen with level 2 open, into level 2 and back again; once with the pointer on
/// each button's rectangle, once with the keyboard alone.
/// </summary>
[Collection(ClassWideAdState.Name)]
public sealed class MenuEndToEndTests
{
    private const float LevelOneLimit = 150f;

    [Fact]
    public void With_the_pointer_from_launch_to_level_two_and_back()
    {
        using var f = new MenuFixture(start: false);
        f.Launch();
        f.Click("Privacy Notice", "Accept");
        ReachTheMenu(f);
        Assert.Equal(50, f.Prefs.GetInt("totalScore"));
        f.Click("Welcome gift", "Ok");
        f.Click("play_panal", "Play");
        f.Click("LevelPanal", "Day");
        f.Click("DayPanal", "Level 1");
        f.Click("Garage", "Continue");
        f.Click("control_Panel", "Tilt");
        FlyLevelOne(f);

        f.Click("LevelComplete", "Menu");
        ArriveOnTheDayScreen(f);
        Assert.False(f.Shown("load_2"));
        Assert.True(f.Shown("load_3"));

        f.Click("DayPanal", "Level 2");
        f.Click("Garage", "Continue");
        f.Click("control_Panel", "Tilt");
        ReachTheFlyingScene(f, level: 2);
        f.Click("Play_panal", "Pause");
        f.Click("pausemenu_panal", "Menu");
        ArriveOnTheDayScreen(f);
        Assert.Equal(2, f.Prefs.GetInt("un_lock"));
    }

    [Fact]
    public void With_the_keyboard_alone_from_launch_to_level_two_and_back()
    {
        using var f = new MenuFixture(start: false);
        f.Launch();
        f.Tap(Key.Enter);                 // the notice's accept button has the focus
        ReachTheMenu(f);
        Assert.True(f.Shown("Welcome gift"));
        f.Tap(Key.Enter);                 // nothing has the focus yet: Enter presses the gift's OK
        Assert.False(f.Shown("Welcome gift"));
        Assert.Equal("Play", f.FocusedName);
        f.Tap(Key.Enter);
        Assert.Equal("Day", f.FocusedName);
        f.Tap(Key.Right);
        Assert.Equal("Night", f.FocusedName);
        f.Tap(Key.Left);
        f.Tap(Key.Enter);
        Assert.Equal("Level 1", f.FocusedName);
        f.Tap(Key.Enter);
        Assert.True(f.GarageShown);
        Assert.Equal("Continue", f.FocusedName);
        f.Tap(Key.Enter);
        Assert.Equal("Tilt", f.FocusedName);
        f.Tap(Key.Enter);
        FlyLevelOne(f);

        PressWithKeys(f, "Menu");
        ArriveOnTheDayScreen(f);
        f.Tap(Key.Tab);
        Assert.Equal("Level 1", f.FocusedName);
        f.Tap(Key.Right);
        Assert.Equal("Level 2", f.FocusedName);
        f.Tap(Key.Down);
        Assert.Equal("Level 7", f.FocusedName);
        f.Tap(Key.Up);
        f.Tap(Key.Enter);
        Assert.Equal(2, f.Prefs.GetInt("level"));
        f.Tap(Key.Enter);
        f.Tap(Key.Enter);
        ReachTheFlyingScene(f, level: 2);
        f.Tap(Key.Back);
        Assert.True(f.Shown("pausemenu_panal"));
        PressWithKeys(f, "Menu");
        ArriveOnTheDayScreen(f);

        // Escape walks back one screen at a time to the first, then asks before leaving.
        f.Tap(Key.Back);
        Assert.True(f.Shown("LevelPanal"));
        f.Tap(Key.Back);
        Assert.True(f.Shown("play_panal"));
        f.Tap(Key.Back);
        Assert.True(f.Shown("ExitPanel"));
        Assert.Equal("Stay", f.FocusedName);
        f.Tap(Key.Right);
        Assert.Equal("Quit", f.FocusedName);
        f.Tap(Key.Enter);
        Assert.True(f.Engine.Application.QuitRequested);
    }

    private static void ReachTheMenu(MenuFixture f)
    {
        Assert.Equal(1, f.Prefs.GetInt("privacy"));
        Assert.NotNull(f.AdvanceUntil(() => f.Engine.Scenes.Active.Name == SceneNames.MainMenu, 8f));
        f.Advance(0.1f);
        Assert.True(f.Shown("Welcome gift"));
    }

    private static void FlyLevelOne(MenuFixture f)
    {
        f.Options.Autopilot = true;
        ReachTheFlyingScene(f, level: 1);
        Assert.NotNull(f.AdvanceUntil(() => f.Shown("LevelComplete"), LevelOneLimit));
        f.Options.Autopilot = false;
        Assert.Equal(2, f.Prefs.GetInt("un_lock"));
        Assert.True(f.Prefs.GetInt("totalScore") >= 150);
    }

    private static void ReachTheFlyingScene(MenuFixture f, int level)
    {
        // The loading screen's bar, then the flying scene's one reload for the control choice.
        Assert.NotNull(f.AdvanceUntil(() => f.Engine.Scenes.Active.Name == SceneNames.Day && f.Prefs.GetInt("fromtelt") == 1, 10f));
        f.Advance(0.5f);
        Assert.Equal(SceneNames.Day, f.Engine.Scenes.Active.Name);
        Assert.Equal(level, f.Prefs.GetInt("level"));
        Assert.True(f.Shown("Play_panal"));
    }

    private static void ArriveOnTheDayScreen(MenuFixture f)
    {
        Assert.NotNull(f.AdvanceUntil(() => f.Engine.Scenes.Active.Name == SceneNames.MainMenu, 10f));
        f.Advance(0.1f);
        Assert.True(f.Shown("DayPanal"));
        Assert.False(f.Shown("play_panal"));
        Assert.Equal(0, f.Prefs.GetInt("levelNext"));
    }

    // Tab until the button has the focus, then Enter.
    private static void PressWithKeys(MenuFixture f, string button)
    {
        for (int i = 0; i < 12 && f.FocusedName != button; i++) f.Tap(Key.Tab);
        Assert.Equal(button, f.FocusedName);
        f.Tap(Key.Enter);
    }
}
