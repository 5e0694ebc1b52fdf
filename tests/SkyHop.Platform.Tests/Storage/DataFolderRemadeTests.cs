/*
 * Pulls the data folder away from under objects that hold files open in it, then checks that they
 * carry on in the folder made in its place. On Unix a deleted file stays usable to whoever has it
 * open, so writing can seem to succeed while nothing appears in the new folder. Each test
 * therefore opens its objects first, calls RemakeFolder, and then looks at the disk or tries the
 * lock afresh.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Services;
using SkyHop.Platform.Storage;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Storage;

/// <summary>The data folder deleted and made again while the game runs: its open files must follow to the new folder.</summary>
public class DataFolderRemadeTests : IDisposable
{
    private readonly string _dir = TestEngine.CreateTempFolder();

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private void RemakeFolder()
    {
        Directory.Delete(_dir, recursive: true);
        Directory.CreateDirectory(_dir);
    }

    [Fact]
    public void The_log_and_analytics_go_on_in_new_files()
    {
        using var log = new Log(Path.Combine(_dir, "skyhop.log"), toConsole: false);
        using var analytics = new AnalyticsService(Path.Combine(_dir, AnalyticsService.FileName), log, new GameTime());
        log.Info("before");
        analytics.LevelStart(1);

        RemakeFolder();
        log.Info("after");
        analytics.LevelStart(2);

        // Exactly one line is expected: "before" went with the old file, and "after" must not be
        // lost while the log changes over.
        Assert.EndsWith(" after", Assert.Single(File.ReadAllLines(Path.Combine(_dir, "skyhop.log"))));
        Assert.Contains("\"level\":2", Assert.Single(File.ReadAllLines(Path.Combine(_dir, AnalyticsService.FileName))));
        Assert.False(log.FileGivenUp);
    }

    [Fact]
    public void The_lock_is_taken_again_on_the_new_folder_so_a_second_copy_is_still_kept_out()
    {
        using var held = DataFolderLock.TryAcquire(_dir, out _, out _)!;

        RemakeFolder();

        // KeepHeld has to run before the second attempt, since it is the call that takes the lock
        // on the new folder.
        Assert.True(held.KeepHeld(out _));
        Assert.Null(DataFolderLock.TryAcquire(_dir, out var second, out _));
        Assert.Equal(DataFolderLock.Outcome.HeldByAnother, second);
    }

    [Fact]
    public void A_copy_that_took_the_new_folder_first_is_not_saved_over()
    {
        using var held = DataFolderLock.TryAcquire(_dir, out _, out _)!;
        var log = new Log(null, toConsole: false);
        var store = new PreferenceStore(Path.Combine(_dir, "prefs.json"), log, folderLock: held);
        RemakeFolder();
        // The order matters: the other copy takes the remade folder before the store saves, so the
        // store's own lock is lost by then.
        using var other = DataFolderLock.TryAcquire(_dir, out var outcome, out _);
        Assert.Equal(DataFolderLock.Outcome.Acquired, outcome);
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), """{"format":1,"values":{"totalScore":{"int":900}}}""");

        store.SetInt("totalScore", 50);
        store.Save();
        // The save at closing must hold back as well, and both refusals together may cost just one
        // log line.
        store.SaveBeforeClosing();

        Assert.Equal(900, new PreferenceStore(Path.Combine(_dir, "prefs.json"), new Log(null, toConsole: false)).GetInt("totalScore"));
        Assert.Single(log.Recent, l => l.Contains("another copy of the game took the data folder"));
        Assert.NotNull(store.NoSavingReason);
    }
}
