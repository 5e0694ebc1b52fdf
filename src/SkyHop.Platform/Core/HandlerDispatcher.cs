namespace SkyHop.Platform.Core;

/// <summary>
/// Keeps the components that take part in each per-tick phase, in activation order, and calls their handlers
/// behind a guard: a handler that throws is logged once with its component's name and the loop goes on.
/// </summary>
public sealed class HandlerDispatcher
{
    private readonly Log _log;
    private readonly PhaseList _physics = new();
    private readonly PhaseList _frame = new();
    private readonly PhaseList _camera = new();
    private readonly List<Component> _startQueue = new();
    private bool _startsMayRun;
    private readonly HashSet<(Component, string)> _reported = new();

    internal HandlerDispatcher(Log log) => _log = log;

    /// <summary>Number of failures caught so far (each logged once per component and handler).</summary>
    public int FailureCount { get; private set; }

    internal void Register(Component c)
    {
        if ((c.Phases & PhaseMask.PhysicsStep) != 0) _physics.Add(c);
        if ((c.Phases & PhaseMask.Frame) != 0) _frame.Add(c);
        if ((c.Phases & PhaseMask.CameraStep) != 0) _camera.Add(c);
    }

    internal void Unregister(Component c)
    {
        if ((c.Phases & PhaseMask.PhysicsStep) != 0) _physics.Remove(c);
        if ((c.Phases & PhaseMask.Frame) != 0) _frame.Remove(c);
        if ((c.Phases & PhaseMask.CameraStep) != 0) _camera.Remove(c);
    }

    internal void QueueStart(Component c)
    {
        if (c.Started) return;
        // A pending component that became active again can start now, wherever it waits in the queue.
        _startsMayRun = true;
        if (c.StartPending) return;
        c.StartPending = true;
        _startQueue.Add(c);
    }

    /// <summary>Runs the start handler of every active component that has not had it yet, in queue order.</summary>
    internal void RunPendingStarts()
    {
        // Components waiting inactive (a hidden panel's) stay queued; only an activation since the last pass can
        // give one of them a start, so most ticks have nothing to walk.
        if (!_startsMayRun) return;
        _startsMayRun = false;
        // Starts may activate further components, which join the queue and start in this same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            if (!c.IsActiveNow) continue; // stays pending until it is active again
            c.StartPending = false;
            c.Started = true;
            Invoke(c, static x => x.OnStart(), nameof(Component.OnStart));
        }
        _startQueue.RemoveAll(static c => !c.StartPending);
    }

    internal void RunPhysicsStep() => Run(_physics, static c => c.OnPhysicsStep(), nameof(Component.OnPhysicsStep));

    internal void RunFrame() => Run(_frame, static c => c.OnFrame(), nameof(Component.OnFrame));

    internal void RunCameraStep() => Run(_camera, static c => c.OnCameraStep(), nameof(Component.OnCameraStep));

    private void Run(PhaseList list, Action<Component> handler, string phase)
    {
        list.BeginIteration();
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.Started || !c.IsActiveNow) continue;
            Invoke(c, handler, phase);
        }
        list.EndIteration();
    }

    /// <summary>Calls one handler of <paramref name="c"/> behind the guard.</summary>
    internal void Invoke(Component c, Action<Component> handler, string phase)
    {
        try
        {
            handler(c);
        }
        catch (Exception ex)
        {
            ReportFailure(c, phase, ex);
        }
    }

    internal void Invoke(Component c, Action call, string phase)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            ReportFailure(c, phase, ex);
        }
    }

    internal void ReportFailure(Component c, string phase, Exception ex)
    {
        FailureCount++;
        if (_reported.Add((c, phase)))
            _log.Exception(ex, $"{c.GetType().Name} on \"{c.Object.Name}\", {phase} (further failures of this handler are not logged)");
    }

    internal void Clear(Func<Component, bool> shouldDrop)
    {
        _physics.RemoveWhere(shouldDrop);
        _frame.RemoveWhere(shouldDrop);
        _camera.RemoveWhere(shouldDrop);
        _startQueue.RemoveAll(c => shouldDrop(c));
        _startsMayRun = _startQueue.Count > 0;
        _reported.RemoveWhere(p => shouldDrop(p.Item1));
    }

    /// <summary>A list that tolerates removals while it is being walked: removed slots become null and are compacted afterwards.</summary>
    private sealed class PhaseList
    {
        private readonly List<Component?> _items = new();
        private int _iterating;
        private bool _holes;

        public int Count => _items.Count;
        public Component? this[int i] => _items[i];

        public void Add(Component c) => _items.Add(c);

        public void Remove(Component c)
        {
            int i = _items.IndexOf(c);
            if (i < 0) return;
            if (_iterating > 0) { _items[i] = null; _holes = true; }
            else _items.RemoveAt(i);
        }

        public void RemoveWhere(Func<Component, bool> predicate)
        {
            for (int i = 0; i < _items.Count; i++)
                if (_items[i] is { } c && predicate(c)) { _items[i] = null; _holes = true; }
            if (_iterating == 0) Compact();
        }

        public void BeginIteration() => _iterating++;

        public void EndIteration()
        {
            if (--_iterating == 0) Compact();
        }

        private void Compact()
        {
            if (!_holes) return;
            _items.RemoveAll(static c => c is null);
            _holes = false;
        }
    }
}
