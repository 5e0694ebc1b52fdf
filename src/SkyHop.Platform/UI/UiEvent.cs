namespace SkyHop.Platform.UI;

/// <summary>An event that scene builders bind operations to. Each listener is called behind the engine's guard.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener in the order they were added; a failing one is logged and the rest still run.</summary>
    internal void Invoke(Core.Component owner, string what)
    {
        if (_listeners.Count == 0) return;
        foreach (var l in _listeners.ToArray()) owner.Engine.Handlers.Invoke(owner, l, what);
    }
}
