/*
 * Runs the published build's install.sh with sh into a prefix below a temporary root, checks the
 * installed files, starts the game through its desktop entry and uninstalls it again. The one test
 * is a single ordered sequence: each step works on what the step before left in the prefix. Home,
 * screenshot, game data and the empty start folder share that root, which Dispose deletes even
 * after a failed assertion.
 */
namespace SkyHop.VisualTests;

/// <summary>The release folder's installer, into a fresh prefix, as a player would run it; then its uninstall.</summary>
[Collection(ThePublishedGame.Name)]
public sealed class InstalledGameTests(PublishedGame published) : IDisposable
{
    private const string AppId = "io.github.skyhop.SkyHop";
    private readonly string _root = Directory.CreateTempSubdirectory("skyhop-install-").FullName;

    private string Prefix => Path.Combine(_root, "prefix");

    private GameRun.Result Install(params string[] args)
    {
        // HOME points below the root, so what the script puts under the home folder goes with it;
        // the uninstall call gets the same folder.
        var home = Directory.CreateDirectory(Path.Combine(_root, "home")).FullName;
        return GameRun.Run("sh", [Path.Combine(published.Folder, "install.sh"), .. args], workingDirectory: _root,
            environment: new Dictionary<string, string> { ["HOME"] = home });
    }

    private static void AssertRan(GameRun.Result r, string what) =>
        Assert.True(r.ExitCode == 0, $"{what} exited with {r.ExitCode}:\n{r.Out}\n{r.Error}");

    [DisplayFact]
    public void The_game_installs_into_its_desktop_places_starts_from_its_entry_anywhere_and_uninstalls_without_a_trace()
    {
        // Checked first, so a failed publish shows its own log rather than a missing install.sh.
        published.AssertPublished();
        AssertRan(Install("--prefix", Prefix), "install.sh");

        string entry = Path.Combine(Prefix, "share", "applications", AppId + ".desktop");
        string metainfo = Path.Combine(Prefix, "share", "metainfo", AppId + ".metainfo.xml");
        // The last two are already full paths; Path.Combine returns a rooted second argument
        // unchanged, so both kinds fit one loop.
        foreach (string file in new[] { "lib/skyhop/SkyHop", "lib/skyhop/libraylib.so", "lib/skyhop/assets/fonts/DejaVuSans.ttf",
                     "share/doc/skyhop/LICENSE", "share/doc/skyhop/THIRD-PARTY-NOTICES.md", entry, metainfo })
            Assert.True(File.Exists(Path.Combine(Prefix, file)), file + " was installed");
        foreach (int size in new[] { 16, 22, 24, 32, 48, 64, 128, 256, 512 })
            Assert.True(File.Exists(Path.Combine(Prefix, "share", "icons", "hicolor", $"{size}x{size}", "apps", AppId + ".png")), $"{size} px icon");
        AssertRan(GameRun.Run("desktop-file-validate", [entry]), "desktop-file-validate (Debian package desktop-file-utils)");
        AssertRan(GameRun.Run("appstreamcli", ["validate", "--no-net", metainfo]), "appstreamcli validate (Debian package appstream)");

        // The entry's own command, started from a folder that has nothing of the game in it.
        string exec = File.ReadAllLines(entry).Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..].Trim('"');
        // The whole value must match, so an argument after the path would fail too.
        Assert.Equal(Path.Combine(Prefix, "bin", "skyhop"), exec);
        var elsewhere = Directory.CreateDirectory(Path.Combine(_root, "elsewhere")).FullName;
        string shot = Path.Combine(_root, "menu.png");
        // 30 frames of 0.016667 s are half a second of game time.
        var game = GameRun.Run(exec, ["--scene", "MainMenu", "--frames", "30", "--dt", "0.016667", "--screenshot", shot, "--data-dir", Path.Combine(_root, "data")],
            workingDirectory: elsewhere);
        AssertRan(game, "the installed game");
        Assert.True(File.Exists(shot));
        Assert.DoesNotContain("ERROR", game.Out);
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));

        AssertRan(Install("--uninstall", "--prefix", Prefix), "install.sh --uninstall");
        // Counts files only: empty folders may remain, but the prefix itself must, as GetFiles
        // throws on a missing folder.
        Assert.Empty(Directory.GetFiles(Prefix, "*", SearchOption.AllDirectories));
    }

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
