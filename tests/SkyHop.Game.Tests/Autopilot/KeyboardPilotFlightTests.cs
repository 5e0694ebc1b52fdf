/*
 * Flies levels with simulated key presses instead of the demo pilot, which is not requested here.
 * The test prepares the saved values, loads the scene and lets the keyboard pilot act once per
 * step until an end panel appears. A run passes only if that panel is the completed one. The
 * pilot's trace is kept in memory and printed only for failed or slow runs.
 */
using Xunit.Abstractions;
using SkyHop.Game.Scenes;
using SkyHop.Game.Courses;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Autopilot;

/// <summary>
/// The proof that a person can fly the game: a pilot that only holds and releases keys, five times a second, reading
/// only the HUD, completes the first levels of each mode with the default camera and controls.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class KeyboardPilotFlightTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(SceneNames.Day, 1)]
    [InlineData(SceneNames.Day, 2)]
    [InlineData(SceneNames.Day, 3)]
    [InlineData(SceneNames.Night, 1)]
    [InlineData(SceneNames.Night, 2)]
    [InlineData(SceneNames.Rain, 1)]
    [InlineData(SceneNames.Rain, 2)]
    public void Keyboard_pilot_completes_the_level_by_the_hud_alone(string scene, int level)
    {
        var stage = scene == SceneNames.Night ? NightScene.Stage : scene == SceneNames.Rain ? RainScene.Stage : DayScene.Stage;
        var layout = stage.Courses.Get(level)!;
        using var t = new TestEngine(GameScenes.CreateRoster());
        var prefs = t.Engine.Prefs;
        prefs.SetInt("level", level);
        prefs.SetInt("fromtelt", 1);
        prefs.SetInt("rate", 1);
        Assert.True(t.Engine.Scenes.Load(scene));
        t.Engine.Tick(0f);

        var pilot = new KeyboardPilot(t.Engine, t.Input);
        var log = new List<string>();
        pilot.trace = log.Add;
        // The condition doubles as the pilot's frame hook, so it must run once per step. Running
        // out of time also ends the wait, and the five extra seconds let the level's own limit
        // expire first.
        float? took = t.AdvanceUntil(() =>
        {
            pilot.Frame();
            return t.Engine.Find("LevelComplete") is not null || t.Engine.Find("LevelFailed") is not null || t.Engine.Find("TimeUp") is not null;
        }, layout.TimeLimit + 5f, step: 1f / 60f);

        var reason = t.Engine.FindComponents<SkyHop.Game.Level.LevelFailReason>(includeInactive: true).FirstOrDefault()?.Reason;
        output.WriteLine($"{scene} level {level}: {(took is null ? "no end" : $"{took:F1} s")} of {layout.TimeLimit} s, {pilot.Decisions} decisions, failed: {reason}");
        // Printed before the assertions, so a failing run still leaves its trace; completed runs
        // over 130 s print theirs too.
        if (t.Engine.Find("LevelComplete") is null || took > 130f) foreach (var line in log) output.WriteLine(line);
        Assert.NotNull(took);
        Assert.NotNull(t.Engine.Find("LevelComplete"));
    }
}
