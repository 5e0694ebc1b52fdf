namespace SkyHop.VisualTests;

/// <summary>
/// The shipped build: <c>dotnet publish -c Release src/SkyHop</c> into a folder of its own, once for the tests that use
/// it. Trimming and ahead-of-time compilation can break what the JIT build does (members reached by name, interop with
/// the native library), so these tests run the native executable itself.
/// </summary>
public sealed class PublishedGame : IDisposable
{
    private readonly TempDataFolder _folder = new("skyhop-published-");

    public string Folder => _folder.Path;

    public string Executable => Path.Combine(Folder, "SkyHop");

    /// <summary>The executable's debug symbols, which stay beside the linker's output rather than in the release folder.</summary>
    public static string NativeSymbols => Path.Combine(RepositoryRoot(), "src", "SkyHop", "bin", "Release", "net10.0", "linux-x64", "native", "SkyHop.dbg");

    public int PublishExitCode { get; }

    /// <summary>What publish printed, for the message of a test that fails on it.</summary>
    public string PublishLog { get; }

    public PublishedGame()
    {
        // No build servers: one left running would hold the output pipes open and outlive the tests.
        var publish = GameRun.Run("dotnet", ["publish", "-c", "Release", Path.Combine(RepositoryRoot(), "src", "SkyHop"), "-o", Folder,
            "-nologo", "--disable-build-servers", "-nodeReuse:false", "-p:UseSharedCompilation=false"], TimeSpan.FromMinutes(8));
        PublishExitCode = publish.ExitCode;
        PublishLog = publish.Out + publish.Error;
    }

    /// <summary>Runs the published executable to its end.</summary>
    public GameRun.Result Run(params string[] args)
    {
        AssertPublished();
        return GameRun.Run(Executable, args);
    }

    public void AssertPublished() => Assert.True(PublishExitCode == 0, "dotnet publish failed:\n" + PublishLog);

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SkyHop.slnx"))) return dir.FullName;
        throw new InvalidOperationException("SkyHop.slnx not found above " + AppContext.BaseDirectory);
    }

    public void Dispose() => _folder.Dispose();
}
