using SkyHop.Platform.Core;

namespace SkyHop.Platform.AdNetwork;

/// <summary>
/// The ad network's own thread: it answers requests and reports events after a delay of real time, as a real SDK does
/// from its threads. Work runs in due order; work due at the same moment runs in the order it was posted.
/// </summary>
internal sealed class AdNetworkThread : IDisposable
{
    private readonly object _gate = new();
    private readonly List<(long Due, long Seq, Action<object?> Work, object? State)> _queue = new();
    private static readonly Action<object?> RunAction = static work => ((Action)work!)();
    private readonly Log _log;
    private Thread? _thread;
    private long _seq;
    private int _running;
    private bool _stopping;

    public AdNetworkThread(Log log) => _log = log;

    /// <summary>Runs <paramref name="work"/> on the network's thread after <paramref name="delaySeconds"/> of real time.</summary>
    public void Post(float delaySeconds, Action work) => Post(delaySeconds, RunAction, work);

    /// <summary>
    /// Runs <paramref name="work"/> with <paramref name="state"/> on the network's thread after <paramref name="delaySeconds"/>
    /// of real time: work that needs only its object asks nothing of the heap when it is posted from the game's frame.
    /// </summary>
    public void Post(float delaySeconds, Action<object?> work, object? state)
    {
        long due = Environment.TickCount64 + (long)(System.Math.Clamp(delaySeconds, 0f, 3600f) * 1000f);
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
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// Blocks until nothing is queued or running, or until <paramref name="timeout"/> has passed; true when idle.
    /// For tests and tools: the game itself never waits for the network.
    /// </summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (_queue.Count > 0 || _running > 0)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(_gate, (int)System.Math.Min(left, int.MaxValue));
            }
            return true;
        }
    }

    private void Loop()
    {
        while (true)
        {
            Action<object?> work;
            object? state;
            lock (_gate)
            {
                if (_stopping) return;
                if (_queue.Count == 0) { Monitor.Wait(_gate); continue; }
                long wait = _queue[0].Due - Environment.TickCount64;
                if (wait > 0) { Monitor.Wait(_gate, (int)System.Math.Min(wait, int.MaxValue)); continue; }
                (_, _, work, state) = _queue[0];
                _queue.RemoveAt(0);
                _running++;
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
        thread?.Join(TimeSpan.FromSeconds(2));
    }
}
