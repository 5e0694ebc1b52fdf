/*
 * Plants pipes, folders and symbolic links under the names of the game's own files, then uses each
 * file through the class that owns it. Make plants the oddity, and UseAndCheck drives the matching
 * class and asserts that its job still gets done. Complaints gather in the shared _log, whose line
 * count is part of what is tested. The data folder and the outside folder are siblings under one
 * root, so a write that follows a link shows up as a change in the outside folder. Tests that
 * plant such kinds return at once on systems other than Linux.
 */
using SkyHop.Platform.AdNetwork.Backend;
using SkyHop.Platform.Core;
using SkyHop.Platform.Services;
using SkyHop.Platform.Storage;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Storage;

/// <summary>
/// Every file of the data folder replaced by something that is not a plain file: the game must not hang on it, must
/// not write through it to anything outside the folder, says so in one line at most, and goes on.
/// </summary>
public class DataFolderFileKindsTests : IDisposable
{
    private readonly string _root = TestEngine.CreateTempFolder();
    private readonly Log _log = new(null, toConsole: false);

    private string Folder => Path.Combine(_root, "data");
    private string Outside => Path.Combine(_root, "outside");
    /// <summary>
    /// Exists just when Make plants a link to a file outside. For a dangling link it stays absent,
    /// so its appearance would betray a write through the link.
    /// </summary>
    private string Target => Path.Combine(Outside, "target");

    /// <summary>
    /// The outside folder must exist from the start: without it a write through a dangling link
    /// would fail for want of a folder, and the test would prove nothing.
    /// </summary>
    public DataFolderFileKindsTests()
    {
        Directory.CreateDirectory(Folder);
        Directory.CreateDirectory(Outside);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    public static readonly string[] Files =
        ["skyhop.log", "analytics.jsonl", DataFolderLock.FileName, "ad-consent.txt", "ad-consent.txt.tmp", "prefs.json"];

    public static readonly string[] Kinds = ["fifo", "folder", "dangling link", "link to a file outside", "link loop"];

    /// <summary>
    /// Each of the 6 files is paired with each of these 5 kinds, which makes 30 cases.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (string file in Files)
            foreach (string kind in Kinds) cases.Add(file, kind);
        return cases;
    }

    /// <summary>
    /// The kinds "fifo" and "folder" have no case in the switch, so they depend on TryMake
    /// returning true. A new kind needs support in one of the two places, or nothing is planted and
    /// the test checks an ordinary folder.
    /// </summary>
    private void Make(string path, string kind)
    {
        if (OddFiles.TryMake(path, kind)) return;
        switch (kind)
        {
            case "dangling link":
                File.CreateSymbolicLink(path, Target);
                break;
            case "link to a file outside":
                File.WriteAllText(Target, "outside\n");
                File.CreateSymbolicLink(path, Target);
                break;
            case "link loop":
                // The link names itself, so following it never arrives at a file.
                File.CreateSymbolicLink(path, path);
                break;
        }
    }

