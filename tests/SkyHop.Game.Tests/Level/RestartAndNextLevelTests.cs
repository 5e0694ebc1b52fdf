/*
 * Follows each way out of a level, by restart, next level, skip or menu, from the button method to
 * the scene that is loaded. The method itself changes the preferences and panels at once, but the
 * scene changes only later, when the loading bar has filled over the following ticks. Tests
 * therefore check the immediate effects first, advance the engine, and then read f.M again for the
 * reloaded scene. LoadCount includes the first load, so 1 means nothing was loaded since and 2
 * means one change of scene.
 */
using SkyHop.Game.Level;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Level;

[Collection(ClassWideAdState.Name)]
public class RestartAndNextLevelTests
{
    /// <summary>
    /// The three restarts share overlay and bar but differ in their ad calls: only Day asks for an
    /// interstitial, and Rain makes no call at all.
    /// </summary>
    [Theory]
    [InlineData("Day", new[] { "HideBanner", "ShowAdmobInterstitial" })]
    [InlineData("Night", new[] { "HideBanner", "HideBanner" })]
    [InlineData("Rain", new string[0])]
    public void Restart_from_a_frozen_panel_shows_the_overlay_and_the_bar_reloads_the_same_level(string mode, string[] calls)
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("level", 3);
        f.Prefs.SetInt("rate", 1);
        f.Start();
        f.M.levelcomplete();
        // Taken after the panel is called up, so the calls made by the start and by levelcomplete
        // stay out of the comparison.
        int before = f.Ads.Calls.Count;

        Action restart = mode switch { "Day" => f.M.Restart, "Night" => f.M.Restart_Night, _ => f.M.Restart_Rain };
        restart();

        Assert.Equal(calls, f.CallsSince(before));
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.True(f.M.LoadingImage!.ActiveSelf);
        Assert.False(f.M.LevelComplete!.ActiveSelf);
        Assert.False(f.Cargo.ActiveSelf);
        Assert.False(f.M.Play_panal!.ActiveSelf);
        // The play panel is off right after the restart and on again one tick later, so its two
        // checks must stay on either side of this tick.
        f.Engine.Tick(0.02f);
        Assert.True(f.M.Play_panal.ActiveSelf);

