using System.Diagnostics;
using System.Globalization;

namespace SkyHop;

/// <summary>How long the game took from the start of the process to its first frame on screen, for the log.</summary>
internal static class StartupClock
{
    public static string FirstFrameLine()
    {
        double seconds;
        try
        {
            seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return "First frame drawn; the process start time is not known.";
        }
        return string.Format(CultureInfo.InvariantCulture, "First frame drawn {0:F2} s after the process started.", seconds);
    }
}
