/*
 * Checks the player's settings at two levels. The first class writes raw values into the
 * preferences and reads them through the settings, which fall back to their default on a value of
 * the wrong kind or out of range and leave the save as it was. The second presses the buttons of
 * the settings screen and follows a choice to the preferences, the caption, the engine and,
 * through a shared data folder, a restarted menu.
 */
using SkyHop.Game.FrontEnd.Settings;
using SkyHop.Game.Tests.FrontEnd;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;
using SkyHop.TestKit;

namespace SkyHop.Game.Tests.Settings;

public class PlayerSettingReadTests
{
    // Saved: "-" absent, "f…" a float, else a whole number.
    [Theory]
    [InlineData("viewDistance", "-", 1, false)]
    [InlineData("viewDistance", "2", 2, false)]
    [InlineData("viewDistance", "3", 1, true)]
    [InlineData("viewDistance", "-1", 1, true)]
    [InlineData("viewDistance", "f2", 1, true)]
    [InlineData("stickDeadZone", "0", 0, false)]
    [InlineData("stickDeadZone", "50", 50, false)]
    [InlineData("stickDeadZone", "51", 15, true)]
    [InlineData("windowWidth", "100", 1280, true)]
    [InlineData("windowHeight", "1080", 1080, false)]
    [InlineData("vsync", "-", 1, false)]
    [InlineData("fullscreen", "7", 0, true)]
    [InlineData("textSize", "f1", 0, true)]
    [InlineData("difficulty", "-", 1, false)]
    [InlineData("difficulty", "0", 0, false)]
    [InlineData("difficulty", "3", 1, true)]
    [InlineData("difficulty", "f0.5", 1, true)]
    public void A_saved_value_out_of_range_or_of_the_wrong_kind_reads_as_the_default_with_one_log_line(string key, string saved, int reads, bool logged)
    {
        using var t = new TestEngine(new SceneRoster());
        var setting = Setting(key);
        // A float is of the wrong kind even when its value would fit: "f2" reads as 1 for
        // viewDistance, while a whole 2 is accepted.
        if (saved.StartsWith('f')) t.Engine.Prefs.SetFloat(key, float.Parse(saved[1..], System.Globalization.CultureInfo.InvariantCulture));
        else if (saved != "-") t.Engine.Prefs.SetInt(key, int.Parse(saved, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(reads, setting.Read(t.Engine));
        // Read twice, so that the count below proves a bad value is logged once and not on every
        // read.
        Assert.Equal(reads, setting.Read(t.Engine));
        Assert.Equal(logged ? 1 : 0, t.Engine.Log.Recent.Count(l => l.Contains($"\"{key}\"", StringComparison.Ordinal)));
        // Reading leaves the save as it was: the player's file is not rewritten behind their back.
        Assert.Equal(saved != "-", t.Engine.Prefs.HasKey(key));
    }

    /// <summary>
    /// Kept by hand: a new setting is covered by the tests here once it is added, and Setting
    /// throws for a key that is not listed.
    /// </summary>
    private static readonly IntSetting[] All =
    [
        PlayerSettings.Fullscreen, PlayerSettings.WindowWidth, PlayerSettings.WindowHeight, PlayerSettings.VSync, PlayerSettings.AntiAliasing,
        PlayerSettings.ViewDistance, PlayerSettings.TextSize, PlayerSettings.InvertPitch, PlayerSettings.StickDeadZone, PlayerSettings.Developer,
        SkyHop.Game.Level.Difficulty.Setting,
    ];

    private static IntSetting Setting(string key) => All.Single(s => s.Key == key);

    [Fact]
    public void Every_default_lies_in_its_range_and_every_key_is_its_own()
    {
        Assert.All(All, s => Assert.InRange(s.Default, s.Min, s.Max));
        Assert.Equal(All.Length, All.Select(s => s.Key).Distinct().Count());
        // The table of preference kinds must know each key as a whole number, or the lookup
        // throws.
        Assert.All(All, s => Assert.Equal(Platform.Storage.PreferenceKind.Int, PrefKeys.Kinds[s.Key]));
        // The saved value serves as an index from 0 to Max, so each table needs Max + 1 entries:
        // three for viewDistance, whose highest accepted value is 2.
        Assert.Equal(PlayerSettings.ViewDistance.Max + 1, PlayerSettings.ViewScales.Length);
        Assert.Equal(PlayerSettings.ViewDistance.Max + 1, PlayerSettings.DetailScales.Length);
    }
}

[Collection(ClassWideAdState.Name)]
public sealed class SettingsScreenTests
{
    // One press on each row's button: what is saved, what the button says, and what the engine takes.
    [Theory]
    [InlineData("Display", "ViewDistance", "viewDistance", 2, "LONG")]
    [InlineData("Display", "TextSize", "textSize", 1, "LARGE")]
    [InlineData("Display", "VSync", "vsync", 0, "OFF")]
    [InlineData("Display", "AntiAliasing", "antiAliasing", 1, "4× (NEXT START)")]
    [InlineData("Display", "Window", "fullscreen", 1, "FULLSCREEN")]
    [InlineData("Controls", "InvertPitch", "invertPitch", 1, "ON")]
    [InlineData("Controls", "DeadZone", "stickDeadZone", 20, "20 %")]
    [InlineData("Controls", "Difficulty", "difficulty", 2, "HARD")]
    public void A_press_saves_the_next_choice_and_it_is_still_there_after_a_restart(string page, string row, string key, int saved, string caption)
    {
        string folder = TestEngine.CreateTempFolder();
        try
        {
            using (var f = new MenuFixture(p => p.SetInt("first50", 1), dataDirectory: folder))
            {
                f.Click("play_panal", "Settings");
                f.Click("Setting_Panel", page + " Tab");
                // One press moves on from the default, as nothing is saved yet: viewDistance goes
                // from 1 to 2, the dead zone from 15 to 20.
                f.Click(row, "Choose");
                Assert.Equal(saved, f.Prefs.GetInt(key));
                Assert.Equal(caption, Caption(f, row));
                f.Prefs.SaveBeforeClosing();
            }
            // No preferences are prepared this time, so what this menu knows comes from the file
            // the first one saved.
            using var again = new MenuFixture(dataDirectory: folder);
            again.Click("play_panal", "Settings");
            again.Click("Setting_Panel", page + " Tab");
            Assert.Equal(caption, Caption(again, row));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_engine_takes_view_distance_text_size_and_dead_zone_at_once_and_from_the_save_at_the_next_scene()
    {
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt("stickDeadZone", 30); });
        // The dead zone is saved in percent and handed to the input as a fraction, so 30 becomes
        // 0.3.
        Assert.Equal(0.3f, f.Engine.Input.StickDeadZone, 5);
        var caption = f.Find("Music").GetComponentsInChildren<Text>(includeInactive: true).First(t => t.Object.Name == "Caption");
        f.Click("play_panal", "Settings");
        // Measured before the text size is pressed, to give the later measurement something to be
        // compared with.
        caption.GetLines(out float normal);

        f.Click("Setting_Panel", "Display Tab");
        f.Click("TextSize", "Choose");
        f.Click("ViewDistance", "Choose");
        caption.GetLines(out float large);
        Assert.Equal(normal * PlayerSettings.LargeText, large, 2);
        // The press took viewDistance from 1 to 2, the last entry of both scale tables.
        Assert.Equal(1.5f, f.Engine.Quality.ViewDistanceScale);
        Assert.Equal(2f, f.Engine.Quality.DetailDistanceScale);

        // Past the last choice the button wraps round to 0, the shortest distance.
        f.Click("ViewDistance", "Choose");
        Assert.Equal(0.5f, f.Engine.Quality.ViewDistanceScale);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void The_ad_tests_button_shows_only_with_the_developers_tools(bool devOption, bool devFlag, bool shown)
    {
        // The start is held back so that the option below is in place before Load brings up the
        // menu. The saved flag can go in with the other preferences.
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); if (devFlag) p.SetInt("developer", 1); }, start: false);
        f.Options.DeveloperTools = devOption;
        f.Load();
        f.Click("play_panal", "Settings");
        // Either the option or the saved flag is enough to show the button.
        Assert.Equal(shown, f.Shown("Ad Tests"));
    }

    private static string Caption(MenuFixture f, string row) =>
        f.Button(row, "Choose").Object.GetComponentInChildren<Text>(includeInactive: true)!.Content;
}
