/*
 * Exercises Log against real files: a device that is always full, a small disk that fills up, two
 * writers on one path, and a size limit. When the file can no longer be written, the log must give
 * it up with one notice and keep its recent lines in memory, which AssertGivenUpQuietly checks.
 * The test framework builds a new instance for each test, so each one has its own temporary
 * folder, deleted in Dispose.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Core;

/// <summary>The log file: full disks, a second writer on the same file, rolling over.</summary>
public class LogFileTests : IDisposable
{
    private readonly string _dir = TestEngine.CreateTempFolder();

    private string LogPath => Path.Combine(_dir, "skyhop.log");

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error must not fail a test that has
        // passed.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private static void AssertGivenUpQuietly(Log log, params string[] lines)
    {
        Assert.True(log.FileGivenUp);
        // Exactly one notice is allowed, however many writes were tried after the first failure.
        Assert.Single(log.Recent, l => l.StartsWith("The log file", StringComparison.Ordinal) && l.Contains("cannot be written"));
        foreach (string line in lines) Assert.True(log.Contains(line), $"\"{line}\" is missing from the recent lines");
    }

    [Fact]
    public void A_log_on_a_device_that_is_always_full_gives_up_its_file_with_one_line_and_never_throws()
    {
        // The device exists only on some systems; elsewhere there is nothing to try.
        if (!File.Exists("/dev/full")) return;
        File.CreateSymbolicLink(LogPath, "/dev/full"); // every write: "No space left on device"
        using var log = new Log(LogPath, toConsole: false);

        log.Info("first");
        log.Error("second");
        log.Exception(new InvalidOperationException("boom"), "third");

        AssertGivenUpQuietly(log, "first", "second", "third: InvalidOperationException: boom");
    }

    [SmallDiskFact]
    public void A_log_that_fills_a_small_disk_stops_writing_and_the_game_goes_on()
    {
        using var disk = SmallDisk.Mount(kilobytes: 32);
        using var log = new Log(Path.Combine(disk.Path, "skyhop.log"), toConsole: false);

        // 2000 lines of more than 60 characters come to over 120,000 bytes, far more than the 32
        // kB disk holds. The loop ends as soon as the log gives up.
        for (int i = 0; i < 2000 && !log.FileGivenUp; i++) log.Info($"line {i} {new string('x', 60)}");
        log.Info("after the disk filled");

        AssertGivenUpQuietly(log, "after the disk filled");
    }

    [Fact]
    public void Two_logs_on_one_file_append_and_never_write_over_each_other()
    {
        using var first = new Log(LogPath, toConsole: false);
        using var second = new Log(LogPath, toConsole: false);

        for (int i = 0; i < 30; i++)
        {
            first.Info($"first {i}");
            if (i % 3 == 0) second.Info($"second {i}");
        }

        string[] lines = File.ReadAllLines(LogPath);
        // The first log writes 30 lines and the second writes at i = 0, 3, … 27, which is 10 more.
        // An overwritten line would lower the total or break one of the searches below.
        Assert.Equal(40, lines.Length);
        for (int i = 0; i < 30; i++) Assert.Single(lines, l => l.EndsWith($" first {i}", StringComparison.Ordinal));
        for (int i = 0; i < 30; i += 3) Assert.Single(lines, l => l.EndsWith($" second {i}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_past_its_size_rolls_over_to_one_older_copy()
    {
        using var log = new Log(LogPath, toConsole: false, maxFileBytes: 4096);

        for (int i = 0; i < 500; i++) log.Info($"line {i}");

        Assert.True(File.Exists(LogPath + ".1"));
        // The 100 bytes of slack leave room for the line that takes the file past its limit.
        Assert.InRange(new FileInfo(LogPath).Length, 1, 4096 + 100);
        Assert.EndsWith(" line 499", File.ReadAllLines(LogPath)[^1]);
        Assert.False(log.FileGivenUp);
    }
}
