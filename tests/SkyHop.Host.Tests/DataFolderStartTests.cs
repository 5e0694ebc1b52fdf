/*
 * Starts the game as a child process on data folders that are unusable, locked by another holder
 * or blocked by a leftover lock file, and checks how it ends. Refusals go through
 * AssertRefusedWithOneLine. An unusable lock file is a different matter: the game must get past it
 * and end with 0. Tests that depend on Linux paths or tools return early elsewhere, and so pass
 * there without checking anything.
 */
using SkyHop.Platform.Storage;

namespace SkyHop.Host.Tests;

/// <summary>Starting the game on a data folder it cannot use, or one another copy holds: one clear line and exit code 2.</summary>
public class DataFolderStartTests : IDisposable
{
    private readonly TempDataFolder _folder = new("skyhop-host-test-");
    private string Dir => _folder.Path;

    public void Dispose() => _folder.Dispose();

    private static void AssertRefusedWithOneLine(GameProcess.Result r, string expected)
    {
        Assert.Equal(2, r.ExitCode);
        var line = Assert.Single(r.Error);
        Assert.Contains(expected, line);
        // Standard output must stay empty too: a refused start says nothing but its one error
        // line.
        Assert.Empty(r.Out);
    }

    /// <summary>
    /// These names are the case labels of the switch in the test below. A name added here without a
    /// case there would start the game on the default data folder of whoever runs the tests.
    /// </summary>
    public static TheoryData<string> BadFolders => new()
    {
        "--data-dir at a file", "--data-dir under a file", "--data-dir under /proc", "--data-dir at /dev/null",
        "--data-dir of 10 KB", "XDG_DATA_HOME at a file", "home under /proc",
    };

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void A_data_folder_that_cannot_be_used_is_named_in_one_line_and_the_game_exits_with_2(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        string file = Path.Combine(Dir, "file");
        File.WriteAllText(file, "x");
        // A null value removes the variable from the child's environment, so a setting on the test
        // machine cannot decide the outcome.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = null };
        var args = new List<string> { "--headless", "--frames", "2" };
        switch (what)
        {
            case "--data-dir at a file": args.AddRange(["--data-dir", file]); break;
            case "--data-dir under a file": args.AddRange(["--data-dir", Path.Combine(file, "skyhop")]); break;
            case "--data-dir under /proc": args.AddRange(["--data-dir", "/proc/self/skyhop"]); break;
            case "--data-dir at /dev/null": args.AddRange(["--data-dir", "/dev/null"]); break;
            // A single name of 10,000 characters is far beyond the 255 bytes that Linux file
            // systems commonly allow.
            case "--data-dir of 10 KB": args.AddRange(["--data-dir", Path.Combine(Dir, new string('d', 10_000))]); break;
            case "XDG_DATA_HOME at a file": env["XDG_DATA_HOME"] = file; break;
            // With XDG_DATA_HOME removed the game has to go by HOME, which here points where no
            // folder can be made.
            case "home under /proc": env["HOME"] = "/proc/self"; break;
        }

        AssertRefusedWithOneLine(GameProcess.Run(args, env), "Sky Hop cannot start: the data folder ");
    }

