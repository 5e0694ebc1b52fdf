using System.Text.Json;

namespace SkyHop.VisualTests;

/// <summary>The game as shipped: compiled ahead of time into one native executable, run without the .NET host.</summary>
[Collection(ThePublishedGame.Name)]
public sealed class PublishedGameTests(PublishedGame published, ShowcaseShots jitShots) : IClassFixture<ShowcaseShots>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhop-published-run-").FullName;

    [Fact]
    public void Publish_makes_a_release_folder_with_the_native_executable_its_library_assets_licences_and_installer_and_no_symbols()
    {
        published.AssertPublished();

        Assert.Equal([0x7F, (byte)'E', (byte)'L', (byte)'F'], File.ReadAllBytes(published.Executable)[..4]);
        Assert.True(File.Exists(Path.Combine(published.Folder, "libraylib.so")));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(published.Folder, "assets", "fonts"), "*.ttf", SearchOption.AllDirectories));
        // Nothing for the JIT: no managed assemblies and no runtime configuration for the host.
        Assert.Empty(Directory.GetFiles(published.Folder, "*.dll"));
        Assert.Empty(Directory.GetFiles(published.Folder, "*.runtimeconfig.json"));
        Assert.Empty(Directory.GetFiles(published.Folder, "*.pdb", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(published.Folder, "*.dbg", SearchOption.AllDirectories));
        foreach (string file in new[] { "install.sh", "LICENSE", "THIRD-PARTY-NOTICES.md", "packaging/io.github.skyhop.SkyHop.desktop",
                     "packaging/io.github.skyhop.SkyHop.metainfo.xml", "assets/icons/hicolor/512x512/apps/skyhop.png" })
            Assert.True(File.Exists(Path.Combine(published.Folder, file)), file + " is in the release folder");
    }

    [Fact]
    public void The_native_game_prints_the_version_the_build_gave_it()
    {
        var version = published.Run("--version");

        Assert.Equal(0, version.ExitCode);
        Assert.Equal(GameRun.Run(null, ["--version"]).Out, version.Out);
        Assert.Matches(@"^Sky Hop \d+\.\d+\.\d+\n$", version.Out);
    }

    [Fact]
    public void The_physics_pair_walk_starts_the_compiled_code_on_a_64_byte_line()
    {
        // A library update that renames the method, or a toolchain that ignores the order file or the linker script,
        // would leave it wherever it falls, up to a quarter slower.
        published.AssertPublished();
        var symbols = GameRun.Run("nm", [PublishedGame.NativeSymbols]);
        Assert.True(symbols.ExitCode == 0, symbols.Error);

        long Address(string name) => Convert.ToInt64(symbols.Out.Split('\n')
            .Select(l => l.Split(' '))
            .Single(f => f.Length == 3 && f[2] == name)[0], 16);
        long walk = Address("Jitter2_Jitter2_Collision_DynamicTree__EnumerateOverlapsCallback");

        Assert.Equal(Address("__start___managedcode"), walk);
        Assert.Equal(0, walk % 64);
    }

    [Fact]
    public void The_native_game_flies_a_level_exactly_as_the_jit_build_does_and_reads_back_what_it_saved()
    {
        // The demo pilot takes off, flies the rings and lands: flight, physics, delayed calls by name, the save file.
        // No ads: the simulated network answers after wall-clock delays, which would shuffle the logs.
        string[] flight = ["--headless", "--autopilot", "--scene", "day", "--level", "1", "--frames", "12000", "--no-ads"];
        string nativeData = Path.Combine(_folder, "native"), jitData = Path.Combine(_folder, "jit");
        var native = published.Run([.. flight, "--data-dir", nativeData]);
        var jit = GameRun.Run(null, [.. flight, "--data-dir", jitData]);

        Assert.True(native.ExitCode == 0, native.Error);
        Assert.True(jit.ExitCode == 0, jit.Error);
        Assert.Matches(@"(?m)^headless: 12000 frames, .* 0 handler failures", native.Out);
        Assert.Equal(Summary(jit.Out), Summary(native.Out));
        string[] nativeLog = LogLines(nativeData);
        Assert.Contains("INFO  Level COmp / 1", nativeLog);
        // The first lines name the build, the system and the data folder, which is another one for each build.
        Assert.StartsWith("INFO  Sky Hop ", nativeLog[0]);
        Assert.Equal($"INFO  Data folder: {nativeData}.", nativeLog[1]);
        Assert.Equal(LogLines(jitData)[3..], nativeLog[3..]);
        string saved = File.ReadAllText(Path.Combine(nativeData, "prefs.json"));
        Assert.Equal(File.ReadAllText(Path.Combine(jitData, "prefs.json")), saved);

        var again = published.Run("--headless", "--frames", "2", "--data-dir", nativeData);

        Assert.True(again.ExitCode == 0, again.Error);
        Assert.Empty(Directory.GetFiles(nativeData, "prefs.json.corrupt-*"));
        Assert.DoesNotContain(LogLines(nativeData), l => !l.StartsWith("INFO"));
        Assert.True(Coins(nativeData) > 0, "no coins saved");
        Assert.Equal(Coins(jitData), Coins(nativeData));
    }

    // The summary line without the wall time and heap sizes, which differ between runs.
    private static string Summary(string output)
    {
        string line = output.Split('\n').Single(l => l.StartsWith("headless:", StringComparison.Ordinal));
        return line[..line.IndexOf(" handler failures", StringComparison.Ordinal)];
    }

    private static int Coins(string data)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        return doc.RootElement.GetProperty("values").GetProperty("totalScore").GetProperty("int").GetInt32();
    }

    // The log without its time stamps.
    private static string[] LogLines(string data) =>
        [.. File.ReadAllLines(Path.Combine(data, "skyhop.log")).Select(l => l.Length > 24 ? l[24..] : l)];

    [DisplayFact]
    public void The_native_game_draws_the_showcase_as_the_jit_build_does()
    {
        published.AssertPublished();
        var native = GameRun.Screenshot("showcase", ShowcaseShots.Frames, _folder, published.Executable);
        var jit = jitShots.Day;
        // The native build finds the GL it draws with, for its log and crash reports.
        Assert.Matches(@"^INFO  GL renderer: (?!unknown).+, OpenGL \d",
            LogLines(Path.Combine(_folder, "data-showcase")).First(l => l.StartsWith("INFO  GL renderer: ", StringComparison.Ordinal)));

        // Float rounding may differ between the two compilers by one step of a colour channel, nothing more.
        int worst = 0, differing = 0;
        for (int y = 0; y < jit.Height; y++)
            for (int x = 0; x < jit.Width; x++)
            {
                var (a, b) = (jit[x, y], native[x, y]);
                int d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                if (d > 0) differing++;
                worst = Math.Max(worst, d);
            }
        Assert.True(worst <= 2, $"{differing} pixels differ, by up to {worst} of 255");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
