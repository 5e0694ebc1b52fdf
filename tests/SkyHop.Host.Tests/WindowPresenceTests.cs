using System.Globalization;

namespace SkyHop.Host.Tests;

public class WindowPresenceTests
{
    /// <summary>
    /// Frames written as "state@seconds": F focused, U another window has the focus, M minimised. The result lists the
    /// pauses and resumes the game hears, each resume with the seconds the window lay minimised.
    /// </summary>
    [Theory]
    [InlineData("F@0 F@1 F@2", "")]
    [InlineData("F@0 U@1 U@50 F@60", "pause resume:0")]                        // another window had the focus a minute
    [InlineData("F@0 U@1.00 F@1.05", "pause resume:0")]                        // F11 or a notification: a flicker
    [InlineData("F@0 M@10 M@20 F@50", "pause resume:40")]
    [InlineData("F@0 U@5 M@10 U@25 U@100 F@200", "pause resume:15")]           // only the minimised part counts
    [InlineData("F@0 M@10 F@15 M@20 F@60", "pause resume:5 pause resume:40")]  // each pause counts its own stretch
    public void The_game_hears_a_pause_when_the_window_goes_behind_and_how_long_it_lay_minimised(string frames, string expected)
    {
        var presence = new WindowPresence();
        var heard = new List<string>();
        foreach (string frame in frames.Split(' '))
        {
            char state = frame[0];
            double at = double.Parse(frame[2..], CultureInfo.InvariantCulture);
            if (!presence.Update(focused: state == 'F', minimised: state == 'M', at, out double minimised)) continue;
            heard.Add(presence.Paused ? "pause" : string.Create(CultureInfo.InvariantCulture, $"resume:{minimised:0.##}"));
        }

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Theory]
    [InlineData(true, false, "Foreground")]
    [InlineData(false, false, "Unfocused")]
    [InlineData(true, true, "Minimised")]
    [InlineData(false, true, "Minimised")]
    public void How_hard_the_host_works_follows_what_the_player_can_see(bool focused, bool minimised, string expected)
    {
        var presence = new WindowPresence();
        presence.Update(focused, minimised, 1, out _);

        Assert.Equal(expected, presence.Now.ToString());
    }

    [Fact]
    public void The_frames_after_a_minimised_stretch_are_counted_from_the_return()
    {
        var presence = new WindowPresence();
        presence.Update(true, false, 0, out _);
        Assert.Equal(int.MaxValue, presence.FramesSinceMinimised);
        presence.Update(true, true, 1, out _);
        Assert.Equal(0, presence.FramesSinceMinimised);
        presence.Update(true, false, 90, out _);
        presence.Update(true, false, 90.02, out _);

        Assert.Equal(2, presence.FramesSinceMinimised);
    }
}
