using System.ComponentModel;
using System.Diagnostics;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Services;

/// <summary>
/// Opens web pages in the desktop's browser. Only absolute https addresses on the standard port without spaces, quotes or
/// shell metacharacters are accepted (and, when an allow-list is given, only its hosts); the address is handed to the
/// system's opener in its normal form as a single argument, never through a shell. The opener's exit code decides
/// whether the page counts as opened; it is reported when the opener ends, so the game never waits for it.
/// </summary>
public sealed class SystemBrowserUrlOpener : IUrlOpener
{
    private const string ForbiddenCharacters = " \t\r\n\"'`\\;|&$<>(){}[]^*!";

    private readonly Log _log;
    private readonly HashSet<string>? _allowedHosts;
    private readonly Func<ProcessStartInfo, Task<int>> _launch;

    /// <param name="log">Where refusals and failures are reported.</param>
    /// <param name="allowedHosts">Hosts that may be opened (exact, case-insensitive); null allows any https host.</param>
    public SystemBrowserUrlOpener(Log log, IEnumerable<string>? allowedHosts = null)
        : this(log, allowedHosts, StartProcess)
    {
    }

    /// <param name="launch">Starts the opener and gives its exit code when it ends.</param>
    internal SystemBrowserUrlOpener(Log log, IEnumerable<string>? allowedHosts, Func<ProcessStartInfo, Task<int>> launch)
    {
        _log = log;
        _allowedHosts = allowedHosts is null ? null : new HashSet<string>(allowedHosts, StringComparer.OrdinalIgnoreCase);
        _launch = launch;
    }

    /// <summary>Hands the page to the system's opener; false when refused, or when the opener failed before this returns.</summary>
    public bool Open(string url)
    {
        if (!IsAcceptable(url, out string reason))
        {
            _log.Error($"Web page not opened: {reason}.");
            return false;
        }
        string address = new Uri(url).AbsoluteUri;
        var start = new ProcessStartInfo(SystemOpener()) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        Task<int> exit;
        try
        {
            exit = _launch(start);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Error($"Web page {address} could not be opened with {start.FileName}: {ex.Message}");
            return false;
        }
        if (exit.IsCompleted) return Report(address, start.FileName, exit);
        exit.ContinueWith(t => Report(address, start.FileName, t), TaskScheduler.Default);
        return true;
    }

    private bool Report(string address, string opener, Task<int> exit)
    {
        if (exit.IsCompletedSuccessfully && exit.Result == 0)
        {
            _log.Info($"Opened {address} in the browser.");
            return true;
        }
        string why = exit.IsCompletedSuccessfully ? $"{opener} exited with code {exit.Result}" : $"{opener} failed: {exit.Exception?.GetBaseException().Message}";
        _log.Error($"Web page {address} could not be opened: {why}.");
        return false;
    }

    /// <summary>True for an absolute https address on an allowed host with nothing a shell could read as syntax.</summary>
    public bool IsAcceptable(string? url, out string reason)
    {
        if (string.IsNullOrEmpty(url)) { reason = "the address is empty"; return false; }
        if (url.Length > 2048) { reason = "the address is too long"; return false; }
        foreach (char ch in url)
        {
            if (char.IsControl(ch) || ForbiddenCharacters.Contains(ch) || ch > '~')
            {
                reason = $"the address \"{Printable(url)}\" holds a character that is not allowed";
                return false;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"\"{url}\" is not an absolute https address";
            return false;
        }
        if (uri.UserInfo.Length > 0 || uri.Host.Length == 0)
        {
            reason = $"\"{url}\" has no plain host";
            return false;
        }
        if (!uri.IsDefaultPort)
        {
            reason = $"\"{url}\" asks for port {uri.Port}; only the standard https port is opened";
            return false;
        }
        if (_allowedHosts is not null && !_allowedHosts.Contains(uri.Host))
        {
            reason = $"the host {uri.Host} is not on the list of sites the game opens";
            return false;
        }
        reason = "";
        return true;
    }

    private static string Printable(string s) =>
        new(s.Select(c => char.IsControl(c) ? '?' : c).Take(200).ToArray());

    private static string SystemOpener()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }

    private static async Task<int> StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException("no process was started");
        await process.WaitForExitAsync().ConfigureAwait(false);
        return process.ExitCode;
    }
}
