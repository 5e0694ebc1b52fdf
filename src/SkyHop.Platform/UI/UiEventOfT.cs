namespace SkyHop.Platform.UI;

/// <summary>An event with a value (a slider's new value); listeners are called behind the engine's guard.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    internal void Invoke(Core.Component owner, T value, string what)
    {
        if (_listeners.Count == 0) return;
        foreach (var l in _listeners.ToArray()) owner.Engine.Handlers.Invoke(owner, () => l(value), what);
    }
}
