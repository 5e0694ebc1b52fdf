using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Storage;

/// <summary>Saves that cannot complete: kept in memory, reported once, retried ever less often, never blocked for good.</summary>
public class SaveRetryTests : IDisposable
{
    private readonly string _dir = TestEngine.CreateTempFolder();
    private readonly Log _log = new(null, toConsole: false);
    private double _now;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private PreferenceStore Open(string folder) => new(Path.Combine(folder, "prefs.json"), _log, () => _now);

    /// <summary>Writes a new value and ends a frame at 60 frames a second, as the game does while a slider moves.</summary>
    private void Frames(PreferenceStore store, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            store.SetInt("frame", i);
            store.FlushIfChanged();
            _now += 1.0 / 60;
        }
    }

    [Fact]
    public void A_save_that_keeps_failing_is_tried_after_a_second_then_less_often_and_reported_once()
    {
        var store = Open(_dir);
        Directory.CreateDirectory(Path.Combine(_dir, "prefs.json")); // a folder in the way: every rename fails

        Frames(store, 7000); // almost two minutes

        Assert.InRange(store.WriteAttempts, 2, 10);
        Assert.Single(_log.Recent, l => l.StartsWith("Preferences could not be saved", StringComparison.Ordinal));
        Assert.True(store.HasUnsavedChanges);
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));

        Directory.Delete(Path.Combine(_dir, "prefs.json"));
        Frames(store, 61 * 60);
        Assert.False(store.HasUnsavedChanges);
        Assert.Single(_log.Recent, l => l.StartsWith("Preferences saved again", StringComparison.Ordinal));
        Assert.Equal(61 * 60 - 1, Open(_dir).GetInt("frame"));
    }

    [Fact]
    public void Closing_the_game_tries_once_more_even_while_retries_are_spaced_out()
    {
        var store = Open(_dir);
        string inTheWay = Path.Combine(_dir, "prefs.json");
        Directory.CreateDirectory(inTheWay);
        Frames(store, 3);
        int attempts = store.WriteAttempts;
        Directory.Delete(inTheWay);

        store.SaveBeforeClosing();

        Assert.Equal(attempts + 1, store.WriteAttempts);
        Assert.Equal(2, Open(_dir).GetInt("frame"));
    }

    [Fact]
    public void Stale_temporary_files_cannot_block_saving_and_are_cleared_at_start()
    {
        // What a killed run of an earlier build left: its one fixed temporary name, here taken by a folder
        // nobody can write over, and a temporary file of a later run cut off mid-write.
        Directory.CreateDirectory(Path.Combine(_dir, "prefs.json.tmp", "blocked"));
        string stale = Path.Combine(_dir, "prefs.json.4242-0123456789abcdef.tmp");
        File.WriteAllText(stale, "{\"format\":1,\"val");

        var store = Open(_dir);
        store.SetInt("totalScore", 300);
        store.Save();

        Assert.False(File.Exists(stale));
        Assert.Equal(1, store.WriteCount);
        Assert.Empty(_log.Recent);
        Assert.Equal(300, Open(_dir).GetInt("totalScore"));
    }

    [SmallDiskFact]
    public void A_full_disk_keeps_progress_in_memory_leaves_no_partial_file_and_saves_once_there_is_room()
    {
        using var disk = SmallDisk.Mount(kilobytes: 64);
        var store = Open(disk.Path);
        store.SetInt("totalScore", 100);
        store.Save();
        disk.Fill();

        store.SetInt("totalScore", 150);
        for (int i = 0; i < 4; i++) store.SetFloat("padding" + i, i); // more than the room a deleted temp file gives back
        store.Save();

        Assert.True(store.HasUnsavedChanges);
        Assert.Single(_log.Recent, l => l.StartsWith("Preferences could not be saved", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));
        Assert.Equal(100, Open(disk.Path).GetInt("totalScore")); // the last good file is whole

        disk.Free();
        _now += SaveRetrySchedule.FirstDelay;
        store.Save();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(150, Open(disk.Path).GetInt("totalScore"));
    }
}
