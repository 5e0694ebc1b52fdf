using Xunit.Abstractions;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Game.Scenes.Levels;
using SkyHop.Game.Scenes.Levels.Day;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Autopilot;

/// <summary>The demo pilot flies every Day level headless, start to parking, inside the level's time limit.</summary>
[Collection(ClassWideAdState.Name)]
public class DayLevelFlightTests(ITestOutputHelper output)
{
    /// <summary>
    /// Level, "un_lock" before the flight and after it, frames per second: every level as the highest open one, two
    /// replays of a lower level, and a few levels at a slow frame rate, where frames and physics steps fall out of step.
    /// </summary>
    public static TheoryData<int, int, int, int> Flights()
    {
        var data = new TheoryData<int, int, int, int>();
        for (int level = 1; level <= DayLevels.All.Count; level++) data.Add(level, level, level + 1, 60);
        data.Add(2, 6, 6, 60);
        data.Add(9, 10, 10, 60);
        data.Add(3, 3, 4, 30);
        data.Add(8, 8, 9, 30);
        data.Add(10, 10, 11, 24);
        return data;
    }

    [Theory, MemberData(nameof(Flights))]
    public void Pilot_completes_the_level_in_time_through_its_coins_and_is_paid_by_the_rules(int level, int unlocked, int unlockedAfter, int framesPerSecond)
    {
        var layout = DayLevels.Get(level)!;
        using var t = new TestEngine(GameScenes.CreateRoster());
        var prefs = t.Engine.Prefs;
        prefs.SetInt("level", level);
        prefs.SetInt("fromtelt", 1);
        prefs.SetInt("un_lock", unlocked);
        prefs.SetInt("rate", 1);
        t.Engine.AutopilotRequested = true;
        Assert.True(t.Engine.Scenes.Load(GameScenes.Day));
        t.Engine.Tick(0f);

        int coinsBefore = CountActive(t, "Point");
        float? took = t.AdvanceUntil(() => t.Engine.Find("LevelComplete") is not null || t.Engine.Find("LevelFailed") is not null,
            layout.TimeLimit + 5f, step: 1f / framesPerSecond);

        Assert.NotNull(took);
        Assert.NotNull(t.Engine.Find("LevelComplete"));
        Assert.True(took < layout.TimeLimit, $"level {level} took {took:F1} s of {layout.TimeLimit} s");
        // A fair limit: about half again the demo pilot's time, neither a squeeze nor a stroll.
        Assert.InRange(layout.TimeLimit / took.Value, 1.4f, 1.6f);
        int coinsTaken = coinsBefore - CountActive(t, "Point");
        Assert.Equal(layout.Coins.Count, coinsBefore);
        // The coins lie on the flown line, so the pilot takes every one of them.
        Assert.Equal(layout.Coins.Count, coinsTaken);
        Assert.Equal(PanalManager.CoinValue * coinsTaken + PanalManager.CompletionBonus, prefs.GetInt("totalScore"));
        // Only completing the highest open level opens the next; a replay of a lower one leaves progress alone.
        Assert.Equal(unlockedAfter, prefs.GetInt("un_lock"));
        output.WriteLine($"level {level} at {framesPerSecond} fps: {took:F1} s of {layout.TimeLimit} s ({(layout.TimeLimit / took - 1f) * 100f:F0}% spare), {coinsTaken} of {layout.Coins.Count} coins");
    }

    private static int CountActive(TestEngine t, string tag) => t.Engine.FindAllWithTag(tag).Length;
}
