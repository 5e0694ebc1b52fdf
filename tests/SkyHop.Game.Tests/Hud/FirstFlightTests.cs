using System.Numerics;
using SkyHop.Game.Scenes;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;
using Step = SkyHop.Game.Scenes.Hud.FirstFlightPrompts.Step;

namespace SkyHop.Game.Tests.Hud;

/// <summary>
/// The first flight's lessons on a save that has not had them: Day 1 only, one prompt at a time, each gone once done,
/// put away for good by landing the level or by SKIP, and kept under the game's own key.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class FirstFlightTests
{
    /// <summary>
    /// The demo pilot flies Day 1 while the test works the gear as the prompts ask: every lesson comes in its order,
    /// each while the player still has it to do, and the landing puts them away for good.
    /// </summary>
    [Fact]
    public void The_lessons_follow_the_first_flight_step_by_step_and_end_with_the_landing()
    {
        using var run = new DaySceneRun(level: 1, autopilot: true);
        var lessons = run.Hud<FirstFlightPrompts>();
        var card = lessons.card!;
        Assert.True(lessons.Running);
        var seen = new List<Step>();
        bool gearUp = false, gearDown = false;
        for (int frame = 0; frame < 150 * 60 && !run.Shown("LevelComplete") && !run.Shown("LevelFailed"); frame++)
        {
            if (lessons.Current == Step.GearUp && !gearUp) gearUp = Press(run, Key.G);
            else if (lessons.Current == Step.LineUp && !gearDown) gearDown = Press(run, Key.G);
            else run.Engine.Tick(1f / 60f);
            if (!card.ActiveInHierarchy) continue;
            if (seen.Count == 0 || seen[^1] != lessons.Current) seen.Add(lessons.Current);
            Assert.Equal(FirstFlightPrompts.Prompts(run.Engine, tilt: true)[(int)lessons.Current], lessons.caption!.Content);
            Assert.Equal($"{(int)lessons.Current + 1} / 9", lessons.count!.Content);
        }
        Assert.True(run.Shown("LevelComplete"));
        // The pilot does some things before it is asked (full throttle at once, a ring on the way to the first turn):
        // those lessons pass unseen, the rest come in their order.
        Assert.Equal(seen.OrderBy(s => s).Distinct(), seen);
        Assert.Subset(seen.ToHashSet(), new HashSet<Step> { Step.LiftOff, Step.GearUp, Step.BankAndTurn, Step.MarkerInFrame, Step.LineUp, Step.Land });
        Assert.False(lessons.Running);
        Assert.False(card.ActiveSelf);
        Assert.Equal(1, run.Engine.Prefs.GetInt(PrefKeys.FirstFlight));
    }

    /// <summary>
    /// A player who lands and parks without ever touching the brake still has the lessons done: the complete panel
    /// hides the HUD the lessons live on, so the completion itself must put them away.
    /// </summary>
    [Fact]
    public void Completing_the_level_before_the_last_lesson_puts_them_away_for_good()
    {
        using var run = new DaySceneRun(level: 1);
        var lessons = run.Hud<FirstFlightPrompts>();
        run.Engine.Tick(1f / 60f);
        Assert.True(lessons.Running);

        run.Engine.FindComponents<SkyHop.Game.Level.PanalManager>().Single().levelcomplete();
        run.Engine.Tick(1f / 60f);

        Assert.True(run.Shown("LevelComplete"));
        Assert.False(lessons.Running);
        Assert.Equal(1, run.Engine.Prefs.GetInt(PrefKeys.FirstFlight));
    }

    /// <summary>Each lesson waits for its own thing and no other: full throttle, off the ground, the gear up, a turn.</summary>
    [Fact]
    public void A_lesson_moves_on_only_when_it_is_done()
    {
        using var run = new DaySceneRun(level: 1);
        var lessons = run.Hud<FirstFlightPrompts>();
        var lever = run.Engine.Find("Throttle")!.GetComponent<Scrollbar>()!;
        lever.Value = 0.5f;
        run.Test.Advance(0.5f, 1f / 60f);
        Assert.Equal(Step.ThrottleUp, lessons.Current);
        lever.Value = 1f;
        run.Engine.Tick(1f / 60f);
        Assert.Equal(Step.LiftOff, lessons.Current);

        var start = run.Plane.Transform.Position;
        run.Place(start + new Vector3(0f, 60f, 200f), new Vector3(0f, 0f, 40f));
        run.Engine.Tick(1f / 60f);
        Assert.Equal(Step.GearUp, lessons.Current);
        run.Test.Advance(0.5f, 1f / 60f);
        Assert.Equal(Step.GearUp, lessons.Current);
        Press(run, Key.G);
        run.Engine.Tick(1f / 60f);
        Assert.Equal(Step.BankAndTurn, lessons.Current);

        float heading = Courses.LevelGeometry.HeadingOf(run.Plane.Transform.Forward);
        run.Place(run.Plane.Transform.Position, new Vector3(0f, 0f, 40f), heading + 8f);
        run.Engine.Tick(1f / 60f);
        Assert.Equal(Step.BankAndTurn, lessons.Current);
        run.Place(run.Plane.Transform.Position, new Vector3(0f, 0f, 40f), heading - 20f);
        run.Engine.Tick(1f / 60f);
        Assert.Equal(Step.MarkerInFrame, lessons.Current);
    }

    /// <summary>Backspace or a click on SKIP puts the lessons away, and the next flight of Day 1 has none.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skipped_the_lessons_never_come_back(bool byKey)
    {
        using var run = new DaySceneRun(level: 1);
        var lessons = run.Hud<FirstFlightPrompts>();
        run.Engine.Tick(1f / 60f);
        Assert.True(lessons.card!.ActiveInHierarchy);
        if (byKey)
        {
            run.Test.Input.Hold(FirstFlightPrompts.SkipKey);
            run.Engine.Tick(1f / 60f);
            run.Test.Input.Release(FirstFlightPrompts.SkipKey);
        }
        else Click(run, lessons.card.GetComponentsInChildren<Button>().Single());
        run.Engine.Tick(1f / 60f);

        Assert.False(lessons.card.ActiveInHierarchy);
        Assert.Equal(1, run.Engine.Prefs.GetInt(PrefKeys.FirstFlight));
        Assert.True(run.Engine.Scenes.Load(SceneNames.Day));
        run.Engine.Tick(0f);
        run.Test.Advance(2f, 1f / 60f);
        var again = run.Hud<FirstFlightPrompts>();
        Assert.False(again.Running);
        Assert.False(again.card!.ActiveInHierarchy);
    }

    /// <summary>Only Day 1 of a save without the lessons done has them; a save that has them done keeps its other keys untouched.</summary>
    [Theory]
    [InlineData(SceneNames.Day, 2, false, false)]
    [InlineData(SceneNames.Day, 1, true, false)]
    [InlineData(SceneNames.Night, 1, false, false)]
    [InlineData(SceneNames.Day, 1, false, true)]
    public void The_lessons_run_on_day_one_of_a_save_that_has_not_had_them(string scene, int level, bool done, bool running)
    {
        using var run = new DaySceneRun(level, scene: scene, prepare: p => { if (done) p.SetInt(PrefKeys.FirstFlight, 1); });
        run.Test.Advance(1f, 1f / 60f);
        var lessons = run.Engine.FindComponents<FirstFlightPrompts>(includeInactive: true).SingleOrDefault();
        Assert.Equal(running, lessons is { Running: true });
        Assert.Equal(running, lessons?.card is { ActiveInHierarchy: true });
    }

    /// <summary>The prompts name the keys of the scheme flown, the player's own where they were changed.</summary>
    [Theory]
    [InlineData(0, Key.None, "Throttle up: hold W to full power", "Bank and turn: hold ← or → until the nose swings round")]
    [InlineData(1, Key.None, "Throttle up: hold ↑ to full power", "Bank and turn: hold A or D until the nose swings round")]
    [InlineData(0, Key.T, "Throttle up: hold T to full power", "Bank and turn: hold ← or → until the nose swings round")]
    public void The_prompts_name_the_players_keys(int scheme, Key throttleUp, string first, string turn)
    {
        using var run = new DaySceneRun(level: 1, prepare: p =>
        {
            p.SetInt(PrefKeys.ControlSelect, scheme);
            if (throttleUp != Key.None) p.SetInt("keyTiltThrottleUp", (int)throttleUp);
        });
        run.Test.Advance(0.5f, 1f / 60f);
        var lessons = run.Hud<FirstFlightPrompts>();
        Assert.Equal(first, lessons.caption!.Content);
        Assert.Equal(turn, FirstFlightPrompts.Prompts(run.Engine, tilt: scheme == 0)[(int)Step.BankAndTurn]);
    }

    /// <summary>With the mouse steering, the steering lessons say what to do with the pointer.</summary>
    [Fact]
    public void With_the_mouse_steering_the_prompts_speak_of_the_pointer()
    {
        using var run = new DaySceneRun(level: 1, prepare: p => p.SetInt(PrefKeys.MouseAim, 1));
        run.Engine.Find("Throttle")!.GetComponent<Scrollbar>()!.Value = 1f;
        run.Test.Advance(0.2f, 1f / 60f);
        var lessons = run.Hud<FirstFlightPrompts>();
        Assert.Equal(Step.LiftOff, lessons.Current);
        Assert.Equal("Lift off: at speed, move the pointer up to raise the nose", lessons.caption!.Content);
    }

    private static bool Press(DaySceneRun run, Key key)
    {
        run.Test.Input.Hold(key);
        run.Engine.Tick(1f / 60f);
        run.Test.Input.Release(key);
        return true;
    }

    private static void Click(DaySceneRun run, Button button)
    {
        var centre = button.RectTransform.Canvas!.CanvasToScreen(button.RectTransform.CanvasRect.Center);
        foreach (bool down in new[] { false, true, false })
        {
            run.Test.Input.SetPointer(centre, primaryDown: down);
            run.Engine.Tick(1f / 60f);
        }
    }
}
