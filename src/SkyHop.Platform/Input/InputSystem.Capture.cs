namespace SkyHop.Platform.Input;

public sealed partial class InputSystem
{
    private readonly InputFrame _capturedNow = new();
    private readonly InputFrame _capturedBefore = new();
    private object? _captureOwner;
    private bool _swallowHeld;

    /// <summary>
    /// True while something drawn over the game (a full-screen ad, a consent dialog) holds the input: the game and its
    /// interface then read no keys, buttons, wheel, pad or fingers; only the pointer position and window size stay.
    /// </summary>
    public bool IsCaptured => _captureOwner is not null;

    /// <summary>The raw frame the holder of the capture reads while it holds it.</summary>
    public InputFrame CapturedFrame => _capturedNow;

    /// <summary>Takes the input from the next frame on; a later owner takes it over.</summary>
    public void Capture(object owner)
    {
        // A new holder starts with nothing pressed, not with the last frame of an earlier capture.
        if (_captureOwner is null)
        {
            Blank(_capturedNow);
            Blank(_capturedBefore);
            _swallowHeld = false;
        }
        _captureOwner = owner;
    }

    /// <summary>Gives the input back; keys and buttons still held then stay unseen until they are let go.</summary>
    public void ReleaseCapture(object owner)
    {
        if (!ReferenceEquals(_captureOwner, owner)) return;
        _captureOwner = null;
        _swallowHeld = true;
    }

    /// <summary>For the holder of the capture: the key went down this frame.</summary>
    public bool CapturedKeyDown(Key key) =>
        _capturedNow.KeysPressed[(int)key] || (_capturedNow.KeysDown[(int)key] && !_capturedBefore.KeysDown[(int)key]);

    /// <summary>For the holder of the capture: the primary button or first finger went down this frame.</summary>
    public bool CapturedPointerPressed() => CapturedPrimaryDown(_capturedNow) && !CapturedPrimaryDown(_capturedBefore);

    private static bool CapturedPrimaryDown(InputFrame f) => f.MouseButtons[0] || f.ContactCount > 0;

    /// <summary>Runs right after the source was read.</summary>
    private void ApplyCapture()
    {
        if (_captureOwner is not null)
        {
            _capturedNow.CopyTo(_capturedBefore);
            _now.CopyTo(_capturedNow);
            if (_now.ContactCount > 0) _capturedNow.PointerPosition = _now.Contacts[0].Position;
            Blank(_now);
            return;
        }
        if (!_swallowHeld) return;
        // What was held over the capture must not read as a fresh press now (Esc closing an ad would pause the game).
        bool any = false;
        for (int k = 0; k < InputFrame.KeyCount; k++)
        {
            _capturedNow.KeysDown[k] &= _now.KeysDown[k];
            if (!_capturedNow.KeysDown[k]) continue;
            _before.KeysDown[k] = true;
            _now.KeysPressed[k] = false;
            any = true;
        }
        for (int b = 0; b < _now.MouseButtons.Length; b++)
        {
            _capturedNow.MouseButtons[b] &= _now.MouseButtons[b];
            if (!_capturedNow.MouseButtons[b]) continue;
            _now.MouseButtons[b] = false;
            any = true;
        }
        _swallowHeld = any;
    }

    private static void Blank(InputFrame f)
    {
        Array.Clear(f.KeysDown);
        Array.Clear(f.KeysPressed);
        Array.Clear(f.MouseButtons);
        f.Wheel = 0f;
        Array.Clear(f.GamepadAxes);
        Array.Clear(f.GamepadButtons);
        f.Acceleration = null;
        f.Axes.Clear();
        f.ContactCount = 0;
    }
}
