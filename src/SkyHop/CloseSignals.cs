using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SkyHop;

/// <summary>
/// SIGTERM (a logout, a service manager, kill) and SIGINT (Ctrl+C) close the game as its window's close does: the loop
/// ends after the frame it is in, the closing save runs and the data folder's lock is let go, exit code 0. Another
/// signal at least <see cref="ForceAfterSeconds"/> later ends the process at once, for a game that hangs in its
/// closing; one sooner is the same request again (timeout(1) sends its signal to the game and to its process group).
/// </summary>
internal sealed class CloseSignals : IDisposable
{
    /// <summary>Seconds after the first signal from which another one ends the process at once.</summary>
    public const double ForceAfterSeconds = 2.0;

    private readonly PosixSignalRegistration[] _registrations;
    private int _received;
    private int _first;
    private long _firstAt;

    public CloseSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    /// <summary>True once a close signal came; read by the loop every frame.</summary>
    public bool CloseRequested => Volatile.Read(ref _received) > 0;

    /// <summary>The line the host logs as it closes for a signal.</summary>
    public string Describe() =>
        $"{((PosixSignal)Volatile.Read(ref _first) == PosixSignal.SIGINT ? "SIGINT" : "SIGTERM")} received: saving and closing.";

    // Called on a thread of the runtime's own; the loop does the closing.
    private void OnSignal(PosixSignalContext context)
    {
        long first = Interlocked.CompareExchange(ref _firstAt, Stopwatch.GetTimestamp(), 0);
        if (first != 0)
        {
            context.Cancel = Stopwatch.GetElapsedTime(first).TotalSeconds < ForceAfterSeconds;
            return;
        }
        Volatile.Write(ref _first, (int)context.Signal);
        Volatile.Write(ref _received, 1);
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
