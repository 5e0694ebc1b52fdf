/*
 * Checks the level countdown's arithmetic and its label. Each test builds a scene holding only a
 * label and a timer, advances the simulated clock, and reads the remaining time or the text. Time
 * is counted in scaled seconds, so a time scale of 0 stops it.
 */
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.UI;
using Timer = SkyHop.Game.Level.Timer;

namespace SkyHop.Game.Tests.Level;

public class TimerTests
{
    /// <summary>
    /// Minutes and seconds each keep their own sign: -65 gives -1 and -5, while -1.5 gives 0 and
    /// -1. In the first row 90 - 0.02 = 89.98, which is cut to 1 minute 29.
    /// </summary>
    [Theory]
    [InlineData(90f, 0.02f, "01:29")]   // the first frame's time is already gone
    [InlineData(3661f, 0f, "01:01")]    // minutes wrap at 60, hours are not shown
    [InlineData(60f, 0f, "01:00")]
    [InlineData(0.5f, 0f, "00:00")]
    [InlineData(-1.5f, 0f, "00:-01")]
    [InlineData(-65f, 0f, "-01:-05")]
    public void The_label_shows_minutes_and_seconds_truncated_toward_zero(float start, float frame, string shown)
    {
        using var t = TimerScene(start, out var timer);
        t.Engine.Tick(frame);
        Assert.Equal(shown, timer.gameTimerText!.Content);
    }

    [Fact]
    public void The_countdown_stands_still_while_time_is_frozen_and_keeps_its_text_when_switched_off()
    {
        using var t = TimerScene(30.5f, out var timer);
        t.Advance(1f);
        Assert.Equal("00:29", timer.gameTimerText!.Content);

        t.Engine.Time.TimeScale = 0f;
        t.Advance(5f);
        // 30.5 less the one running second; the five frozen seconds take nothing off.
        Assert.Equal(29.5f, timer.gameTimer, 3);

        t.Engine.Time.TimeScale = 1f;
        timer.Enabled = false;
        t.Advance(5f);
        Assert.Equal("00:29", timer.gameTimerText.Content);
    }

    [Fact]
    public void Without_the_stop_switch_the_time_runs_on_below_zero()
    {
        using var t = TimerScene(1.5f, out var timer);
        t.Advance(4f);
        Assert.Equal(-2.5f, timer.gameTimer, 3);
        // 1.5 - 4 = -2.5, cut toward zero to -2.
        Assert.Equal("00:-02", timer.gameTimerText!.Content);
        Assert.Equal(1f, t.Engine.Time.TimeScale);
    }

    private static TestEngine TimerScene(float start, out Timer timer)
    {
        // An out parameter cannot be used inside a lambda, so the timer is caught in a local first
        // and handed over afterwards.
        Timer? made = null;
        var t = TestEngine.WithScene(e =>
        {
            var label = e.CreateObject("Label").AddComponent<Text>();
            made = e.CreateObject("Timer").AddComponent<Timer>(c => { c.gameTimer = start; c.gameTimerText = label; });
        });
        timer = made!;
        return t;
    }
}
