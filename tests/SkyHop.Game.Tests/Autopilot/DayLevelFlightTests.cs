using Xunit.Abstractions;
using SkyHop.Game.Scenes;
using SkyHop.Game.Scenes.Levels;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Autopilot;

/// <summary>The demo pilot flies every Day level headless, start to parking, inside the level's time limit.</summary>
public class DayLevelFlightTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5)]
    [InlineData(6), InlineData(7), InlineData(8), InlineData(9), InlineData(10)]
    public void Pilot_completes_the_level_in_time_and_is_paid_by_the_rules(int level)
    {
        var layout = DayLevels.Get(level)!;
        using var t = new TestEngine(GameScenes.CreateRoster());
        var prefs = t.Engine.Prefs;
        prefs.SetInt("level", level);
        prefs.SetInt("fromtelt", 1);
        prefs.SetInt("un_lock", level);
        prefs.SetInt("rate", 1);
        t.Engine.AutopilotRequested = true;
        Assert.True(t.Engine.Scenes.Load(GameScenes.Day));
        t.Engine.Tick(0f);

        int coinsBefore = CountActive(t, "Point");
        float? took = t.AdvanceUntil(() => t.Engine.Find("LevelComplete") is not null || t.Engine.Find("LevelFailed") is not null,
            layout.TimeLimit + 5f, step: 1f / 60f);

        Assert.NotNull(took);
        Assert.True(took < layout.TimeLimit, $"level {level} took {took:F1} s of {layout.TimeLimit} s");
        int coinsTaken = coinsBefore - CountActive(t, "Point");
        Assert.Equal(50 * coinsTaken + 100, prefs.GetInt("totalScore"));
        Assert.Equal(level + 1, prefs.GetInt("un_lock"));
        Assert.NotNull(t.Engine.Find("LevelComplete"));
        output.WriteLine($"level {level}: {took:F1} s of {layout.TimeLimit} s, {coinsTaken} of {layout.Coins.Count} coins");
    }

    private static int CountActive(TestEngine t, string tag) => t.Engine.FindAllWithTag(tag).Length;
}
