/*
 * Checks the analytics file by sending level events through a running engine and reading
 * analytics.jsonl back from its data folder. The format tests parse each line as a separate JSON
 * document, and others cover appending across runs and rolling over to a ".1" file. The last two
 * put something unwritable at the file's path after the engine has started but before the first
 * event, and expect one log line and no exception.
 */
using System.Text.Json;
using SkyHop.Platform.Core;
using SkyHop.Platform.Services;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Services;

public class AnalyticsServiceTests
{
    [Fact]
    public void Each_event_is_one_json_line_readable_at_once()
    {
        using var t = TestEngine.WithScene(_ => { });
        // Moves the engine's clock first, so the time checked below is 1.0 and cannot be mistaken
        // for an unset 0.
        t.Advance(1f);
        t.Engine.Analytics.LevelStart(3);
        t.Engine.Analytics.LevelComplete(3);
        t.Engine.Analytics.LevelStart(0);

        // Read while the engine still runs: nothing may wait in a buffer.
        string[] lines = File.ReadAllLines(Path.Combine(t.DataDirectory, "analytics.jsonl"));
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["level_start", "level_complete", "level_start"], events.Select(e => e.GetProperty("event").GetString()));
        Assert.Equal([3, 3, 0], events.Select(e => e.GetProperty("level").GetInt32()));
        Assert.Equal(1.0, events[0].GetProperty("time").GetDouble(), 2);
    }

    [Fact]
    public void Events_of_an_earlier_run_are_kept()
    {
        string dir = TestEngine.CreateTempFolder();
        // The first engine is disposed before the second opens the same folder, so the two runs
        // follow one another and never overlap.
        using (var first = new TestEngine(new SceneRoster(), dir)) first.Engine.Analytics.LevelStart(1);
        using (var second = new TestEngine(new SceneRoster(), dir)) second.Engine.Analytics.LevelComplete(1);
        Assert.Equal(2, File.ReadAllLines(Path.Combine(dir, "analytics.jsonl")).Length);
        // The folder was passed in and outlives both engines, so the test removes it itself.
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void The_file_rolls_over_like_the_log_instead_of_growing_without_bound()
    {
        using var t = TestEngine.WithScene(_ => { });
        string path = Path.Combine(t.DataDirectory, "analytics.jsonl");

        for (int i = 0; i < 25_000; i++) t.Engine.Analytics.LevelStart(i % 10 + 1); // over a megabyte of events

        Assert.True(File.Exists(path + ".1"));
        // The lower bound of 1 shows that events went on being written to a new file after the
        // rollover.
        Assert.InRange(new FileInfo(path).Length, 1, AnalyticsService.MaxFileBytes);
        // The old file is at least the limit and at most 200 bytes over it: it rolls once the
        // limit is reached, and the event that crosses the limit stays whole.
        Assert.InRange(new FileInfo(path + ".1").Length, AnalyticsService.MaxFileBytes, AnalyticsService.MaxFileBytes + 200);
        // Every line of both files is a whole event.
        foreach (string line in File.ReadLines(path).Concat(File.ReadLines(path + ".1")))
            Assert.Equal("level_start", JsonDocument.Parse(line).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void A_full_disk_is_reported_once_and_the_game_goes_on()
    {
        // Writes to /dev/full fail with "no space left on device". Systems without it leave the
        // test here, with nothing checked.
        if (!File.Exists("/dev/full")) return;
        using var t = TestEngine.WithScene(_ => { });
        // Creating the link would throw if the file already existed, so this also relies on the
        // engine writing no event of its own at start.
        File.CreateSymbolicLink(Path.Combine(t.DataDirectory, "analytics.jsonl"), "/dev/full");

        t.Engine.Analytics.LevelStart(1);
        t.Engine.Analytics.LevelComplete(1);

        // Two events failed but one line is expected, so a lasting fault cannot flood the log.
        Assert.Single(t.Engine.Log.Recent, l => l.StartsWith("Analytics events cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_the_game_goes_on()
    {
        using var t = TestEngine.WithScene(_ => { });
        Directory.CreateDirectory(Path.Combine(t.DataDirectory, "analytics.jsonl")); // a folder where the file should be

        t.Engine.Analytics.LevelStart(1);
        t.Engine.Analytics.LevelComplete(1);
        t.Advance(0.1f);

        Assert.Equal(1, t.Engine.Log.Recent.Count(l => l.StartsWith("Analytics events cannot be written", StringComparison.Ordinal)));
    }
}