    [Fact]
    public void A_data_folder_named_with_bytes_that_are_not_utf8_is_refused()
    {
        if (!OperatingSystem.IsLinux()) return;
        string parent = Dir;

        // A string argument cannot carry the lone byte 0xFF, so bash's printf makes it from the
        // octal escape. The shell fragment is put after the other arguments, which is why
        // --data-dir stands last with no value.
        var r = GameProcess.Run(["--headless", "--frames", "2", "--data-dir"], shellArguments: $"\"$(printf '{parent}/save-\\377')\"");

        AssertRefusedWithOneLine(r, "not UTF-8");
        // No folder may have been made, neither under the given name nor under one with the byte
        // replaced.
        Assert.Empty(Directory.GetFileSystemEntries(parent));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_the_game_is_already_running_and_exits()
    {
        // The test process plays the first copy by holding the lock itself until the end of this
        // block.
        using (var first = DataFolderLock.TryAcquire(Dir, out var outcome, out _))
        {
            Assert.Equal(DataFolderLock.Outcome.Acquired, outcome);

            var second = GameProcess.Run(["--headless", "--frames", "2", "--data-dir", Dir]);

            AssertRefusedWithOneLine(second, "Sky Hop is already running with the data folder");
            // The second copy must give up before it opens a log in a folder that another copy
            // holds.
            Assert.False(File.Exists(Path.Combine(Dir, "skyhop.log")));
        }

        // The same arguments now succeed, which shows that the lock alone caused the refusal.
        var once_free = GameProcess.Run(["--headless", "--frames", "2", "--data-dir", Dir]);
        Assert.Equal(0, once_free.ExitCode);
    }

    [Fact]
    public void Without_a_home_folder_the_game_refuses_to_fall_back_on_the_shared_temporary_folder()
    {
        if (!OperatingSystem.IsLinux()) return;
        string temp = Path.Combine(Dir, "tmp");
        Directory.CreateDirectory(temp);
        // HOME names a folder that does not exist while TMPDIR names one that does. A fallback on
        // the temporary folder would therefore leave files in temp, where the last check would
        // find them.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = null, ["HOME"] = Path.Combine(Dir, "missing"), ["TMPDIR"] = temp };

        var r = GameProcess.Run(["--headless", "--frames", "2"], env);

        AssertRefusedWithOneLine(r, "there is no home folder");
        Assert.Contains("--data-dir", r.Error[0]);
        Assert.Empty(Directory.GetFileSystemEntries(temp));
    }

    [Fact]
    public void A_lock_file_that_is_a_folder_does_not_keep_the_game_from_starting()
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(Path.Combine(Dir, DataFolderLock.FileName));

        var r = GameProcess.Run(["--headless", "--frames", "2", "--data-dir", Dir]);

        Assert.Equal(0, r.ExitCode);
        // The folder in the way is not deleted: it remains under the lock's name with .unusable-
        // and a suffix added.
        Assert.Single(Directory.GetDirectories(Dir, DataFolderLock.FileName + ".unusable-*"));
    }

    /// <summary>What a run as root leaves behind: a lock file the player owns no longer.</summary>
    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead, false)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite, true)]
    public void A_lock_file_of_another_user_does_not_keep_the_player_from_starting(UnixFileMode mode, bool replaced)
    {
        // Needs root to make the files of two users, and a user to play as.
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || !File.Exists("/usr/sbin/runuser")) return;
        // A checkout under a folder only root may enter (as a fresh temporary folder is) keeps the game out of that user's reach.
        if (!UserCanRead("nobody", GameProcess.GameAssembly)) return;
        string lockFile = Path.Combine(Dir, DataFolderLock.FileName);
        File.WriteAllText(lockFile, "");
        File.SetUnixFileMode(lockFile, mode);
        // Only the folder changes owner; the lock file in it stays root's. Owning the folder is
        // what lets nobody rename a file it may not open.
        using (var chown = System.Diagnostics.Process.Start("chown", ["nobody", Dir])!) chown.WaitForExit();

        // HOME points at the folder nobody now owns, since the home inherited from the test run
        // would be root's.
        var r = GameProcess.Run(["--headless", "--frames", "2", "--data-dir", Dir], new Dictionary<string, string?> { ["HOME"] = Dir }, asUser: "nobody");

        Assert.True(r.ExitCode == 0, string.Join("\n", r.Error));
        // With mode 0644 nobody can read root's file and the game starts with it in place. With
        // 0600 the file cannot be opened, so it is set aside and exactly one .unusable- file
        // appears.
        Assert.Equal(replaced, Directory.GetFiles(Dir, DataFolderLock.FileName + ".unusable-*").Length == 1);
    }

    /// <summary>
    /// Asks by running test -r as that user, because the answer depends on the folders above the
    /// path as well as on the file's own mode.
    /// </summary>
    private static bool UserCanRead(string user, string path)
    {
        using var test = System.Diagnostics.Process.Start("/usr/sbin/runuser", ["-u", user, "--", "test", "-r", path])!;
        test.WaitForExit();
        return test.ExitCode == 0;
    }
}
