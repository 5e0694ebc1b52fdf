using System.ComponentModel;
using System.Diagnostics;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Services;

/// <summary>
/// Opens web pages in the desktop's browser. Only absolute https addresses without spaces, quotes or shell
/// metacharacters are accepted (and, when an allow-list is given, only its hosts); the address is handed to the
/// system's opener as a single argument, never through a shell.
/// </summary>
public sealed class SystemBrowserUrlOpener : IUrlOpener
{
    private const string ForbiddenCharacters = " \t\r\n\"'`\\;|&$<>(){}[]^*!";

    private readonly Log _log;
    private readonly HashSet<string>? _allowedHosts;
    private readonly Action<ProcessStartInfo> _launch;

    /// <param name="log">Where refusals and failures are reported.</param>
    /// <param name="allowedHosts">Hosts that may be opened (exact, case-insensitive); null allows any https host.</param>
    public SystemBrowserUrlOpener(Log log, IEnumerable<string>? allowedHosts = null)
        : this(log, allowedHosts, StartProcess)
    {
    }

    internal SystemBrowserUrlOpener(Log log, IEnumerable<string>? allowedHosts, Action<ProcessStartInfo> launch)
    {
        _log = log;
        _allowedHosts = allowedHosts is null ? null : new HashSet<string>(allowedHosts, StringComparer.OrdinalIgnoreCase);
        _launch = launch;
    }

    public bool Open(string url)
    {
        if (!IsAcceptable(url, out string reason))
        {
            _log.Error($"Web page not opened: {reason}.");
            return false;
        }
        var start = new ProcessStartInfo(SystemOpener()) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            _launch(start);
            _log.Info($"Opened {url} in the browser.");
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Error($"Web page {url} could not be opened with {start.FileName}: {ex.Message}");
            return false;
        }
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

    private static void StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}
