using System.Runtime.InteropServices;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Rendering.Backend;

/// <summary>
/// Hands the draws made so far to the GL without waiting for them. Mesa's software rasterizer otherwise keeps a
/// frame's draws until the buffer swap and only then shades them on its threads; handing the world over before the
/// interface is built lets those threads shade it while the main thread builds the interface. One hand-off a frame:
/// each one makes the rasterizer store and reload every tile. Linux only; where the GL library cannot be called
/// the frame simply goes to the GL at the swap.
/// </summary>
internal sealed partial class DrawHandOff(Log log, Action? flush = null)
{
    private readonly Action _flush = flush ?? Flush;
    private bool _unavailable = flush is null && !OperatingSystem.IsLinux();

    public void HandOff()
    {
        if (_unavailable) return;
        try
        {
            _flush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            log.Error($"The GL library could not be called to start drawing early ({e.GetType().Name}); frames are drawn at the swap.");
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void Flush();
}
