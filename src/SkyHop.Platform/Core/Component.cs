using System.Diagnostics.CodeAnalysis;

namespace SkyHop.Platform.Core;

/// <summary>
/// A unit of behaviour attached to a scene object. The engine calls the handlers below, all on the main thread:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, the first time the component is active (scene building defers it until the scene is built).</item>
/// <item><see cref="OnActivated"/> whenever it becomes active (enabled, and its object active in the hierarchy);
/// <see cref="OnDeactivated"/> whenever it stops being active, including removal and scene unload.</item>
/// <item><see cref="OnStart"/> once, after every component of a newly loaded scene became active, and in any case before
/// the component's first physics step or frame.</item>
/// <item>Each tick: <see cref="OnPhysicsStep"/> for every fixed 0.02 s step, then contact handlers
/// (<see cref="OnTriggerEntered"/>, <see cref="OnTriggerLeft"/>, <see cref="OnCollisionBegan"/>), user-interface events,
/// <see cref="OnFrame"/>, routines and delayed calls, then <see cref="OnCameraStep"/>.</item>
/// <item><see cref="OnApplicationPaused"/> when the application loses or regains the foreground.</item>
/// <item><see cref="OnRemoved"/> once, when the object is removed or its scene unloaded, after deactivation.</item>
/// </list>
/// A scene reference left unset ends the handler at the step that needs it: the dispatcher catches the exception, logs
/// it once per component and handler with the component's name, and the frame goes on.
/// </summary>
// Delayed calls reach operations by name, on the component's own type and its bases, and the phase masks look for
// overrides: keep those members of every component type when the program is trimmed.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _object;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException("Component is not attached to a scene object.");

    public Engine Engine => Object.Engine;

    public Transform Transform => Object.Transform;

    public string Name => Object.Name;

    public string Tag => Object.Tag;

    /// <summary>Enabled components get handlers while their object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_object is null) return;
            Engine.SceneGraph.Changed();
            Engine.RefreshComponent(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _object is { ActiveInHierarchy: true };

    internal bool IsActiveNow { get; set; }
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool StartPending { get; set; }
    internal PhaseMask Phases { get; set; }

    internal void Attach(SceneObject owner) => _object = owner;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnActivated() { }
    protected internal virtual void OnDeactivated() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnCameraStep() { }

    /// <summary>A trigger volume and this object's collider started to overlap; <paramref name="other"/> is the other party.</summary>
    protected internal virtual void OnTriggerEntered(SceneObject other) { }

    /// <summary>A trigger overlap ended (also when the other party was deactivated or removed).</summary>
    protected internal virtual void OnTriggerLeft(SceneObject other) { }

    /// <summary>This object's body touched another solid body.</summary>
    protected internal virtual void OnCollisionBegan(SceneObject other) { }

    /// <summary>True when the application went to the background, false when it came back.</summary>
    protected internal virtual void OnApplicationPaused(bool paused) { }

    protected internal virtual void OnRemoved() { }

    /// <summary>Starts a timed routine; its first part runs inside this call. It ends with this component's object.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => Engine.Routines.Start(this, routine);

    /// <summary>Calls this component's parameterless operation <paramref name="method"/> (use nameof) after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Invoke(string method, float delaySeconds) => Engine.DelayedCalls.Schedule(this, method, delaySeconds, repeatSeconds: 0f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delaySeconds"/> and then every <paramref name="repeatSeconds"/> of scaled time.</summary>
    public void InvokeRepeating(string method, float delaySeconds, float repeatSeconds) =>
        Engine.DelayedCalls.Schedule(this, method, delaySeconds, System.Math.Max(repeatSeconds, 1e-4f));

    /// <summary>True while a delayed call of <paramref name="method"/> (or of any operation when null) is pending.</summary>
    public bool IsInvoking(string? method = null) => Engine.DelayedCalls.IsPending(this, method);

    /// <summary>Cancels pending delayed calls of <paramref name="method"/>, or all of this component's when null.</summary>
    public void CancelInvoke(string? method = null) => Engine.DelayedCalls.Cancel(this, method);

    /// <summary>Component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public override string ToString() => $"{GetType().Name} on \"{_object?.Name}\"";
}
