namespace SkyHop;

/// <summary>
/// Follows the window's focus and minimised state from frame to frame: the game pauses when either is lost and
/// resumes when both are back, hearing how long the window lay minimised meanwhile. It also says how hard the host
/// should work: every frame in the foreground, a few a second behind another window, none while minimised.
/// </summary>
internal sealed class WindowPresence
{
    private double? _minimisedSince;
    private double _minimisedInPause;

    public enum Activity
    {
        Foreground,
        Unfocused,
        Minimised,
    }

    /// <summary>Frames a second drawn while the window is open but another one has the focus.</summary>
    public const int UnfocusedFramesPerSecond = 5;

    /// <summary>Real seconds between two looks at the window's events while it is minimised.</summary>
    public const double MinimisedPollSeconds = 0.1;

    public bool Paused { get; private set; }

    public Activity Now { get; private set; } = Activity.Foreground;

    /// <summary>Frames seen since the window was last minimised (many when it never was).</summary>
    public int FramesSinceMinimised { get; private set; } = int.MaxValue;

    /// <summary>
    /// Takes this frame's state, at <paramref name="seconds"/> on a steady real clock; true when the pause changed, with
    /// <paramref name="minimisedSeconds"/> the time spent minimised during the pause that just ended (0 when pausing).
    /// </summary>
    public bool Update(bool focused, bool minimised, double seconds, out double minimisedSeconds)
    {
        minimisedSeconds = 0;
        if (minimised && _minimisedSince is null) _minimisedSince = seconds;
        if (!minimised && _minimisedSince is { } since)
        {
            _minimisedInPause += seconds - since;
            _minimisedSince = null;
        }
        Now = minimised ? Activity.Minimised : focused ? Activity.Foreground : Activity.Unfocused;
        FramesSinceMinimised = minimised ? 0 : FramesSinceMinimised == int.MaxValue ? int.MaxValue : FramesSinceMinimised + 1;
        bool paused = Now != Activity.Foreground;
        if (paused == Paused) return false;
        Paused = paused;
        if (!paused) minimisedSeconds = _minimisedInPause;
        _minimisedInPause = 0;
        return true;
    }
}
