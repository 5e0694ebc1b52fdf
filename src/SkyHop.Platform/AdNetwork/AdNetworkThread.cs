using SkyHop.Platform.Core;

namespace SkyHop.Platform.AdNetwork;

/// <summary>
/// The ad network's own thread: it answers requests and reports events after a delay on its clock, as a real SDK does
/// from its threads. Work runs in due order; work due at the same moment runs in the order it was posted. The clock
/// is the only time it reads, so a test that steps the clock steps the network.
/// </summary>
internal sealed class AdNetworkThread : IDisposable
{
    private readonly object _gate = new();
    private readonly List<(long Due, long Seq, Action<object?> Work, object? State)> _queue = new();
    private static readonly Action<object?> RunAction = static work => ((Action)work!)();
    private readonly Log _log;
    private readonly TimeProvider _clock;
    private readonly ITimer _wake;
    private Thread? _thread;
    private long _seq;
    private int _running;
    private bool _stopping;
    // Set by a post or the wake timer: the queue's head may be due, look again.
    private bool _lookAgain;

    public AdNetworkThread(Log log, TimeProvider clock)
    {
        _log = log;
        _clock = clock;
        _wake = clock.CreateTimer(static s => ((AdNetworkThread)s!).LookAgain(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Runs <paramref name="work"/> on the network's thread after <paramref name="delaySeconds"/> of its clock.</summary>
    public void Post(float delaySeconds, Action work) => Post(delaySeconds, RunAction, work);

    /// <summary>
    /// Runs <paramref name="work"/> with <paramref name="state"/> on the network's thread after <paramref name="delaySeconds"/>
    /// of its clock: work that needs only its object asks nothing of the heap when it is posted from the game's frame.
    /// </summary>
    public void Post(float delaySeconds, Action<object?> work, object? state)
    {
        long due = _clock.GetTimestamp() + (long)(System.Math.Clamp(delaySeconds, 0f, 3600f) * _clock.TimestampFrequency);
        lock (_gate)
        {
            if (_stopping) return;
            var item = (due, ++_seq, work, state);
            int at = _queue.Count;
            while (at > 0 && _queue[at - 1].Due > due) at--;
            _queue.Insert(at, item);
            if (_thread is null)
            {
                _thread = new Thread(Loop) { IsBackground = true, Name = "Ad network SDK" };
                _thread.Start();
            }
            _lookAgain = true;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// Blocks until no work due by the clock now is queued or running, or until <paramref name="timeout"/> of real time
    /// has passed; true when idle. For tests and tools: the game itself never waits for the network.
    /// </summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        using var bound = new CancellationTokenSource(timeout);
        using var _ = bound.Token.Register(() => { lock (_gate) Monitor.PulseAll(_gate); });
        lock (_gate)
        {
            while (_running > 0 || HeadIsDue())
            {
                if (bound.IsCancellationRequested) return false;
                Monitor.Wait(_gate);
            }
            return true;
        }
    }

    private bool HeadIsDue() => _queue.Count > 0 && _queue[0].Due <= _clock.GetTimestamp();

    private void LookAgain()
    {
        lock (_gate)
        {
            _lookAgain = true;
            Monitor.PulseAll(_gate);
        }
    }

    private void Loop()
    {
        while (true)
        {
            Action<object?> work;
            object? state;
            TimeSpan sleep;
            lock (_gate)
            {
                if (_stopping) return;
                if (_queue.Count == 0) { Monitor.Wait(_gate); continue; }
                long now = _clock.GetTimestamp();
                if (_queue[0].Due <= now)
                {
                    (_, _, work, state) = _queue[0];
                    _queue.RemoveAt(0);
                    _running++;
                    sleep = TimeSpan.Zero;
                }
                else
                {
                    work = null!;
                    state = null;
                    sleep = _clock.GetElapsedTime(now, _queue[0].Due);
                    _lookAgain = false;
                }
            }
            if (sleep > TimeSpan.Zero)
            {
                // The timer is set outside the gate: a stepped clock fires it on the stepping thread, which takes the gate.
                // The clock may have passed the due time before the timer was set, hence the look at the head.
                _wake.Change(sleep, Timeout.InfiniteTimeSpan);
                lock (_gate)
                {
                    while (!_lookAgain && !_stopping && !HeadIsDue()) Monitor.Wait(_gate);
                }
                continue;
            }
            try
            {
                work(state);
            }
            catch (Exception ex)
            {
                _log.Exception(ex, "Ad network SDK, a callback of the game failed");
            }
            finally
            {
                lock (_gate)
                {
                    _running--;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    public void Dispose()
    {
        Thread? thread;
        lock (_gate)
        {
            _stopping = true;
            _queue.Clear();
            thread = _thread;
            Monitor.PulseAll(_gate);
        }
        _wake.Dispose();
        thread?.Join(TimeSpan.FromSeconds(2));
    }
}