    /// <summary>Uses the file as the game does and checks that what it is for still works.</summary>
    private void UseAndCheck(string file)
    {
        string path = Path.Combine(Folder, file);
        string consent = Path.Combine(Folder, "ad-consent.txt");
        switch (file)
        {
            case "skyhop.log":
                using (var log = new Log(path, toConsole: false))
                {
                    log.Info("one");
                    log.Info("two");
                    Assert.True(log.Contains("two"));
                    // This log is a separate instance from _log. Its complaints about its own file
                    // are copied over, so that the callers can count them like those of the other
                    // files.
                    foreach (string line in log.Recent.Where(l => l.StartsWith("The log file", StringComparison.Ordinal))) _log.Error(line);
                }
                break;
            case "analytics.jsonl":
                using (var analytics = new AnalyticsService(path, _log, new GameTime()))
                {
                    analytics.LevelStart(1);
                    analytics.LevelComplete(1);
                }
                break;
            case DataFolderLock.FileName:
                using (var held = DataFolderLock.TryAcquire(Folder, out var outcome, out string problem))
                {
                    Assert.True(outcome == DataFolderLock.Outcome.Acquired, problem);
                    // A second attempt while the first is held must be refused; otherwise the lock
                    // would be reported as taken without keeping anyone out.
                    Assert.Null(DataFolderLock.TryAcquire(Folder, out var second, out _));
                    Assert.Equal(DataFolderLock.Outcome.HeldByAnother, second);
                    // The name must no longer be a link once the lock is held. File.Exists is also
                    // false for a folder, so a planted folder must have given way as well.
                    Assert.Null(new FileInfo(path).LinkTarget);
                    Assert.True(File.Exists(path));
                }
                break;
            case "ad-consent.txt":
                // Null means that no answer was found: neither the planted thing nor the text
                // behind a link may pass for one.
                Assert.Null(ConsentFile.Read(consent, _log));
                break;
            case "ad-consent.txt.tmp":
                // Here the oddity sits on the temporary name beside the consent file, and the
                // answer must still be written and read back.
                ConsentFile.Write(consent, true, _log);
                Assert.True(ConsentFile.Read(consent, _log));
                break;
            case "prefs.json":
                var store = new PreferenceStore(path, _log);
                store.SetInt("totalScore", 650);
                store.Save();
                // The second store gets its own log, so _log holds just what the first store had
                // to say about the planted file.
                Assert.Equal(650, new PreferenceStore(path, new Log(null, toConsole: false)).GetInt("totalScore"));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_file_of_the_data_folder_that_is_not_a_plain_file_neither_hangs_nor_leads_outside_and_costs_one_line_at_most(string file, string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        Make(Path.Combine(Folder, file), kind);
        string? outsideBefore = File.Exists(Target) ? File.ReadAllText(Target) : null;

        // Opening a pipe that has no other end can block for good. The work therefore runs on
        // another task, and a hang fails the test after 20 seconds instead of stopping the whole
        // run.
        var use = Task.Run(() => UseAndCheck(file));

        Assert.True(await Task.WhenAny(use, Task.Delay(TimeSpan.FromSeconds(20))) == use, $"{file} as a {kind} hangs the game");
        // WhenAny does not rethrow, so this await is what brings out an assertion that failed
        // inside UseAndCheck.
        await use;
        // Null on both sides means that the target was absent before and still is, as it must be
        // for a dangling link.
        Assert.Equal(outsideBefore, File.Exists(Target) ? File.ReadAllText(Target) : null);
        Assert.All(Directory.GetFileSystemEntries(Outside), e => Assert.Equal(Target, e));
        Assert.InRange(_log.Recent.Count, 0, 1);
        Assert.DoesNotContain(_log.Recent, l => l.Contains('\n'));
    }

    /// <summary>The files the game writes through rather than replaces: each of these kinds must be named in its line.</summary>
    [Theory]
    [InlineData("skyhop.log", "fifo", "not a regular file")]
    [InlineData("skyhop.log", "link to a file outside", "link")]
    [InlineData("analytics.jsonl", "fifo", "not a regular file")]
    [InlineData("analytics.jsonl", "dangling link", "link")]
    [InlineData("ad-consent.txt", "link to a file outside", "link")]
    [InlineData("ad-consent.txt", "fifo", "not a regular file")]
    [InlineData("prefs.json", "link loop", "loop")]
    public void The_one_line_says_what_the_file_is(string file, string kind, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        Make(Path.Combine(Folder, file), kind);

        UseAndCheck(file);

        Assert.Contains(expected, Assert.Single(_log.Recent));
    }

    [Theory]
    [InlineData("link loop")]
    [InlineData("fifo")]
    public void A_save_that_is_no_file_at_all_is_kept_aside_once_and_saving_works_from_then_on(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = Path.Combine(Folder, "prefs.json");
        Make(path, kind);

        // The first store meets the planted file and saves 650. The store opened next must find a
        // clean save, so its log stays empty and there is still just one file kept aside.
        UseAndCheck("prefs.json");
        var log = new Log(null, toConsole: false);
        var next = new PreferenceStore(path, log);

        Assert.Equal(650, next.GetInt("totalScore"));
        Assert.Empty(log.Recent);
        Assert.Single(Directory.GetFileSystemEntries(Folder, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void A_consent_file_larger_than_an_answer_is_not_read_into_memory()
    {
        string path = Path.Combine(Folder, "ad-consent.txt");
        // The text begins with a word and goes on to 100,012 bytes, so the null answer has to come
        // from the size and not from an empty start.
        File.WriteAllText(path, "personalised" + new string(' ', 100_000));

        Assert.Null(ConsentFile.Read(path, _log));
        Assert.Contains("larger than", Assert.Single(_log.Recent));
    }
}
