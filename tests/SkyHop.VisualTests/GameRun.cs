using System.Diagnostics;

namespace SkyHop.VisualTests;

/// <summary>Starts the built game executable in its window and collects its screenshot.</summary>
public static class GameRun
{
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public const string NoDisplayReason =
        "No display: the visual check opens the game window. Run it under xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test.";

    /// <summary>The game's main assembly, built in the same configuration as these tests.</summary>
    public static string GameAssembly
    {
        get
        {
            // bin/<configuration>/<framework>/ of this project, mirrored under src/SkyHop.
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string framework = here.Name, configuration = here.Parent!.Name;
            var root = here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
            return Path.Combine(root, "src", "SkyHop", "bin", configuration, framework, "SkyHop.dll");
        }
    }

    // A fixed frame time: the same frame count shows the same moment, however fast the machine draws.
    private const string FrameSeconds = "0.016667";

    /// <summary>Runs a scene for a number of frames at 1280x720 and returns its last frame.</summary>
    /// <param name="executable">Another build of the game to run (the published one) instead of the built assembly.</param>
    public static PngImage Screenshot(string scene, int frames, string folder, string? executable = null)
    {
        string png = Path.Combine(folder, scene + ".png");
        var r = Run(executable, ["--scene", scene, "--frames", frames.ToString(), "--dt", FrameSeconds, "--width", "1280", "--height", "720",
            "--screenshot", png, "--data-dir", Path.Combine(folder, "data-" + scene)]);
        if (r.ExitCode != 0 || !File.Exists(png))
            throw new InvalidOperationException($"The game exited with {r.ExitCode} without a screenshot.\n{r.Out}\n{r.Error}");
        return PngImage.Load(png);
    }

    public sealed record Result(int ExitCode, string Out, string Error);

    /// <summary>Runs the game (the built assembly, or <paramref name="executable"/>) to its end, within two minutes or <paramref name="timeout"/>.</summary>
    /// <param name="workingDirectory">The folder it starts in; this process's when null.</param>
    /// <param name="environment">Variables set for it on top of this process's.</param>
    public static Result Run(string? executable, IEnumerable<string> args, TimeSpan? timeout = null, string? workingDirectory = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(executable ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? "",
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        if (executable is null) start.ArgumentList.Add(GameAssembly);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        var limit = timeout ?? TimeSpan.FromMinutes(2);
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{start.FileName} did not end within {limit.TotalMinutes:0} minutes: {string.Join(' ', args)}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
