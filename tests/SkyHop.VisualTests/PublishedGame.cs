using System.Diagnostics;

namespace SkyHop.VisualTests;

/// <summary>
/// The shipped build: <c>dotnet publish -c Release src/SkyHop</c> into a folder of its own, once for the tests that use
/// it. Trimming and ahead-of-time compilation can break what the JIT build does (members reached by name, interop with
/// the native library), so these tests run the native executable itself.
/// </summary>
public sealed class PublishedGame : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "skyhop-published-" + Guid.NewGuid().ToString("N"));

    public string Executable => Path.Combine(Folder, "SkyHop");

    public int PublishExitCode { get; }

    /// <summary>What publish printed, for the message of a test that fails on it.</summary>
    public string PublishLog { get; }

    public PublishedGame()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // No build servers: one left running would hold the output pipes open and outlive the tests.
        foreach (string a in new[] { "publish", "-c", "Release", Path.Combine(RepositoryRoot(), "src", "SkyHop"), "-o", Folder,
                     "-nologo", "--disable-build-servers", "-nodeReuse:false", "-p:UseSharedCompilation=false" })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(8)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("dotnet publish did not end within eight minutes");
        }
        PublishExitCode = p.ExitCode;
        PublishLog = stdout.Result + stderr.Result;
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

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
