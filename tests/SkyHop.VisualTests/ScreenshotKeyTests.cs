/*
 * Starts the game as a child process, waits on its standard output for the first drawn frame, then
 * works it from outside: F12 through xdotool, then SIGTERM. The game's exit ends its output, which
 * ends the reading loop and lets the checks run on the collected lines and the files left behind.
 * The data folder and the working folder are siblings under one temporary root, so a picture saved
 * in the wrong place is told apart.
 */
using System.Diagnostics;
using System.Globalization;

namespace SkyHop.VisualTests;

/// <summary>F12 in the window, pressed as a player would (through the X server's test extension, xdotool).</summary>
[Collection(AloneOnTheDisplay.Name)]
public class ScreenshotKeyTests
{
    /// <summary>
    /// Blocks until xdotool has exited, so successive calls act in order; a call that takes over 30
    /// seconds fails the test.
    /// </summary>
    private static void Xdotool(params string[] args)
    {
        using var p = Process.Start("xdotool", args);
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(30)), "xdotool (Debian package xdotool) answered");
    }

    [DisplayFact]
    public void F12_tapped_and_held_saves_two_dated_pictures_in_the_data_folder_and_none_where_the_game_was_started()
    {
        string root = Directory.CreateTempSubdirectory("skyhop-f12-").FullName;
        try
        {
            string data = Path.Combine(root, "data"), startedIn = Directory.CreateDirectory(Path.Combine(root, "started-here")).FullName;
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = startedIn,
            };
            foreach (string a in (string[])[GameRun.GameAssembly, "--scene", "MainMenu", "--data-dir", data]) start.ArgumentList.Add(a);
            using var game = Process.Start(start)!;
            // Drained in the background: a full error pipe would block the game while the loop
            // below waits on its standard output.
            var errors = game.StandardError.ReadToEndAsync();
            var lines = new List<string>();
            while (game.StandardOutput.ReadLine() is { } line)
            {
                lines.Add(line);
                if (!line.Contains("First frame drawn", StringComparison.Ordinal)) continue;
                Xdotool("search", "--name", "^Sky Hop$", "windowfocus", "--sync");
                // A quick tap (down and up within one frame) and a press held over several frames: the window
                // library takes a picture of its own on a held one, which must not happen.
                Xdotool("key", "F12");
                Thread.Sleep(400);
                Xdotool("keydown", "F12");
                Thread.Sleep(250);
                Xdotool("keyup", "F12");
                // Leaves time for the second picture to be written before the game is told to
                // close.
                Thread.Sleep(1500);
                using var kill = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]);
                kill.WaitForExit();
            }
            if (!game.WaitForExit(TimeSpan.FromMinutes(2))) game.Kill(entireProcessTree: true);

            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {errors.Result}");
            var shots = Directory.GetFiles(Path.Combine(data, "screenshots")).Select(Path.GetFileName).Order().ToArray();
            Assert.Equal(2, shots.Length);
            // The tap and the hold begin roughly 400 ms apart, so both names can carry the same
            // second; the optional -2 allows for that.
            Assert.All(shots, name => Assert.Matches(@"^skyhop-\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d(-2)?\.png$", name));
            Assert.Equal(2, lines.Count(l => l.Contains("INFO  Screenshot saved: " + Path.Combine(data, "screenshots"), StringComparison.Ordinal)));
            Assert.Empty(Directory.GetFileSystemEntries(startedIn));
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(Path.Combine(data, "screenshots", shots[0]!))[..4]);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
