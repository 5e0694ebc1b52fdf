namespace SkyHop.Host.Tests;

/// <summary>Without a display the window cannot open: the game must say why in one line and end, not crash.</summary>
public class NoDisplayTests
{
    [Theory]
    [InlineData(null, null, "none was found (DISPLAY is not set)")]
    // A display that is named but has no X server behind it (a stale DISPLAY, an Xvfb that ended).
    [InlineData(":987", null, "cannot open the display DISPLAY=:987")]
    // A Wayland session's name with no server behind it and no X display: the window library would crash on it.
    [InlineData(null, "wayland-skyhop-none", "none was found (DISPLAY is not set, and the window opens through X11, not on WAYLAND_DISPLAY=wayland-skyhop-none")]
    public void A_window_without_a_display_ends_with_one_line_and_exit_code_1(string? display, string? wayland, string reason)
    {
        using var dir = new TempDataFolder("skyhop-host-test-");
        var r = GameProcess.Run(["--frames", "5", "--data-dir", dir],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

        Assert.Equal(1, r.ExitCode);
        var line = Assert.Single(r.Error, l => l.StartsWith("Sky Hop ", StringComparison.Ordinal));
        Assert.Contains(reason, line);
        Assert.Contains("--headless", line);
    }
}
