using System.Runtime.InteropServices;

namespace SkyHop;

/// <summary>
/// Raylib kills the process when it cannot open a display (a null dereference after GLFW gives up), so look before
/// opening a window: a display must be named, and a named X display must answer.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Why no window can open, as a line for the player, or null when the display answers.</summary>
    public static string? Problem()
    {
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "Sky Hop needs a display for its window and none was found (DISPLAY is not set). Run with --headless, or under xvfb-run."
                : null;
        return XDisplayAnswers() ? null
            : $"Sky Hop cannot open the display DISPLAY={x} for its window (no X server there, or it refused this user). Run with --headless, or under xvfb-run.";
    }

    public static bool HasDisplay() => Problem() is null;

    /// <summary>Opens and closes a connection to the named X display; true where libX11 itself is missing, since the
    /// window's own start then says what is wrong.</summary>
    private static bool XDisplayAnswers()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
