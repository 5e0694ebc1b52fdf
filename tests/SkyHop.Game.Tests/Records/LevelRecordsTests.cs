/*
 * Checks how best results per mode and level are merged, stored in the engine's preferences and
 * validated when read back. Most tests open the records of a test engine, submit flights made by
 * one helper and compare the merged record or the raw preference keys. Damaged preferences are
 * laid down before the records are opened, because the tests expect them to be judged and logged
 * by then.
 */
using SkyHop.Game.Records;
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;

namespace SkyHop.Game.Tests.Records;

public class LevelRecordsTests
{
    /// <summary>
    /// Course coins and par are fixed at 2 and 120 s, so the stars depend on the arguments alone:
    /// 110 s with 2 coins earns 3, 130 s with 1 coin earns 1.
    /// </summary>
    private static FlightResult Flight(float seconds, int coins = 2, LandingGrade landing = LandingGrade.Good) =>
        new(seconds, coins, CourseCoins: 2, Par: 120f, landing);

    [Fact]
    public void The_best_time_only_improves_and_the_coins_stars_and_landing_only_rise()
    {
        // Two engines in turn use this folder, so the test owns it and deletes it once both are
        // disposed.
        string folder = TestEngine.CreateTempFolder();
        try
        {
            LevelRecord best;
            using (var t = new TestEngine(new SceneRoster(), folder))
            {
                var records = LevelRecords.Of(t.Engine);
                // Submit returns true for the first flight and for a faster one; the 115 s flight
                // is slower than 110 s and returns false.
                Assert.True(records.Submit("Day", 1, Flight(130f, coins: 1, LandingGrade.Butter)));
                Assert.True(records.Submit("Day", 1, Flight(110f, coins: 2, LandingGrade.Firm)));
                Assert.False(records.Submit("Day", 1, Flight(115f, coins: 0, LandingGrade.Firm)));
                best = records.Get("Day", 1);
                // The record mixes flights: time, coins and stars come from the second, the Butter
                // landing from the first.
                Assert.Equal(new LevelRecord(110f, 2, 3, LandingGrade.Butter), best);
                Assert.Equal(LevelRecord.None, records.Get("Night", 1));
                t.Engine.Prefs.Save();
            }
            // Saved under the game's own keys and read back the same by the next run.
            using var next = new TestEngine(new SceneRoster(), folder);
            Assert.Equal(110f, next.Engine.Prefs.GetFloat("best.Day.1.time"));
            Assert.Equal(best, LevelRecords.Of(next.Engine).Get("Day", 1));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Records_never_touch_the_progress_and_coin_keys()
    {
        using var t = TestEngine.WithScene(_ => { });
        var prefs = t.Engine.Prefs;
        prefs.SetInt("un_lock", 4);
        prefs.SetInt("totalScore", 700);
        prefs.SetInt("level", 3);
        // Each key is read as both integer and float, so a change of value shows whichever type it
        // was stored as.
        var before = prefs.Keys.ToDictionary(k => k, k => (prefs.GetInt(k), prefs.GetFloat(k)));

        LevelRecords.Of(t.Engine).Submit("Rain", 3, Flight(90f));

        foreach (var (key, value) in before) Assert.Equal(value, (prefs.GetInt(key), prefs.GetFloat(key)));
        Assert.All(prefs.Keys.Except(before.Keys), k => Assert.StartsWith("best.Rain.3.", k));
    }

    public static TheoryData<string, Action<PreferenceStore>> StrangeRecords() => new()
    {
        { "a negative time", p => Lay(p, time: -5f) },
        { "a time of 0", p => Lay(p, time: 0f) },
        { "a time that is not a number", p => Lay(p, time: float.NaN) },
        { "an endless time", p => Lay(p, time: float.PositiveInfinity) },
        { "a time saved as an integer", p => { Lay(p); p.SetInt("best.Day.2.time", 80); } },
        { "more coins than the course holds", p => Lay(p, coins: 9) },
        { "negative coins", p => Lay(p, coins: -1) },
        { "no stars", p => Lay(p, stars: 0) },
        { "four stars", p => Lay(p, stars: 4) },
        { "an unknown landing", p => Lay(p, landing: 7) },
        { "only a part of a record", p => p.SetInt("best.Day.2.stars", 2) },
    };

    /// <summary>
    /// The defaults form a valid record, so each case spoils one field and only that field can be
    /// the cause of the rejection.
    /// </summary>
    private static void Lay(PreferenceStore p, float time = 80f, int coins = 1, int stars = 2, int landing = 1)
    {
        p.SetFloat("best.Day.2.time", time);
        p.SetInt("best.Day.2.coins", coins);
        p.SetInt("best.Day.2.stars", stars);
        p.SetInt("best.Day.2.landing", landing);
    }

    [Theory, MemberData(nameof(StrangeRecords))]
    public void A_record_with_a_strange_value_is_ignored_with_one_line_and_replaced_by_the_next_result(string what, Action<PreferenceStore> lay)
    {
        using var t = TestEngine.WithScene(_ => { });
        lay(t.Engine.Prefs);

        var records = LevelRecords.Of(t.Engine);
        // Opening the records again on the same engine must not log the complaint a second time.
        LevelRecords.Of(t.Engine);

        Assert.False(records.Get("Day", 2).Flown, what);
        Assert.Single(Lines(t, "The record of Day level 2 is ignored"));
        // 140 s is slower than the 80 s laid down in most cases, yet it counts as a best: nothing
        // of an ignored record may survive. All coins but over par gives 2 stars.
        Assert.True(records.Submit("Day", 2, Flight(140f)));
        Assert.Equal(new LevelRecord(140f, 2, 2, LandingGrade.Good), records.Get("Day", 2));
        Assert.Equal(140f, t.Engine.Prefs.GetFloat("best.Day.2.time"));
    }

    [Theory]
    [InlineData("best.Day.11.time")]
    [InlineData("best.Day.0.stars")]
    [InlineData("best.Day.-3.time")]
    [InlineData("best.Day.01.time")]
    [InlineData("best.Dusk.2.time")]
    [InlineData("best.Day.2")]
    public void A_record_of_a_level_the_game_does_not_have_is_ignored_with_one_line(string key)
    {
        using var t = TestEngine.WithScene(_ => { });
        t.Engine.Prefs.SetFloat(key, 50f);
        // A valid record lies beside the stray key, to show that one bad key does not stop the
        // others from loading.
        Lay(t.Engine.Prefs);

        var records = LevelRecords.Of(t.Engine);

        Assert.Single(Lines(t, $"\"{key}\" names no level"));
        Assert.True(records.Get("Day", 2).Flown);
        // The unknown key is ignored but kept in the preferences.
        Assert.Equal(50f, t.Engine.Prefs.GetFloat(key));
    }

    [Fact]
    public void Stars_of_a_mode_add_up_over_its_levels()
    {
        using var t = TestEngine.WithScene(_ => { });
        var records = LevelRecords.Of(t.Engine);
        records.Submit("Night", 1, Flight(100f));
        // Slow and without coins, this flight earns only the star for completing; with 3 from
        // level 1 that makes 4. The 30 is ten levels of three stars.
        records.Submit("Night", 4, Flight(500f, coins: 0));

        Assert.Equal((4, 30), records.StarsOf(Courses.Night.NightLevels.Courses));
        Assert.Equal((0, 30), records.StarsOf(Courses.Day.DayLevels.Courses));
    }

    private static string[] Lines(TestEngine t, string part) =>
        t.LogText().Split('\n').Where(l => l.Contains(part, StringComparison.Ordinal)).ToArray();
}
