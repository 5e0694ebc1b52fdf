using System.Runtime.InteropServices;

namespace SkyHop;

/// <summary>
/// Raylib kills the process when it cannot open a display (a null dereference after GLFW gives up), so look before
/// opening a window: an X display must be named, and it must answer. The answering connection stays open
/// until <see cref="LetGo"/>, after the window is open: an X server whose last client leaves starts over, and turns
/// away whoever connects meanwhile, so on a virtual display with no other client, closing it at once would make the
/// window's own connection fail now and then (often, on a busy machine).
/// </summary>
internal static partial class DisplayCheck
{
    private static nint _held;

    /// <summary>Why no window can open, as a line for the player, or null when the display answers.</summary>
    public static string? Problem()
    {
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            // The window library speaks X11 only: a Wayland desktop serves it through XWayland, which sets DISPLAY.
            string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            string why = string.IsNullOrEmpty(wayland)
                ? "DISPLAY is not set"
                : $"DISPLAY is not set, and the window opens through X11, not on WAYLAND_DISPLAY={wayland} without XWayland";
            return $"Sky Hop needs a display for its window and none was found ({why}). Run with --headless, or under xvfb-run.";
        }
        return XDisplayAnswers() ? null
            : $"Sky Hop cannot open the display DISPLAY={x} for its window (no X server there, or it refused this user). Run with --headless, or under xvfb-run.";
    }

    public static bool HasDisplay() => Problem() is null;

    /// <summary>Closes the connection the check kept open; call once the window is open.</summary>
    public static void LetGo()
    {
        if (_held == 0) return;
        XCloseDisplay(_held);
        _held = 0;
    }

    /// <summary>Opens a connection to the named X display and keeps it; true where libX11 itself is missing, since
    /// the window's own start then says what is wrong.</summary>
    private static bool XDisplayAnswers()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (_held != 0) return true;
        try
        {
            // A server starting over after its last client left refuses for a moment, so a refusal gets a second.
            for (int attempt = 0; attempt < 5 && _held == 0; attempt++)
            {
                if (attempt > 0) Thread.Sleep(200);
                _held = XOpenDisplay(0);
            }
            return _held != 0;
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
