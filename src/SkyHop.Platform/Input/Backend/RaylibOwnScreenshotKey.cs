using Raylib_cs;

namespace SkyHop.Platform.Input.Backend;

/// <summary>
/// raylib saves "screenshot000.png" into the working folder by itself when F12 goes down, counting from 0 again every
/// run, so it writes wherever the game was started and overwrites the last run's picture. It only does so when its
/// own state of the key goes from up to down; told every frame that F12 is held, it never sees that edge. Presses
/// still reach the queue of pressed keys, which is how the game hears F12 and takes its own screenshots.
/// </summary>
internal static class RaylibOwnScreenshotKey
{
    private const uint KeyDownEvent = 2; // raylib's INPUT_KEY_DOWN automation event

    /// <summary>Call once a frame, after the key queue was read and before the frame ends.</summary>
    public static unsafe void KeepOff()
    {
        var held = new AutomationEvent { Type = KeyDownEvent };
        held.Params[0] = (int)KeyboardKey.F12;
        Raylib.PlayAutomationEvent(held);
    }
}
