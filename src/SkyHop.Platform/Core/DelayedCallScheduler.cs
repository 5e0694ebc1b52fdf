/*
 * Runs named component methods, once or repeatedly, after a countdown in scaled time. Schedule
 * resolves the name by reflection, binds it to the component and queues an entry; Advance lowers
 * the countdowns and hands due calls to the dispatcher. Cancelling only marks entries, because it
 * may happen inside a call Advance is making; they leave the list at the end of Advance and are
 * reused. Apart from the static method cache the collections have no locking, so calls must not
 * overlap across threads.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace SkyHop.Platform.Core;

/// <summary>Calls a component's own parameterless operation, named as a string, after a wait in scaled seconds.</summary>
public sealed class DelayedCallScheduler
{
    private sealed class Pending
    {
        public Component Owner = null!;
        public string Method = "";
        public Action Call = null!;
        public float Remaining;
        public float Repeat;
        /// <summary>
        /// Also set when a one-shot call comes due, so one flag marks the entries to retire.
        /// </summary>
        public bool Cancelled;
    }

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly Log _log;
    private readonly HandlerDispatcher _handlers;
    private readonly List<Pending> _pending = new();
    // Calls that repeat every few seconds would otherwise allocate a delegate and an entry each time.
    private readonly Dictionary<(Component, string), Action> _delegates = new();
    // Taken once: the dictionary builds its key view on first use, which would be the first ring removed in flight.
    private readonly Dictionary<(Component, string), Action>.KeyCollection _delegateKeys;
    private readonly Stack<Pending> _spare = new();
    private readonly Predicate<Pending> _retireIfCancelled;
    private bool _needsCompaction;

    internal DelayedCallScheduler(Log log, HandlerDispatcher handlers)
    {
        _log = log;
        _handlers = handlers;
        _delegateKeys = _delegates.Keys;
        _retireIfCancelled = p =>
        {
            if (!p.Cancelled) return false;
            // Clearing the references keeps pooled entries from holding on to components and their
            // delegates.
            p.Owner = null!;
            p.Call = null!;
            _spare.Push(p);
            return true;
        };
    }

    public int Count => _pending.Count;

    internal void Schedule(Component owner, string method, float delaySeconds, float repeatSeconds)
    {
        var type = owner.GetType();
        // Failed lookups are cached as null too, so a wrong name is not searched for again but is
        // logged each time.
        if (!MethodCache.TryGetValue((type, method), out var info))
            info = MethodCache.GetOrAdd((type, method), FindMethod(type, method));
        if (info is null)
        {
            _log.Error($"Delayed call \"{method}\" of {owner} not scheduled: {owner.GetType().Name} has no parameterless operation of that name.");
            return;
        }
        if (!_delegates.TryGetValue((owner, method), out var call))
        {
            call = info.CreateDelegate<Action>(owner);
            _delegates[(owner, method)] = call;
        }
        var p = _spare.Count > 0 ? _spare.Pop() : new Pending();
        p.Owner = owner;
        p.Method = method;
        p.Call = call;
        p.Remaining = delaySeconds;
        p.Repeat = repeatSeconds;
        p.Cancelled = false;
        _pending.Add(p);
    }

    // All members, because only then does a base type keep the annotation: private operations of a base count too.
    private static MethodInfo? FindMethod([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, string name)
    {
        // Searching one type at a time from the most derived reaches private base methods; a match
        // that returns a value is passed over for one further up.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }

    internal bool IsPending(Component owner, string? method)
    {
        foreach (var p in _pending)
            if (!p.Cancelled && p.Owner == owner && (method is null || p.Method == method)) return true;
        return false;
    }

    internal void Cancel(Component owner, string? method)
    {
        foreach (var p in _pending)
            if (p.Owner == owner && (method is null || p.Method == method)) { p.Cancelled = true; _needsCompaction = true; }
    }

    /// <summary>
    /// Also drops the cached delegates, whose keys and targets would otherwise keep the object's
    /// components alive.
    /// </summary>
    internal void CancelAllOn(SceneObject obj)
    {
        foreach (var p in _pending)
            if (p.Owner.Object == obj) { p.Cancelled = true; _needsCompaction = true; }
        if (_delegates.Count == 0) return;
        List<(Component, string)>? gone = null;
        foreach (var key in _delegateKeys)
            if (key.Item1.Object == obj) (gone ??= new()).Add(key);
        if (gone is not null)
            foreach (var key in gone) _delegates.Remove(key);
    }

    internal void Advance(float scaledDelta)
    {
        // The count is taken first, so calls added by a handler wait for the next Advance.
        int count = _pending.Count;
        for (int i = 0; i < count; i++)
        {
            var p = _pending[i];
            if (p.Cancelled) continue;
            p.Remaining -= scaledDelta;
            if (p.Remaining > 1e-6f) continue;
            // Adding the interval keeps the overshoot: 0.01 s left, a 0.03 s step and a 0.5 s
            // repeat leave 0.48 s. An entry runs at most once per Advance, so a long step is
            // caught up over later ones. A one-shot is marked before it runs, so it no longer
            // counts as pending inside its own handler.
            if (p.Repeat > 0f) p.Remaining += p.Repeat;
            else { p.Cancelled = true; _needsCompaction = true; }
            _handlers.Invoke(p.Owner, p.Call, p.Method);
        }
        if (_needsCompaction)
        {
            _pending.RemoveAll(_retireIfCancelled);
            _needsCompaction = false;
        }
    }
}
