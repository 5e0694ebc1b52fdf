namespace SkyHop.Platform.Input;

/// <summary>
/// Keeps a mouse button press that a once-a-frame poll missed. A window library that reads the button state once a
/// frame sees nothing of a click whose press and release arrive between two polls (a touchpad tap, a remote desktop's
/// click); the window system's event queue still counts the press. This turns polled states plus counted presses
/// into what a frame reports: every press is held for at least one frame and let go for at least one before the next.
/// </summary>
public sealed class ButtonTapLatch
{
    /// <summary>Quick taps kept for later frames at most, so a burst cannot keep a button clicking for long.</summary>
    public const int MostPendingTaps = 2;

    private readonly int[] _pending;
    private readonly bool[] _reported;

    /// <param name="buttons">Number of buttons tracked.</param>
    public ButtonTapLatch(int buttons)
    {
        _pending = new int[buttons];
        _reported = new bool[buttons];
    }

    /// <summary>
    /// The state to report for <paramref name="button"/> this frame, given whether the poll sees it held and how many
    /// presses the event queue counted since the last frame.
    /// </summary>
    public bool Report(int button, bool polledDown, int pressesSinceLastFrame)
    {
        bool down;
        if (polledDown)
        {
            _pending[button] = 0;
            down = true;
        }
        else
        {
            _pending[button] = System.Math.Min(MostPendingTaps, _pending[button] + System.Math.Max(0, pressesSinceLastFrame));
            // A tap reported last frame is let go now, so the next one reads as a new press.
            if (_reported[button] || _pending[button] == 0) down = false;
            else
            {
                _pending[button]--;
                down = true;
            }
        }
        _reported[button] = down;
        return down;
    }

    /// <summary>
    /// Rewrites the frame's mouse buttons, polled by the source, with what to report, given the presses of each
    /// button the event queue counted since the last frame (none: an empty span).
    /// </summary>
    public void Apply(InputFrame frame, ReadOnlySpan<int> presses)
    {
        for (int b = 0; b < frame.MouseButtons.Length && b < _pending.Length; b++)
            frame.MouseButtons[b] = Report(b, frame.MouseButtons[b], b < presses.Length ? presses[b] : 0);
    }

    /// <summary>Forgets pending taps, as when the window loses focus.</summary>
    public void Clear()
    {
        Array.Clear(_pending);
        Array.Clear(_reported);
    }
}
