/*
 * Checks how the saved progress decides what the menu shows, and what the menu writes back on the
 * way from a level button to the flight. Each test prepares the preferences through MenuFixture,
 * which loads the menu scene over them, then clicks buttons or calls the LevelSelect and
 * ControlChoice methods directly. Results are read from the preferences and from which panels are
 * active. The save has to be complete before the fixture loads the scene, because locks, markers
 * and the first screen are checked as they stand after loading.
 */
using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.FrontEnd;

/// <summary>
/// Classes of one collection do not run in parallel with each other. Each MenuFixture resets
/// class-wide state, so a test running beside this one could have it changed underneath.
/// </summary>
[Collection(ClassWideAdState.Name)]
public sealed class LevelSelectTests
{
    /// <summary>
    /// Progress key, prefix of the LevelSelect fields holding that mode's locks, and name of its
    /// hint object; an empty name skips the hint check.
    /// </summary>
    public static TheoryData<string, string, string> Modes => new()
    {
        { "un_lock", "load_", "L1" },
        { "un_lock_Night", "Night_load_", "L2" },
        { "un_lock_Rain", "Rain_load_", "" },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_s_locks_follow_its_own_key(string key, string lockPrefix, string hint)
    {
        // Covers values below, inside and above the range of ten levels, each over a fresh menu.
        foreach (int unlocked in new[] { -3, 0, 1, 5, 9, 10, 99 })
        {
            using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt(key, unlocked); });
            var select = f.Select;
            for (int k = 2; k <= 10; k++)
            {
                // The lock is found by field name, such as "Night_load_4", so renaming those
                // public fields breaks this test at run time and not at compile time.
                var lockImage = typeof(LevelSelect).GetField(lockPrefix + k)!.GetValue(select) as Platform.Core.SceneObject;
                // The comparison binds before the equality: a lock is active exactly when unlocked
                // < k. With 5 saved, locks 2 to 5 are off and 6 to 10 on; with -3 all nine are on,
                // with 99 none.
                Assert.True(lockImage!.ActiveSelf == unlocked < k, $"{key} = {unlocked}: lock of level {k}");
            }
            if (hint != "") Assert.Equal(unlocked < 10, f.Find("MenuManager").Engine.Objects.First(o => o.Name == hint).ActiveSelf);
            // Values out of range are tolerated, not corrected in the save.
            Assert.Equal(unlocked, f.Prefs.GetInt(key));
        }
    }

    [Fact]
    public void A_fresh_save_gets_the_three_progress_keys_and_the_tilt_scheme_and_only_level_one_open()
    {
        using var f = new MenuFixture();
        foreach (var key in new[] { "un_lock", "un_lock_Night", "un_lock_Rain" }) Assert.Equal(1, f.Prefs.GetInt(key));
        Assert.Equal(0, f.Prefs.GetInt("control_select"));
        // A stored 0 and a missing key could read alike, so the key's presence is checked
        // separately.
        Assert.True(f.Prefs.HasKey("control_select"));
        // This save has no "first50", so the welcome gift has to be closed before Play; the other
        // tests set it to 1 and go straight on.
        f.Click("Welcome gift", "Ok");
        f.Click("play_panal", "Play");
        var open = f.Find("LevelPanal").GetComponentsInChildren<Platform.UI.Text>().Where(t => t.Object.Name == "Open").Select(t => t.Content);
        Assert.Equal(["1 / 10 OPEN", "1 / 10 OPEN", "1 / 10 OPEN"], open);
    }

    /// <summary>
    /// These values are the build indexes of the three modes' scenes, as in the garage test below.
    /// </summary>
    [Theory]
    [InlineData(2, "DayPanal")]
    [InlineData(3, "NightPanal")]
    [InlineData(4, "RainPanal")]
    public void LevelNext_reopens_the_level_screen_of_the_mode_just_played(int levelNext, string panel)
    {
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt("levelNext", levelNext); });
        Assert.True(f.Shown(panel));
        Assert.False(f.Shown("play_panal"));
        Assert.False(f.Shown("LevelPanal"));
        // The request is used up: the saved key returns to 0, so the next visit opens the first
        // screen, while LEVEL_NEXT still holds the value.
        Assert.Equal(0, f.Prefs.GetInt("levelNext"));
        Assert.Equal(levelNext, f.Select.LEVEL_NEXT);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-2)]
    public void Any_other_levelNext_opens_the_first_screen_and_is_kept(int levelNext)
    {
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt("levelNext", levelNext); });
        Assert.True(f.Shown("play_panal"));
        Assert.Equal(levelNext, f.Prefs.GetInt("levelNext"));
    }

    /// <summary>
    /// A framed value of 0 means no frame at all. A saved level 0 counts as level 1, whereas 11 and
    /// -5 match no marker.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    [InlineData(11, 0)]
    [InlineData(-5, 0)]
    public void The_day_markers_uncover_the_gold_frame_of_the_saved_level_only(int level, int framed)
    {
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt("level", level); });
        // In level order. The uneven spellings are the names of the scene's objects and must match
        // them exactly.
        string[] names = ["load1", "load2", "laod3", "laod4", "laod5", "load6", "laod7", "load8", "load9", "load10"];
        var markers = names.Select(n => f.Engine.Objects.First(o => o.Name == n)).ToArray();
        // An active marker covers the gold frame, so the framed level is the one whose marker is
        // off.
        for (int i = 0; i < 10; i++) Assert.Equal(i + 1 != framed, markers[i].ActiveSelf);
    }

    [Theory]
    [InlineData("DayPanal", "Day", 3, 2)]
    [InlineData("NightPanal", "Night", 5, 3)]
    [InlineData("NightPanal", "Night", 9, 3)]   // leads on like the others instead of loading at once
    [InlineData("RainPanal", "Rain", 10, 4)]
    public void An_open_level_leads_through_the_garage_and_controls_to_its_own_mode(string panel, string mode, int level, int buildIndex)
    {
        // Day uses the bare key; the other modes add their name to it.
        string key = mode == "Day" ? "un_lock" : "un_lock_" + mode;
        // All ten levels are open, and "fromtelt" starts at 1 so that the 0 checked later proves
        // it was written.
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt(key, 10); p.SetInt("fromtelt", 1); });
        f.Click("play_panal", "Play");
        f.Click("LevelPanal", mode);
        Assert.True(f.Shown(panel));
        f.Click(panel, $"Level {level}");
        Assert.Equal(level, f.Prefs.GetInt("level"));
        Assert.False(f.Shown(panel));
        Assert.True(f.GarageShown);

        // Going back must return to the same mode's level screen, and choosing the level again
        // must still lead on.
        f.Click("Garage", "Back");
        Assert.True(f.Shown(panel));
        f.Click(panel, $"Level {level}");
        f.Click("Garage", "Continue");
        Assert.True(f.Shown("control_Panel"));
        f.Click("control_Panel", "Tilt");
        Assert.Equal(0, f.Prefs.GetInt("control_select"));
        Assert.Equal(0, f.Prefs.GetInt("fromtelt"));
        Assert.True(f.Select.LoadingScreen(buildIndex)!.ActiveInHierarchy);

        // AdvanceUntil gives null if the scene is not reached within 8 simulated seconds, which
        // fails the test.
        Assert.NotNull(f.AdvanceUntil(() => f.Engine.Scenes.Active.BuildIndex == buildIndex, 8f));
    }

    [Theory]
    [InlineData("MouseAim", 1)]
    [InlineData("Tilt", 0)]
    public void The_mouse_choice_flies_the_tilt_scheme_with_mouse_aim_and_the_tilt_choice_without(string button, int mouseAim)
    {
        // Starts from the opposite value, so the check passes only if the button really writes its
        // choice.
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt("mouseAim", 1 - mouseAim); });
        f.Find("control_Panel").SetActive(true);
        f.Click("control_Panel", button);
        Assert.Equal(0, f.Prefs.GetInt("control_select"));
        Assert.Equal(mouseAim, f.Prefs.GetInt("mouseAim"));
        // The panel was opened without choosing a level, so the expected loading screen is that of
        // whatever mode LevelSelect holds.
        Assert.True(f.Select.LoadingScreen(f.Select.mode)!.ActiveInHierarchy);
    }

    [Fact]
    public void The_difficulty_on_the_control_choice_steps_from_normal_to_hard_then_easy_and_the_flight_keeps_it()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        f.Find("control_Panel").SetActive(true);
        var label = f.Button("control_Panel", "Choose").Object.GetComponentInChildren<Platform.UI.Text>()!;
        f.Engine.Tick(MenuFixture.Frame);
        Assert.Equal("NORMAL", label.Content);
        // The clicks carry on from each other: the first saves 2, and the second wraps round to 0.
        foreach (var (saved, caption) in new[] { (2, "HARD"), (0, "EASY") })
        {
            f.Click("control_Panel", "Choose");
            Assert.Equal(saved, f.Prefs.GetInt("difficulty"));
            Assert.Equal(caption, label.Content);
        }
        f.Click("control_Panel", "Tilt");
        Assert.Equal(0, f.Prefs.GetInt("difficulty"));
        Assert.True(f.Select.LoadingScreen(f.Select.mode)!.ActiveInHierarchy);
    }

    [Fact]
    public void The_joystick_choice_is_kept_for_the_flight()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        // No level button was pressed, so the mode is set by hand; it decides which loading screen
        // appears.
        f.Select.mode = SkyHop.Game.Modes.Night.BuildIndex;
        f.Find("MenuManager").GetComponent<ControlChoice>()!.joystick();
        Assert.Equal(1, f.Prefs.GetInt("control_select"));
        Assert.Equal(0, f.Prefs.GetInt("fromtelt"));
        Assert.True(f.Shown("loading_Night"));
    }

    [Theory]
    [InlineData("DayPanal", "Day", "un_lock")]
    [InlineData("NightPanal", "Night", "un_lock_Night")]
    [InlineData("RainPanal", "Rain", "un_lock_Rain")]
    public void A_locked_level_stays_shut_and_says_how_to_open_it(string panel, string mode, string key)
    {
        // With 3 saved, level 4 is the first one shut. The saved level 2 shows whether the refused
        // click changed anything.
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt(key, 3); p.SetInt("level", 2); });
        f.Find(panel).SetActive(true);
        f.Click(panel, "Level 4");
        Assert.Equal(2, f.Prefs.GetInt("level"));
        Assert.True(f.Shown(panel));
        Assert.False(f.GarageShown);
        Assert.True(f.Shown("Lock notice"));
        Assert.Equal($"{mode} level 4 is locked. Complete {mode} level 3 to open it.", f.Find("Message").GetComponent<Platform.UI.Text>()!.Content);
        // The small margin carries the clock safely past the notice's own display time.
        f.Advance(LockedLevelNotice.ShownSeconds + 0.2f);
        Assert.False(f.Shown("Lock notice"));

        // The highest open level still works after a refusal.
        f.Click(panel, "Level 3");
        Assert.Equal(3, f.Prefs.GetInt("level"));
    }

    [Fact]
    public void The_continue_step_alone_turns_no_level_into_level_one()
    {
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt("level", -4); });
        // Called directly, skipping the level buttons that would have stored a valid level, so -4
        // is still in the save and must become 1.
        f.Select.LevelselctionNextButton();
        Assert.Equal(1, f.Prefs.GetInt("level"));
        Assert.True(f.GarageShown);
    }

    [Fact]
    public void Level_two_writes_the_chosen_aircraft_to_the_log()
    {
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt("truckSelected", 3); });
        f.Select.level_2();
        // Looks for a log entry that is exactly "3", not one that merely contains the digit.
        Assert.Contains("3", f.Engine.Log.Recent);
    }
}
