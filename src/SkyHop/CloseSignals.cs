using System.Runtime.InteropServices;

namespace SkyHop;

/// <summary>
/// SIGTERM (a logout, a service manager, kill) and SIGINT (Ctrl+C) close the game as its window's close does: the loop
/// ends after the frame it is in, the closing save runs and the data folder's lock is let go, exit code 0. A second
/// signal while it closes is left to end the process at once, for a game that hangs in its closing.
/// </summary>
internal sealed class CloseSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;
    private int _first;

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
        if (Interlocked.Increment(ref _received) > 1) return;
        Volatile.Write(ref _first, (int)context.Signal);
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