        float? took = f.AdvanceUntilReloaded();
        // The bar takes about two seconds, and the lower limit of 1.98 allows for the 0.02 s tick
        // already spent above.
        Assert.InRange(took!.Value, 1.98f, 2.04f);
        Assert.True(f.Engine.Log.Contains("ads restart"));
        Assert.Equal(3, f.M.level_loaded);
        Assert.True(f.M.level_3!.ActiveSelf);
    }

    [Fact]
    public void The_day_restart_silences_the_music_and_takes_every_aircraft_away()
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("truckSelected", 2);
        f.Start();
        f.M.Restart();
        Assert.False(f.M.source!.IsPlaying);
        Assert.All(new[] { f.Cargo, f.White, f.Blue }, p => Assert.False(p.ActiveSelf));
    }

    /// <summary>
    /// The share shown is seconds * 2.5 / loadingTime: 1 * 2.5 / 5 gives 50%, and 0.2 * 2.5 / 2.5
    /// gives 20%.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, "50%")]
    [InlineData(5f, 2f, "100%")]
    [InlineData(2.5f, 0.2f, "20%")]
    public void The_bar_fills_at_two_and_a_half_over_its_loading_time(float loadingTime, float seconds, string shown)
    {
        using var f = new FlyingScene(new FlyingSceneOptions { LoadingTime = loadingTime });
        f.Start();
        f.M.OnMenu();
        f.Engine.Tick(0f); // the bar starts
        f.Test.Advance(seconds);
        Assert.Equal(shown, f.MenuBar.percent!.Content);
    }

    [Fact]
    public void A_bar_with_no_loading_time_loads_on_its_first_frame()
    {
        using var f = new FlyingScene(new FlyingSceneOptions { LoadingTime = 0f });
        f.Start();
        f.M.Restart();
        // The first tick starts the bar and the second is its first frame, which must already load
        // the scene.
        f.Engine.Tick(0.02f);
        f.Engine.Tick(0.02f);
        Assert.Equal(2, f.Engine.Scenes.LoadCount);
    }

    [Theory]
    [InlineData("Day", new[] { "HideBanner", "ShowAdmobInterstitial" })]
    [InlineData("Night", new string[0])]
    [InlineData("Rain", new string[0])]
    public void Next_level_saves_the_next_number_and_the_reloaded_scene_sets_it_up(string mode, string[] calls)
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("level", 3);
        f.Start();
        int before = f.Ads.Calls.Count;

        Action next = mode switch { "Day" => f.M.next_level_Day, "Night" => f.M.next_level_Night, _ => f.M.next_level_Rain };
        next();

        Assert.Equal(calls, f.CallsSince(before));
        Assert.Equal(4, f.Prefs.GetInt("level"));
        // AfterNext is static, so it outlives the scene that set it and is shared by every test in
        // the process.
        Assert.True(PanalManager.AfterNext);
        Assert.False(f.Cargo.ActiveSelf);
        Assert.True(f.M.LoadingImage!.ActiveSelf);

        f.AdvanceUntilReloaded();
        Assert.Equal(4, f.M.level_loaded);
        Assert.True(f.M.level_4!.ActiveSelf);
        // Level 4 starts at point 3, so this shows that the reloaded scene used the new number for
        // its setup.
        Assert.Equal(f.StartPoint(3).Position, f.Cargo.Transform.Position);
    }

    [Theory]
    [InlineData("next")]
    [InlineData("skip")]
    public void After_the_last_level_moving_on_leads_to_the_menu(string how)
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("level", 10);
        f.Start();

        if (how == "next") f.M.next_level_Day();
        else f.M.reardedvideo();

        // The saved level goes one past the last, from 10 to 11, and the menu's loading screen
        // must appear in place of the usual overlay.
        Assert.Equal(11, f.Prefs.GetInt("level"));
        Assert.True(f.M.Mainmenulaoding!.ActiveSelf);
        Assert.False(f.M.LoadingImage!.ActiveSelf);
        // After the tenth level the mode-complete card holds the bar a while.
        f.Test.AdvanceUntil(() => f.Engine.Scenes.Active.Name == "MainMenu", 30f);
        // AdvanceUntil only gives up after its 30 s, so this line is what fails when the menu is
        // never reached.
        Assert.Equal("MainMenu", f.Engine.Scenes.Active.Name);
        Assert.Equal(FlyingScene.DayIndex, f.Prefs.GetInt("levelNext"));
    }

    /// <summary>
    /// Stages 1 to 3 load the build index one above their number. Stages 0 and 4 have no scene, so
    /// the Day scene stays active.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(0, null)]
    [InlineData(4, null)]
    public void The_play_bar_enters_the_flying_scene_of_its_stage(int stageNo, int? loadedIndex)
    {
        using var f = new FlyingScene(new FlyingSceneOptions { PlayBarStage = stageNo });
        f.Start();
        var bar = (PlayLoadingBar)f.OverlayBar;
        f.M.Restart_Rain();

        f.Test.Advance(3f);

        // Tests play12 only for stages 0 and 4; for the others the right side is already true.
        Assert.True(bar.play12 || loadedIndex is not null);
        Assert.Equal(loadedIndex is null ? 1 : 2, f.Engine.Scenes.LoadCount);
        Assert.Equal(loadedIndex ?? FlyingScene.DayIndex, f.Engine.Scenes.Active.BuildIndex);
    }

    [Fact]
    public void After_a_granted_skip_a_restart_flies_the_next_level()
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("level", 5);
        f.Start();
        f.M.watchvideonextlevel();
        // The grant moves the saved level from 5 to 6, and the restart takes its level from there.
        f.Ads.GiveRewards();

        f.M.Restart();
        f.AdvanceUntilReloaded();

        Assert.Equal(6, f.M.level_loaded);
    }

    [Fact]
    public void The_restart_helper_reloads_at_the_end_of_the_frame()
    {
        using var f = new FlyingScene();
        f.Start();
        var helper = f.M.Object.AddComponent<test>();
        helper.restart();
        // The call only requests the reload; the count rises with the next tick, even one of zero
        // length.
        Assert.Equal(1, f.Engine.Scenes.LoadCount);
        f.Engine.Tick(0f);
        Assert.Equal(2, f.Engine.Scenes.LoadCount);
    }
}
