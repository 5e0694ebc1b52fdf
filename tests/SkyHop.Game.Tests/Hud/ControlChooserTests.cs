/*
 * Opens and closes the control chooser in a flying day scene and compares the level timer and the
 * aircraft's position before, during and after.
 */
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Hud;

[Collection(ClassWideAdState.Name)]
public class ControlChooserTests
{
    /// <summary>While "HOW DO YOU FLY?" is open the level clock (and the game) stand still; closing it runs them on.</summary>
    [Fact]
    public void The_control_chooser_stops_the_clock_while_it_is_open()
    {
        using var run = new DaySceneRun(level: 1, autopilot: true);
        var timer = run.Hud<SkyHop.Game.Level.Timer>();
        // The flight runs first, so the later standstill is that of a moving aircraft.
        run.Test.Advance(3f, 1f / 60f);
        var position = run.Plane.Transform.Position;

        Button("Controls").Press();
        run.Engine.Tick(1f / 60f);
        Assert.True(run.Shown("control_panel"));
        float left = timer.gameTimer;
        run.Test.Advance(5f, 1f / 60f);
        Assert.Equal(left, timer.gameTimer);
        Assert.Equal(position, run.Plane.Transform.Position);

        // The search stays inside the panel, and Single fails unless exactly one button there is
        // named Close.
        run.Engine.Find("control_panel")!.GetComponentsInChildren<Button>().Single(b => b.Object.Name == "Close").Press();
        run.Test.Advance(1f, 1f / 60f);
        Assert.False(run.Shown("control_panel"));
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        // One second of play must take about one second off the timer, so the five paused seconds
        // are not charged afterwards.
        Assert.InRange(timer.gameTimer, left - 1.05f, left - 0.95f);

        Button Button(string name) => run.Engine.Find(name)!.GetComponent<Button>()!;
    }
}
