/*
 * Steps iterator-based routines: Start runs a body to its first yield at once, and Resume
 * continues those whose wait is over. Both go through Advance, which records the next wait.
 * Stopping only clears IsRunning; entries stay listed until the end of Resume, so a body may start
 * or stop routines while the list is being walked.
 */
namespace SkyHop.Platform.Core;

/// <summary>Runs timed routines: resumes each after its wait, once per frame, after the frame handlers.</summary>
public sealed class RoutineScheduler
{
    private readonly GameTime _time;
    private readonly Log _log;
    private readonly HandlerDispatcher _handlers;
    private readonly List<Routine> _running = new();
    private bool _needsCompaction;

    internal RoutineScheduler(GameTime time, Log log, HandlerDispatcher handlers)
    {
        _time = time;
        _log = log;
        _handlers = handlers;
    }

    /// <summary>
    /// Counts stopped routines too, until Resume next compacts the list.
    /// </summary>
    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        if (!owner.Object.ActiveInHierarchy || owner.Object.IsRemoved)
        {
            // Like a real engine: a routine cannot start on an inactive object.
            _log.Error($"Routine of {owner} not started: its object is inactive.");
            routine.IsRunning = false;
            return routine;
        }
        // Listed before its first step, so a StopAllOn called from inside that step finds it.
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Ends every routine of the components of <paramref name="obj"/>.</summary>
    internal void StopAllOn(SceneObject obj)
    {
        foreach (var r in _running)
            if (r.IsRunning && r.Owner.Object == obj) { r.IsRunning = false; _needsCompaction = true; }
    }

    internal void Resume(float scaledDelta, float realDelta)
    {
        long frame = _time.FrameCount;
        // Routines started during this pass land past this count and are left for a later Resume.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning || r.ResumeFrame > frame) continue;
            switch (r.Current.Kind)
            {
                case Wait.WaitKind.ScaledSeconds:
                    r.Remaining -= scaledDelta;
                    // The tolerance absorbs rounding from repeated subtraction: 0.5 s at steps of
                    // 0.1 s ends on the fifth step even if a tiny rest remains.
                    if (r.Remaining > 1e-6f) continue;
                    break;
                case Wait.WaitKind.RealSeconds:
                    r.Remaining -= realDelta;
                    if (r.Remaining > 1e-6f) continue;
                    break;
            }
            Advance(r);
        }
        if (_needsCompaction)
        {
            _running.RemoveAll(static r => !r.IsRunning);
            _needsCompaction = false;
        }
    }

    private void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception ex)
        {
            _handlers.ReportFailure(r.Owner, "routine", ex);
            more = false;
        }
        // The body may have stopped its own routine during MoveNext; the wait it then yielded is
        // dropped.
        if (!more || !r.IsRunning)
        {
            r.IsRunning = false;
            _needsCompaction = true;
            return;
        }
        r.Current = r.Body.Current;
        r.Remaining = r.Current.Duration;
        // Whatever the wait, the next part runs no earlier than the next frame's resume pass.
        r.ResumeFrame = _time.FrameCount + 1;
    }
}
