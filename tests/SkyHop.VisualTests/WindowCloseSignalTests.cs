/*
 * Runs the game in a flight as a child process, sends it SIGTERM once its output reports the first
 * drawn frame, and keeps reading until that output ends. The shutdown is then judged by three
 * traces: the exit code, the logged line and the preferences file in a temporary data folder.
 */
using System.Diagnostics;

namespace SkyHop.VisualTests;

/// <summary>SIGTERM to the game in its window is the window's close: it saves, closes the window and exits with 0.</summary>
[Collection(AloneOnTheDisplay.Name)]
public class WindowCloseSignalTests
{
    [DisplayFact]
    public void A_window_sent_sigterm_closes_as_its_close_button_does()
    {
        string data = Directory.CreateTempSubdirectory("skyhop-window-signal-").FullName;
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in (string[])[GameRun.GameAssembly, "--scene", "day", "--level", "2", "--data-dir", data]) start.ArgumentList.Add(a);
            using var game = Process.Start(start)!;
            var errors = game.StandardError.ReadToEndAsync();
            var lines = new List<string>();
            while (game.StandardOutput.ReadLine() is { } line)
            {
                lines.Add(line);
                if (!line.Contains("First frame drawn", StringComparison.Ordinal)) continue;
                // The signal goes to the game's own process id, and the loop then reads on, so the
                // lines logged during the shutdown are collected too.
                using var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
                kill.WaitForExit();
            }
            if (!game.WaitForExit(TimeSpan.FromMinutes(2))) game.Kill(entireProcessTree: true);

            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {errors.Result}");
            Assert.Contains(lines, l => l.EndsWith("INFO  SIGTERM received: saving and closing.", StringComparison.Ordinal));
            // The folder starts out empty, so the file and its level entry can only come from this
            // run.
            Assert.Contains("\"level\"", File.ReadAllText(Path.Combine(data, "prefs.json")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
