using System.Diagnostics;

namespace SkyHop.Host.Tests;

/// <summary>Runs the built game executable headless and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string[] Out, string[] Error);

    /// <summary>The game's main assembly, built beside these tests.</summary>
    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "SkyHop.dll");

    /// <param name="shellArguments">Arguments as a shell fragment, for bytes a string argument cannot carry.</param>
    /// <param name="asUser">Run the game as this user (the tests must run as root for that).</param>
    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null, string? shellArguments = null,
        string? asUser = null)
    {
        using var p = Process.Start(StartInfo(args, environment, shellArguments, asUser))!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        WaitForExit(p);
        return new Result(p.ExitCode, Lines(stdout.Result), Lines(stderr.Result));
    }

    /// <summary>
    /// Starts the game, waits until it printed a line containing <paramref name="waitFor"/>, hands its process id to
    /// <paramref name="then"/> and returns what it printed once it ended.
    /// </summary>
    public static Result RunAndThen(IEnumerable<string> args, string waitFor, Action<int> then)
    {
        using var p = Process.Start(StartInfo(args, null, null, null))!;
        var stderr = p.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        bool seen = false, overdue = false;
        // A game that never ends would keep its output open and the read below waiting for good.
        using var watchdog = new Timer(_ => { overdue = true; KillTree(p); }, null, TimeSpan.FromMinutes(10), Timeout.InfiniteTimeSpan);
        while (p.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (seen || !line.Contains(waitFor, StringComparison.Ordinal)) continue;
            seen = true;
            then(p.Id);
        }
        Assert.False(overdue, $"the game was still running ten minutes after it started (saw \"{waitFor}\": {seen})");
        WaitForExit(p);
        Assert.True(seen, $"the game never printed \"{waitFor}\"");
        return new Result(p.ExitCode, lines.Where(l => l.Length > 0).ToArray(), Lines(stderr.Result));
    }

    private static void WaitForExit(Process p)
    {
        if (p.WaitForExit(TimeSpan.FromMinutes(2))) return;
        KillTree(p);
        throw new TimeoutException("the game did not end within two minutes");
    }

    private static void KillTree(Process p)
    {
        try { p.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { } // it ended meanwhile
    }

    private static ProcessStartInfo StartInfo(IEnumerable<string> args, IDictionary<string, string?>? environment, string? shellArguments,
        string? asUser)
    {
        ProcessStartInfo start;
        if (asUser is not null)
        {
            start = new ProcessStartInfo("runuser");
            foreach (string a in (string[])["-u", asUser, "--", "dotnet", GameAssembly, .. args]) start.ArgumentList.Add(a);
        }
        else if (shellArguments is null)
        {
            // Through env, so the game meets SIGINT and SIGTERM at their defaults as it would from a terminal, whatever
            // the test runner inherited (one started in the background has SIGINT ignored, and the game keeps that).
            start = new ProcessStartInfo("env");
            foreach (string a in (string[])["--default-signal=INT,TERM", "dotnet", GameAssembly]) start.ArgumentList.Add(a);
            foreach (string a in args) start.ArgumentList.Add(a);
        }
        else
        {
            start = new ProcessStartInfo("bash");
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add($"exec dotnet \"{GameAssembly}\" {string.Join(' ', args)} {shellArguments}");
        }
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        // Never the display of whoever runs the tests: these are headless or must fail before any window.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (k, v) in environment ?? new Dictionary<string, string?>())
        {
            if (v is null) start.Environment.Remove(k);
            else start.Environment[k] = v;
        }
        return start;
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
