/*
 * Checks where the log and analytics are written, first through StateFolder.Resolve, whose result
 * is tested from its arguments alone, and then by running the game. The runs point HOME and
 * XDG_DATA_HOME into a temporary folder, which keeps the player's own folders out of it, and the
 * tests read the files left there once the game has ended.
 */
namespace SkyHop.Host.Tests;

/// <summary>The log and analytics live in the player's state folder; the saves stay in the data folder.</summary>
public sealed class StateFolderTests : IDisposable
{
    private readonly TempDataFolder _folder = new("skyhop-host-test-");
    private string Dir => _folder.Path;

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The cases show an order of choice: a given data dir wins, then an absolute XDG state home,
    /// then .local/state under home, and last the data folder. The middle two get skyhop added,
    /// while /data/skyhop comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, "/x/state", "/home/p", "/x/state/skyhop")]
    [InlineData(null, null, "/home/p", "/home/p/.local/state/skyhop")]
    [InlineData(null, "", "/home/p", "/home/p/.local/state/skyhop")]
    [InlineData(null, "relative/state", "/home/p", "/home/p/.local/state/skyhop")] // not absolute: ignored, as the desktop's rules say
    [InlineData(null, null, null, "/data/skyhop")]                                 // nowhere to name one: beside the saves
    [InlineData("/my/dir", "/x/state", "/home/p", "/data/skyhop")]                 // --data-dir keeps everything together
    public void The_state_folder_follows_the_desktop_rules_and_data_dir_keeps_everything_in_one_place(
        string? dataDir, string? xdgStateHome, string? home, string expected) =>
        Assert.Equal(expected, StateFolder.Resolve(dataDir, "/data/skyhop", xdgStateHome, home));

    [Fact]
    public void A_run_writes_its_log_and_analytics_into_the_state_folder_saves_into_the_data_folder_and_leaves_an_old_log_alone()
    {
        // The game adds skyhop to XDG_DATA_HOME, so the old log lies in the very folder this run
        // will use for its saves.
        string data = Path.Combine(Dir, "data", "skyhop");
        Directory.CreateDirectory(data);
        string oldLog = Path.Combine(data, "skyhop.log");
        File.WriteAllText(oldLog, "an older version's log\n");
        // With XDG_STATE_HOME removed, the state folder must come from HOME. The run gets no
        // --data-dir, as that would put everything in one place.
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = Dir,
            ["XDG_DATA_HOME"] = Path.Combine(Dir, "data"),
            ["XDG_STATE_HOME"] = null,
        };

        // The demo pilot's flight starts a level, which analytics records.
        var r = GameProcess.Run(["--headless", "--scene", "day", "--level", "1", "--autopilot", "--frames", "120"], env);

        Assert.Equal(0, r.ExitCode);
        string state = Path.Combine(Dir, ".local", "state", "skyhop");
        Assert.Contains("level_start", File.ReadAllText(Path.Combine(state, "analytics.jsonl")));
        Assert.NotEmpty(File.ReadAllLines(Path.Combine(state, "skyhop.log")));
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")));
        // The whole text is compared, so an old log that was added to, emptied or moved would fail
        // here.
        Assert.Equal("an older version's log\n", File.ReadAllText(oldLog));
        Assert.False(File.Exists(Path.Combine(data, "analytics.jsonl")));
    }

    [Fact]
    public void A_state_folder_that_cannot_be_made_leaves_the_log_beside_the_saves_and_says_why()
    {
        // The path is absolute, so it is not ignored as a relative one would be, but a file cannot
        // hold the skyhop folder and making it fails.
        string blocker = Path.Combine(Dir, "state-is-a-file");
        File.WriteAllText(blocker, "x");
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = Dir,
            ["XDG_DATA_HOME"] = Path.Combine(Dir, "data"),
            ["XDG_STATE_HOME"] = blocker,
        };

        var r = GameProcess.Run(["--headless", "--frames", "2"], env);

        Assert.Equal(0, r.ExitCode);
        string log = File.ReadAllText(Path.Combine(Dir, "data", "skyhop", "skyhop.log"));
        Assert.Contains("The log has no folder of its own: the state folder", log);
        // The notice must appear exactly once across both output streams, besides being in the
        // log.
        Assert.Single(r.Out.Concat(r.Error), l => l.Contains("The log has no folder of its own"));
    }
}
