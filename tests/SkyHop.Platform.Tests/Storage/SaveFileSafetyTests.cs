using System.Text;
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Storage;

/// <summary>Things at the save's path that are not a save one can read: they must neither hang, eat memory nor lose a good file.</summary>
public class SaveFileSafetyTests : IDisposable
{
    private readonly string _dir = TestEngine.CreateTempFolder();
    private readonly Log _log = new(null, toConsole: false);

    private string StorePath => Path.Combine(_dir, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Opens the store on another thread, so a store that hangs fails the test instead of hanging it.</summary>
    private PreferenceStore OpenWithin(TimeSpan limit)
    {
        var opening = Task.Run(() => new PreferenceStore(StorePath, _log));
        // Wait returns false when the time is up, which fails the assertion. An exception from the
        // constructor is rethrown here, inside an AggregateException.
        Assert.True(opening.Wait(limit), "opening the store did not finish");
        return opening.Result;
    }

    public static TheoryData<string> NotASave => new() { "fifo", "link to /dev/zero", "folder", "valid save of 17 MiB" };

    private void Make(string what)
    {
        if (OddFiles.TryMake(StorePath, what)) return;
        var json = new StringBuilder("{\"format\":1,\"values\":{\"totalScore\":{\"int\":5}");
        for (int i = 0; json.Length < 17 << 20; i++) json.Append(",\"extra").Append(i).Append("\":{\"int\":").Append(i).Append('}');
        File.WriteAllText(StorePath, json.Append("}}").ToString());
    }

    [Theory]
    [MemberData(nameof(NotASave))]
    public void Anything_but_a_regular_file_of_sane_size_is_kept_aside_and_the_game_starts_fresh(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        Make(what);

        var store = OpenWithin(TimeSpan.FromSeconds(20));

        // The oversized file does hold a readable totalScore, so a count of 0 shows that it was
        // not loaded even in part.
        Assert.Equal(0, store.Count);
        var line = Assert.Single(_log.Recent);
        Assert.Contains("cannot be used", line);
        // Looks for entries of every kind, because what was moved aside may be a folder.
        Assert.Single(Directory.GetFileSystemEntries(_dir, "prefs.json.corrupt-*"));
        store.SetInt("level", 3);
        store.Save();
        // Succeeds only if the path was cleared, as a new save could not replace a folder or live
        // in a pipe.
        Assert.Equal(3, new PreferenceStore(StorePath, _log).GetInt("level"));
    }

    /// <summary>Ways an intact save can fail to read; permissions only bite when the tests do not run as root.</summary>
    public static TheoryData<string> Unreadable()
    {
        var cases = new TheoryData<string> { "input/output error" };
        // Root may read files whatever their permission bits say, so the case would not fail to
        // read there.
        if (OperatingSystem.IsLinux() && Environment.UserName != "root") cases.Add("no permission to read");
        return cases;
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_save_that_cannot_be_read_is_left_where_it_is_and_never_written_over(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        string? linkTarget = null;
        if (what == "input/output error")
        {
            // Reading the first page of one's own memory map fails with EIO, as a failing disk would.
            linkTarget = "/proc/self/mem";
            File.CreateSymbolicLink(StorePath, linkTarget);
        }
        else
        {
            File.WriteAllText(StorePath, """{"format":1,"values":{"totalScore":{"int":900}}}""");
            // Permissions are removed only after the content is written, since the write needs
            // them.
            File.SetUnixFileMode(StorePath, UnixFileMode.None);
        }

        var store = new PreferenceStore(StorePath, _log);
        store.SetInt("totalScore", 50);
        store.Save();
        // Both ways of saving are tried with a change pending, so neither may bypass the block.
        store.SaveBeforeClosing();

        Assert.NotNull(store.NoSavingReason);
        Assert.Equal(0, store.WriteAttempts);
        Assert.Single(_log.Recent, l => l.Contains("could not be read") && l.Contains("saves nothing"));
        Assert.Empty(Directory.GetFileSystemEntries(_dir, "prefs.json.corrupt-*"));
        // The save is the sole entry, so no temporary file and no copy was made either.
        Assert.Equal([StorePath], Directory.GetFileSystemEntries(_dir));
        // The link must still be a link with the same target; a write that replaces the path would
        // have left a regular file.
        if (linkTarget is not null) Assert.Equal(linkTarget, new FileInfo(StorePath).LinkTarget);
        else
        {
            // Reading is allowed again so the content can be checked: it must still be 900, not
            // the 50 set above.
            File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal(900, new PreferenceStore(StorePath, _log).GetInt("totalScore"));
        }
    }
}
