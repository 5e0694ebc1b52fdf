using SkyHop.Platform.Core;

namespace SkyHop.Platform.Physics;

/// <summary>
/// Contact reports gathered during a step and sent afterwards, so handlers may switch objects off or remove them:
/// an entry or a collision is dropped once either collider stopped taking part; a leave still reaches every party that is active.
/// </summary>
internal sealed class ContactQueue
{
    private readonly HandlerDispatcher _handlers;
    private readonly List<ContactEvent> _events = new();
    private readonly List<ContactEvent> _sending = new();
    private readonly Action<Component> _entered;
    private readonly Action<Component> _left;
    private readonly Action<Component> _began;
    private SceneObject? _other;

    public ContactQueue(HandlerDispatcher handlers)
    {
        _handlers = handlers;
        // Built once: the handlers read the other party from a field, so sending allocates nothing.
        _entered = c => c.OnTriggerEntered(_other!);
        _left = c => c.OnTriggerLeft(_other!);
        _began = c => c.OnCollisionBegan(_other!);
    }

    public int Count => _events.Count;

    public void Add(in ContactEvent e) => _events.Add(e);

    public void Clear() => _events.Clear();

    /// <summary>Sends every queued report; reports queued by handlers meanwhile are sent in the same pass.</summary>
    public void Dispatch()
    {
        while (_events.Count > 0)
        {
            _sending.AddRange(_events);
            _events.Clear();
            foreach (var e in _sending) Send(e);
            _sending.Clear();
        }
    }

    private void Send(in ContactEvent e)
    {
        bool leaving = e.Kind == ContactKind.TriggerLeft;
        if (!leaving && !(TakesPart(e.ColliderA) && TakesPart(e.ColliderB))) return;
        var (handler, name, phase) = e.Kind switch
        {
            ContactKind.TriggerEntered => (_entered, nameof(Component.OnTriggerEntered), PhaseMask.TriggerEntered),
            ContactKind.TriggerLeft => (_left, nameof(Component.OnTriggerLeft), PhaseMask.TriggerLeft),
            _ => (_began, nameof(Component.OnCollisionBegan), PhaseMask.CollisionBegan),
        };
        SendTo(e.ObjectA, e.ObjectB, handler, name, phase);
        SendTo(e.BodyObjectA, e.ObjectB, handler, name, phase);
        SendTo(e.ObjectB, e.ObjectA, handler, name, phase);
        SendTo(e.BodyObjectB, e.ObjectA, handler, name, phase);
    }

    private static bool TakesPart(Collider c) => c.Registered && c.IsActiveNow;

    private void SendTo(SceneObject? party, SceneObject other, Action<Component> handler, string name, PhaseMask phase)
    {
        if (party is null || !party.ActiveInHierarchy) return;
        var components = party.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            // Only components that handle this kind of contact are called; the others would do nothing.
            if ((c.Phases & phase) == 0 || !c.IsActiveNow || !party.ActiveInHierarchy) continue;
            _other = other;
            _handlers.Invoke(c, handler, name);
        }
    }
}
