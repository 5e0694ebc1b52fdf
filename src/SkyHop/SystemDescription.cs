using System.Runtime.InteropServices;

namespace SkyHop;

/// <summary>The system the game runs on, in one line for the log and crash reports.</summary>
internal static class SystemDescription
{
    /// <summary>E.g. "Debian GNU/Linux 12 (bookworm), kernel 6.1.0.18, x64, .NET 10.0.12".</summary>
    public static string Line { get; } = string.Join(", ",
        RuntimeInformation.OSDescription.ReplaceLineEndings(" ").Trim(),
        $"kernel {Environment.OSVersion.Version}",
        RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant(),
        RuntimeInformation.FrameworkDescription);
}
