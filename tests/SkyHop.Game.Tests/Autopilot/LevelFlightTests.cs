using Xunit.Abstractions;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Game.Courses;
using SkyHop.Game.Courses.Rain;
using SkyHop.Game.Flight;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Autopilot;

/// <summary>
/// The demo pilot flies every level of the three modes headless with each of the three aircraft, start to parking,
/// with the share of the level's time limit to spare that falls from half on level 1 to a fifth on level 10; the
/// first and last levels at Easy and Hard too, where the rings and the limits differ; and the calm modes' levels in
/// the storm's wind as well.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class LevelFlightTests(ITestOutputHelper output)
{
    /// <summary>
    /// Scene, level, the mode's progress ("un_lock", "un_lock_Night", "un_lock_Rain") before the flight and after it, frames per second,
    /// aircraft: every level of every mode as the highest open one with each aircraft, two replays of a lower level, and
    /// a few levels at slow and fast frame rates, where frames and physics steps fall out of step (at 144 and 240 fps
    /// most frames have no physics step at all), and the difficulty (0 easy, 1 normal, 2 hard).
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, int> Flights()
    {
        var data = new TheoryData<string, int, int, int, int, int, int>();
        foreach (var mode in Modes.All)
        {
            for (int level = 1; level <= LevelTable.LastLevel; level++)
                for (int aircraft = 1; aircraft <= 3; aircraft++) data.Add(mode.SceneName, level, level, level + 1, 60, aircraft, 1);
            // The tightest rings and the shortest limit there are, and the widest rings with the steering assist.
            data.Add(mode.SceneName, LevelTable.LastLevel, LevelTable.LastLevel, LevelTable.LastLevel + 1, 60, 1, Difficulty.Hard.Value);
            data.Add(mode.SceneName, LevelTable.LastLevel, LevelTable.LastLevel, LevelTable.LastLevel + 1, 60, 1, Difficulty.Easy.Value);
            data.Add(mode.SceneName, 1, 1, 2, 60, 1, Difficulty.Hard.Value);
        }
        data.Add(SceneNames.Day, 2, 6, 6, 60, 1, 1);
        data.Add(SceneNames.Day, 9, 10, 10, 60, 1, 1);
        data.Add(SceneNames.Day, 3, 3, 4, 30, 1, 1);
        data.Add(SceneNames.Day, 8, 8, 9, 30, 1, 1);
        data.Add(SceneNames.Day, 10, 10, 11, 24, 1, 1);
        data.Add(SceneNames.Night, 10, 10, 11, 30, 1, 1);
        data.Add(SceneNames.Rain, 9, 9, 10, 24, 1, 1);
        data.Add(SceneNames.Day, 4, 4, 5, 144, 1, 1);
        data.Add(SceneNames.Day, 10, 10, 11, 144, 1, 1);
        data.Add(SceneNames.Night, 10, 10, 11, 240, 1, 1);
        data.Add(SceneNames.Rain, 10, 10, 11, 144, 1, 1);
        data.Add(SceneNames.Rain, 10, 10, 11, 240, 1, 1);
        data.Add(SceneNames.Rain, 10, 10, 11, 24, 1, 1);
        return data;
    }

    [Theory, MemberData(nameof(Flights))]
    public void Pilot_completes_the_level_in_time_through_its_coins_and_is_paid_by_the_rules(string scene, int level, int unlocked, int unlockedAfter,
        int framesPerSecond, int aircraft, int difficulty)
    {
        var setting = Difficulty.All[difficulty];
        var layout = setting.Apply(Modes.FindScene(scene)!.Courses.Get(level)!);
        using var t = StartFlight(scene, level, unlocked, aircraft, difficulty);
        var prefs = t.Engine.Prefs;
        var (took, coinsBefore, coinsTaken) = Fly(t, layout, framesPerSecond, setting,
            $"{scene} level {level}, aircraft {aircraft} at {framesPerSecond} fps, {setting.Caption}");
        // The limits are set from the default aircraft's flights at Normal: each keeps its level's share of the limit to
        // spare, so the clock tightens as the levels go on. A failure names the limit that would fit the flight now.
        float spare = 1f - took / layout.TimeLimit, curve = SpareTime.Of(level);
        if (aircraft == 1 && framesPerSecond == 60 && setting == Difficulty.Normal)
            Assert.True(MathF.Abs(spare - curve) <= SpareTolerance,
                $"{scene} level {level}: {spare * 100f:F1}% spare, the curve asks {curve * 100f:F1}%; a limit of {SpareTime.LimitFor(level, took)} s fits");
        Assert.Equal(layout.Coins.Count, coinsBefore);
        Assert.Equal(PanalManager.CoinValue * coinsTaken + PanalManager.CompletionBonus + LandingPay.BonusOf(t.Engine), prefs.GetInt("totalScore"));
        // Only completing the highest open level opens the next; a replay of a lower one leaves progress alone.
        Assert.Equal(unlockedAfter, prefs.GetInt(Modes.FindScene(scene)!.ProgressKey));
    }

    /// <summary>The calm modes' levels, each under the wind the storm blows over its own number.</summary>
    public static TheoryData<string, int> CalmLevels()
    {
        var data = new TheoryData<string, int>();
        foreach (var mode in Modes.All.Where(m => m.SceneName != SceneNames.Rain))
            for (int level = 1; level <= LevelTable.LastLevel; level++) data.Add(mode.SceneName, level);
        return data;
    }

    [Theory, MemberData(nameof(CalmLevels))]
    public void Pilot_completes_every_level_in_the_storm_wind_too(string scene, int level)
    {
        var layout = Modes.FindScene(scene)!.Courses.Get(level)!;
        using var t = StartFlight(scene, level, level, aircraft: 1);
        var plan = RainWinds.Blow(layout).Wind;
        t.Engine.Find(ObjectNames.Wind)!.GetComponent<Wind>()!.plan = plan;
        Fly(t, layout, 60, Difficulty.Normal, $"{scene} level {level} in a wind of {plan!.Value.Speed:F1} m/s gusting {plan.Value.Gust:F1}");
    }

    private static TestEngine StartFlight(string scene, int level, int unlocked, int aircraft, int difficulty = 1)
    {
        var t = new TestEngine(GameScenes.CreateRoster(new GameOptions { Autopilot = true }));
        var prefs = t.Engine.Prefs;
        prefs.SetInt("level", level);
        prefs.SetInt("fromtelt", 1);
        prefs.SetInt(Modes.FindScene(scene)!.ProgressKey, unlocked);
        prefs.SetInt("rate", 1);
        prefs.SetInt("truckSelected", aircraft);
        prefs.SetInt("difficulty", difficulty);
        Assert.True(t.Engine.Scenes.Load(scene));
        t.Engine.Tick(0f);
        return t;
    }

    /// <summary>
    /// Flies the started level to its end: completed, through every coin, with nearly the share of the limit to spare
    /// that its level's place on the curve and the difficulty's limit leave.
    /// </summary>
    private (float Took, int CoinsBefore, int CoinsTaken) Fly(TestEngine t, LevelLayout layout, int framesPerSecond, DifficultyLevel setting, string flight)
    {
        int coinsBefore = CountActive(t, "Point");
        float? took = t.AdvanceUntil(() => t.Engine.Find("LevelComplete") is not null || t.Engine.Find("LevelFailed") is not null,
            layout.TimeLimit + 5f, step: 1f / framesPerSecond);

        int coinsTaken = coinsBefore - CountActive(t, "Point");
        // Written first, so a failing flight still shows how far it got.
        output.WriteLine($"{flight}: {took?.ToString("F1") ?? "no end"} s of {layout.TimeLimit} s ({(1f - (took ?? layout.TimeLimit) / layout.TimeLimit) * 100f:F0}% of it spare), {coinsTaken} of {layout.Coins.Count} coins");
        Assert.NotNull(took);
        Assert.NotNull(t.Engine.Find("LevelComplete"));
        // Any aircraft, frame rate, wind and difficulty: other frame rates and the wind fly a little differently.
        float expected = 1f - (1f - SpareTime.Of(layout.Number)) / setting.TimeScale;
        Assert.True(1f - took / layout.TimeLimit >= expected - SpareMargin, $"{flight} took {took:F1} s of {layout.TimeLimit} s");
        // The coins lie on the flown line, so the pilot takes every one of them.
        Assert.Equal(layout.Coins.Count, coinsTaken);
        return (took.Value, coinsBefore, coinsTaken);
    }

    /// <summary>How far, as a share of the limit, the default aircraft's spare time may stray from the curve.</summary>
    private const float SpareTolerance = 0.04f;
    /// <summary>How far below its difficulty's share any other flight may fall.</summary>
    private const float SpareMargin = 0.08f;

    private static int CountActive(TestEngine t, string tag) => t.Engine.FindAllWithTag(tag).Length;
}
