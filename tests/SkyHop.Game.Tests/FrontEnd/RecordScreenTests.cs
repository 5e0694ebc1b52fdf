/*
 * Seeds a preference store with four level records, opens the menu on it and compares the text
 * shown on the level buttons, stage cards and record screen with values worked out from those
 * records. Saved runs while the MenuFixture is being made, so the records are there before any
 * screen is read. Two further tests drive the same menu by keyboard and pad, and through the ghost
 * toggle of the settings. The expected strings depend on the seeded numbers, so a change in Saved
 * must be carried into the assertions.
 */
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.Storage;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FrontEnd;

/// <summary>What the menu shows of the saved records: stars and best times on the level buttons and stage cards, and the record screen.</summary>
[Collection(ClassWideAdState.Name)]
public sealed class RecordScreenTests
{
    private static void Saved(PreferenceStore p)
    {
        p.SetInt("first50", 1);
        // 93.78 s separates cutting from rounding: the screens are expected to show 1:33.7, where
        // rounding would give 1:33.8.
        Record(p, "Day", 1, 93.78f, stars: 3, landing: 3);
        Record(p, "Day", 2, 151.2f, stars: 2, landing: 1);
        Record(p, "Rain", 4, 130f, stars: 1, landing: 2);
        // The negative time is what spoils this record. Its three stars and landing are valid
        // alone, yet the tests expect Night to total 0 stars and 0 landed.
        Record(p, "Night", 3, -4f, stars: 3, landing: 3);   // strange: ignored
    }

    /// <summary>
    /// A record is four separate keys, so the text of this key pattern has to match what the menu
    /// reads, or the screens would show no records.
    /// </summary>
    private static void Record(PreferenceStore p, string mode, int level, float time, int stars, int landing)
    {
        p.SetFloat($"best.{mode}.{level}.time", time);
        p.SetInt($"best.{mode}.{level}.coins", 1);
        p.SetInt($"best.{mode}.{level}.stars", stars);
        p.SetInt($"best.{mode}.{level}.landing", landing);
    }

    // Down the names of a path of children, "Day/Stars", from the object named <paramref name="under"/>.
    private static string TextOf(MenuFixture f, string under, string path)
    {
        var at = f.Find(under).Transform;
        // A missing child throws with the whole path in the message, so a renamed object is told
        // apart from a wrong text.
        foreach (var name in path.Split('/')) at = at.Find(name) ?? throw new Xunit.Sdk.XunitException($"no \"{name}\" in \"{path}\" under \"{under}\"");
        return at.Object.GetComponent<Text>()!.Content;
    }

    [Fact]
    public void Level_buttons_and_stage_cards_show_the_stars_won_and_the_best_times()
    {
        using var f = new MenuFixture(Saved);
        f.Click("play_panal", "Play");

        // Day's 5 is 3 stars from level 1 plus 2 from level 2. Rain has its single star from level
        // 4.
        Assert.Equal("5 / 30 \u2605", TextOf(f, "LevelPanal", "Day/Stars"));
        Assert.Equal("0 / 30 \u2605", TextOf(f, "LevelPanal", "Night/Stars"));
        Assert.Equal("1 / 30 \u2605", TextOf(f, "LevelPanal", "Rain/Stars"));

        f.Click("LevelPanal", "Day");
        Assert.Equal("\u2605\u2605\u2605", TextOf(f, "DayPanal", "Card/Level 1/Stars"));
        Assert.Equal("1:33.7", TextOf(f, "DayPanal", "Card/Level 1/Best Time"));
        Assert.Equal("\u2605\u2605\u2606", TextOf(f, "DayPanal", "Card/Level 2/Stars"));
        // Level 3 has no record, and the card leaves its time empty, whereas the record screen
        // shows a dash for the same state.
        Assert.Equal("", TextOf(f, "DayPanal", "Card/Level 3/Best Time"));
    }

    [Fact]
    public void The_record_screen_lists_each_level_and_the_totals_of_each_mode_and_the_back_key_leaves_it()
    {
        using var f = new MenuFixture(Saved);
        f.Click("play_panal", "Records");
        Assert.True(f.Shown("RecordsPanel"));
        Assert.False(f.Shown("play_panal"));

        Assert.Equal(("\u2605\u2605\u2605", "1:33.7", "BUTTER"), Row(f, "Day", 1));
        Assert.Equal(("\u2605\u2605\u2606", "2:31.2", "FIRM"), Row(f, "Day", 2));
        Assert.Equal(("\u2606\u2606\u2606", "-", ""), Row(f, "Night", 3));
        // Both Day landings count as landed, whatever their grade. The time is the sum 93.78 +
        // 151.2 = 244.98 s, cut to 4:04.9.
        Assert.Equal("5 / 30 \u2605    2 / 10 LANDED    4:04.9", TextOf(f, "RecordsPanel", "Day/Totals"));
        // With no valid time in the mode, the time part is left off the line altogether.
        Assert.Equal("0 / 30 \u2605    0 / 10 LANDED", TextOf(f, "RecordsPanel", "Night/Totals"));

        f.Tap(Key.Back);
        Assert.True(f.Shown("play_panal"));
        Assert.False(f.Shown("RecordsPanel"));
    }

    private static (string, string, string) Row(MenuFixture f, string mode, int level) =>
        (TextOf(f, "RecordsPanel", $"{mode}/Level {level}/Stars"), TextOf(f, "RecordsPanel", $"{mode}/Level {level}/Time"),
            TextOf(f, "RecordsPanel", $"{mode}/Level {level}/Landing"));

    [Fact]
    public void The_record_screen_opens_and_closes_with_the_keyboard_and_the_pad()
    {
        using var f = new MenuFixture(Saved);
        // Tab is pressed until the focus arrives, at most 20 times, so a button that can't be
        // reached fails the next assertion instead of looping forever.
        for (int i = 0; i < 20 && f.FocusedName != "Records"; i++) f.Tap(Key.Tab);
        Assert.Equal("Records", f.FocusedName);
        f.Tap(Key.Enter);
        Assert.True(f.Shown("RecordsPanel"));
        Assert.Equal("Back", f.FocusedName);

        f.Input.SetGamepad(true);
        // The button is held for one tick and released for another, giving the menu a full press
        // to see.
        f.Input.SetPadButton(GamepadButton.East, true);
        f.Engine.Tick(MenuFixture.Frame);
        f.Input.SetPadButton(GamepadButton.East, false);
        f.Engine.Tick(MenuFixture.Frame);
        Assert.True(f.Shown("play_panal"));
    }

    [Fact]
    public void The_ghost_row_of_the_settings_switches_the_ghost_off_and_on()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        f.Click("play_panal", "Settings");
        f.Click("Setting_Panel", "Controls Tab");
        var toggle = f.Button("Ghost", "Choose");
        // Only first50 was set by this test, so ON is the state shown before any choice has been
        // saved.
        Assert.Equal("ON", toggle.Object.GetComponentInChildren<Text>()!.Content);

        f.Click(toggle);
        // The saved value and the caption are compared as one pair, so a toggle that changes only
        // one of them fails.
        Assert.Equal((0, "OFF"), (f.Prefs.GetInt("showGhost"), toggle.Object.GetComponentInChildren<Text>()!.Content));
        f.Click(toggle);
        Assert.Equal(1, f.Prefs.GetInt("showGhost"));
    }
}
