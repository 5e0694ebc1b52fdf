/*
 * Checks what happens when the data folder is unusable, read-only, missing or already in use.
 * DataFolderCheck.Prepare is tested for its verdict and its message, and a whole Engine is then
 * started on the same bad folders to show that play goes on in memory. The remaining tests cover
 * DataFolderLock, where a second TryAcquire in the same process stands in for a second copy of the
 * game. The lock is freed by disposing it, so the using scopes decide when it is held.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Storage;

/// <summary>Data folders the game cannot use, or can only read, and the lock that keeps a second copy off a used one.</summary>
public class DataFolderTests : IDisposable
{
    private readonly string _dir = TestEngine.CreateTempFolder();

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    public static TheoryData<string> UnusableFolders => new()
    {
        "a file", "under a file", "under /proc", "/dev/null", "a 10 KB path",
    };

    /// <summary>
    /// Turns a case name into a path. Each one fails for root too, unlike permission bits: a plain
    /// file cannot hold a folder, /proc takes no new folders, /dev/null is a device, and a name of
    /// 10,000 letters is far past the 255 bytes Linux allows. The plain file is written on each
    /// call, whether or not the case uses it.
    /// </summary>
    private string Folder(string what)
    {
        string file = Path.Combine(_dir, "file");
        File.WriteAllText(file, "x");
        return what switch
        {
            "a file" => file,
            "under a file" => Path.Combine(file, "skyhop"),
            "under /proc" => "/proc/self/skyhop",
            "/dev/null" => "/dev/null",
            _ => Path.Combine(_dir, new string('a', 10_000)),
        };
    }

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_folder_that_cannot_be_used_is_named_with_what_is_wrong(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        string folder = Folder(what);

        Assert.Equal(DataFolderCheck.State.Unusable, DataFolderCheck.Prepare(folder, out string problem));
        Assert.StartsWith("the data folder ", problem);
        // The message ends up in a log where each entry is one line, so it must hold no line
        // break.
        Assert.DoesNotContain('\n', problem);
    }

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_engine_on_such_a_folder_runs_without_saving_instead_of_throwing(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var engine = new Engine(new EngineOptions { DataDirectory = Folder(what), LogToConsole = false });

        engine.Prefs.SetInt("level", 2);
        // Changed preferences are saved at the end of a frame, so the tick is where a bad folder
        // would make itself felt.
        engine.Tick(0.02f);
        engine.Analytics.LevelStart(2);

        Assert.Equal(2, engine.Prefs.GetInt("level"));
        Assert.NotNull(engine.Prefs.NoSavingReason);
        Assert.Single(engine.Log.Recent, l => l.StartsWith("Nothing will be saved in this run", StringComparison.Ordinal));
    }

    [SmallDiskFact]
    public void A_readable_folder_that_cannot_be_written_lets_the_game_run_without_saving()
    {
        using var disk = SmallDisk.Mount(kilobytes: 64);
        // The save has to be in place before the disk is made read-only, as it could not be
        // written afterwards.
        File.WriteAllText(Path.Combine(disk.Path, "prefs.json"), """{"format":1,"values":{"totalScore":{"int":650}}}""");
        disk.MakeReadOnly();

        Assert.Equal(DataFolderCheck.State.ReadOnly, DataFolderCheck.Prepare(disk.Path, out _));
        using var engine = new Engine(new EngineOptions { DataDirectory = disk.Path, LogToConsole = false });
        engine.Prefs.SetInt("totalScore", 700);
        engine.Tick(0.02f);

        Assert.Equal(700, engine.Prefs.GetInt("totalScore"));
        // Zero attempts, not merely zero successes: the store must not try a write in each frame
        // that is bound to fail.
        Assert.Equal(0, engine.Prefs.WriteAttempts);
        Assert.Single(engine.Log.Recent, l => l.StartsWith("Nothing will be saved in this run", StringComparison.Ordinal));
    }

    [Fact]
    public void A_usable_folder_is_created_when_missing()
    {
        // Two levels are missing here, "new" and "skyhop", so the parent has to be created along
        // with the folder.
        string folder = Path.Combine(_dir, "new", "skyhop");

        Assert.Equal(DataFolderCheck.State.Usable, DataFolderCheck.Prepare(folder, out _));
        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder)); // the write check leaves nothing behind
    }

    [Fact]
    public void Only_one_holder_of_the_folder_lock_at_a_time_and_it_is_free_again_once_let_go()
    {
        using (var first = DataFolderLock.TryAcquire(_dir, out var firstOutcome, out _))
        {
            Assert.Equal(DataFolderLock.Outcome.Acquired, firstOutcome);
            Assert.NotNull(first);

            var second = DataFolderLock.TryAcquire(_dir, out var secondOutcome, out _);
            Assert.Null(second);
            Assert.Equal(DataFolderLock.Outcome.HeldByAnother, secondOutcome);
        }
        // The block above has ended and disposed the first holder, so this attempt must succeed
        // although the lock was refused a moment ago.
        using var again = DataFolderLock.TryAcquire(_dir, out var againOutcome, out _);
        Assert.Equal(DataFolderLock.Outcome.Acquired, againOutcome);
    }

    [Fact]
    public void A_write_check_left_by_a_killed_start_is_cleared_and_one_of_a_running_copy_is_left()
    {
        // Starts a process that ends at once and waits for it, which yields an id that no longer
        // belongs to a running process. The file names carry such an id, and it decides whether a
        // write check is a leftover or still in use.
        int gone;
        using (var ended = System.Diagnostics.Process.Start("true")!)
        {
            ended.WaitForExit();
            gone = ended.Id;
        }
        string leftover = Path.Combine(_dir, $".write-check-{gone}-0123456789abcdef");
        // The test's own process id is certain to be running, so this file must survive the
        // clearing.
        string running = Path.Combine(_dir, $".write-check-{Environment.ProcessId}-0123456789abcdef");
        File.WriteAllText(leftover, "");
        File.WriteAllText(running, "");

        Assert.Equal(DataFolderCheck.State.Usable, DataFolderCheck.Prepare(_dir, out _));

        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(running));
    }

    /// <summary>Lock files the player cannot open for writing; permissions only bite when the tests do not run as root.</summary>
    public static TheoryData<string> LockFilesNotWritable()
    {
        // Root may open a file whatever its mode bits say, so the read-only case would test
        // nothing there and is added for other users only.
        var cases = new TheoryData<string> { "a folder" };
        if (OperatingSystem.IsLinux() && Environment.UserName != "root") cases.Add("read-only");
        return cases;
    }

    [Theory]
    [MemberData(nameof(LockFilesNotWritable))]
    public void A_lock_file_that_cannot_be_opened_for_writing_still_locks_the_folder(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = Path.Combine(_dir, DataFolderLock.FileName);
        if (what == "a folder") Directory.CreateDirectory(path);
        else
        {
            File.WriteAllText(path, "");
            File.SetUnixFileMode(path, UnixFileMode.UserRead);
        }

        using var first = DataFolderLock.TryAcquire(_dir, out var outcome, out string problem);

        Assert.True(outcome == DataFolderLock.Outcome.Acquired, problem);
        // Being told "Acquired" is not enough: a second attempt has to be refused, or the fallback
        // would let two copies share the folder.
        Assert.Null(DataFolderLock.TryAcquire(_dir, out var second, out _));
        Assert.Equal(DataFolderLock.Outcome.HeldByAnother, second);
    }
}
