using System.Collections.Concurrent;

namespace SkyHop.Game.Ads;

// The ad network calls back on a thread of its own. Everything those callbacks do is queued here and run by the
// manager's frame handler on the main loop, in arrival order; the queue is the only thing the network's thread touches.
public sealed partial class AdsManager
{
    private readonly ConcurrentQueue<Action> _fromNetwork = new();

    /// <summary>Callback work waiting for the next frame.</summary>
    internal int PendingCallbacks => _fromNetwork.Count;

    /// <summary>Safe from any thread: runs <paramref name="work"/> on the main loop at the next frame.</summary>
    private void OnMainLoop(Action work) => _fromNetwork.Enqueue(work);

    protected override void OnFrame()
    {
        // Drained even while the time scale is 0: results are stored at once, only the waits they start stand still.
        while (_fromNetwork.TryDequeue(out var work))
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex, ObjectName);
            }
        }
    }

    /// <summary>
    /// Runs a call into the ad network; a failure is logged with the manager as context and the manager goes on. The
    /// call gets the manager, so it needs to capture nothing: a banner shown or hidden in flight builds no garbage.
    /// </summary>
    private void Guard(Action<AdsManager> work)
    {
        try
        {
            work(this);
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, ObjectName);
        }
    }
}
