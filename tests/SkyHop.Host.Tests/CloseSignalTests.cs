using System.Diagnostics;

namespace SkyHop.Host.Tests;

/// <summary>A signal to stop is the window's close: the game saves, lets go of its folder and ends with exit code 0.</summary>
public class CloseSignalTests : IDisposable
{
    private readonly TempDataFolder _folder = new("skyhop-host-test-");
    private string Dir => _folder.Path;

    public void Dispose() => _folder.Dispose();

    private static void Send(string signal, int pid)
    {
        using var kill = Process.Start("kill", ["-" + signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    [Theory]
    [InlineData("TERM", "SIGTERM", 1)]
    [InlineData("INT", "SIGINT", 1)]
    // timeout(1) signals the game and then its whole process group: the same request twice, not a second one.
    [InlineData("TERM", "SIGTERM", 2)]
    public void A_headless_flight_stopped_by_a_signal_saves_its_progress_and_exits_with_0(string signal, string name, int times)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The signal comes once the first level is landed, so the save holds the next one unlocked.
        var r = GameProcess.RunAndThen(
            ["--headless", "--frames", "100000000", "--data-dir", Dir, "--scene", "day", "--level", "1", "--autopilot", "--carry-on"],
            waitFor: "Level COmp / 1", then: pid =>
            {
                for (int i = 0; i < times; i++) Send(signal, pid);
            });

        Assert.Equal(0, r.ExitCode);
        Assert.Contains(r.Out, l => l.Contains($"{name} received: saving and closing.", StringComparison.Ordinal));
        Assert.Contains(r.Out, l => l.StartsWith("headless: ", StringComparison.Ordinal));
        string saved = File.ReadAllText(Path.Combine(Dir, "prefs.json"));
        Assert.Contains("\"un_lock\"", saved);

        // The folder is free again: another copy starts on it.
        Assert.Equal(0, GameProcess.Run(["--headless", "--frames", "2", "--data-dir", Dir]).ExitCode);
    }
}
