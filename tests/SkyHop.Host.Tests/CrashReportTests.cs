/*
 * Crashes the game on purpose in a child process, through --crash-test, and compares the report
 * file with the line on standard error. The log tail is tested directly in memory. The last test
 * reads the opening lines of a normal run's log, which name the version, data folder and renderer
 * as a report does. xUnit makes a new instance for each case, so each has a temporary folder to
 * itself.
 */
using SkyHop.Game;
using SkyHop.Platform.Core;

namespace SkyHop.Host.Tests;

/// <summary>An exception nobody caught leaves a report in the data folder and one line that says where it is.</summary>
public class CrashReportTests : IDisposable
{
    private readonly TempDataFolder _folder = new("skyhop-host-test-");
    private string Dir => _folder.Path;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("main", "the main loop", 70)]
    // The runtime ends a process whose pool thread threw; the report is written first.
    [InlineData("pool", "a thread-pool thread", 134)]
    public void An_exception_nobody_caught_is_reported_in_the_data_folder(string where, string named, int exitCode)
    {
        var r = GameProcess.Run(["--headless", "--data-dir", Dir, "--frames", "100000", "--crash-test", where]);

        // 134 is 128 plus 6, the usual code for a process ended by SIGABRT, which is how .NET on
        // Linux ends after an unhandled exception on a pool thread.
        Assert.Equal(exitCode, r.ExitCode);
        // One crash must leave exactly one report; its path is used again below to check the
        // printed line.
        string report = Assert.Single(Directory.GetFiles(Dir, "crash-*.txt"));
        var line = Assert.Single(r.Error, l => l.StartsWith("Sky Hop crashed", StringComparison.Ordinal));
        Assert.Equal($"Sky Hop crashed on {named} (InvalidOperationException: Crash test on {(where == "main" ? "the main loop" : "a thread-pool thread")} (--crash-test {where}).); the report is in {report}", line);
        string text = File.ReadAllText(report);
        Assert.Contains($"Version:     {GameVersion.Number} (build {GameVersion.Build})", text);
        Assert.Contains("GL renderer: none (no window)", text);
        Assert.Contains($"Data folder: {Dir}", text);
        Assert.Contains("System:      ", text);
        Assert.Contains("at SkyHop.CrashTest.", text);
        // The report carries log lines from before the crash, here the one for the first scene.
        Assert.Contains("INFO  Loaded scene \"Startup\" (#0).", text);
    }

    [Fact]
    public void The_report_keeps_the_last_200_log_lines_oldest_first()
    {
        var tail = new LogTail();
        // Odd numbers are Info and even ones Error, so both labels get checked. Of 450 lines the
        // last 200 stay, 251 to 450: 251 comes first, 252 second and 450 last.
        for (int i = 1; i <= 450; i++) tail.Add(i % 2 == 0 ? LogLevel.Error : LogLevel.Info, $"line {i}");

        var lines = tail.Lines().ToList();

        Assert.Equal(LogTail.Capacity, lines.Count);
        Assert.EndsWith("ERROR line 252", lines[1]);
        Assert.EndsWith("INFO  line 251", lines[0]);
        Assert.EndsWith("ERROR line 450", lines[^1]);
    }

    [Fact]
    public void The_version_is_printed_and_opens_the_log_with_the_system_the_data_folder_and_the_renderer()
    {
        var version = GameProcess.Run(["--version"]);
        Assert.Equal(0, version.ExitCode);
        Assert.Equal([$"Sky Hop {GameVersion.Number}"], version.Out);
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Number);

        Assert.Equal(0, GameProcess.Run(["--headless", "--data-dir", Dir, "--frames", "2"]).ExitCode);

        // The first 24 characters of each log line are cut off, so the comparison starts at the
        // level. The order of these three lines is part of the check.
        var first = File.ReadLines(Path.Combine(Dir, "skyhop.log")).Take(3).Select(l => l[24..]).ToList();
        Assert.StartsWith($"INFO  Sky Hop {GameVersion.Number} (build {GameVersion.Build}) on ", first[0]);
        Assert.Equal($"INFO  Data folder: {Dir}.", first[1]);
        Assert.Equal("INFO  GL renderer: none (no window).", first[2]);
    }
}
