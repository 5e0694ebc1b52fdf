namespace SkyHop;

/// <summary>Raylib kills the process when there is no display, so look before opening a window.</summary>
internal static class DisplayCheck
{
    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
