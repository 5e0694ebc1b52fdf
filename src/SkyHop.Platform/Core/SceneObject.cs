namespace SkyHop.Platform.Core;

/// <summary>
/// A node of the scene graph: a name, a tag, an own active flag, a transform, children and components.
/// It is active in the hierarchy when it and every ancestor are active; components follow that flag.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private SceneObject? _parent;
    private bool _removalPending;

    internal SceneObject(Engine engine, string name, int sceneHandle)
    {
        Engine = engine;
        Name = name;
        SceneHandle = sceneHandle;
        Transform = new Transform(this);
        Id = engine.NextObjectId();
    }

    public Engine Engine { get; }

    /// <summary>Creation number, unique within the engine; gives a stable order.</summary>
    public long Id { get; }

    public string Name { get; set; }

    /// <summary>The tag of an object nobody tagged.</summary>
    public const string Untagged = "Untagged";

    /// <summary>The tag that look-ups and contact rules test; <see cref="Untagged"/> by default.</summary>
    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The own active flag, whatever the ancestors say.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active and it has not been removed.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the object was removed (at the end of the frame of the removal request).</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>True between the removal request and the end of that frame.</summary>
    public bool IsRemovalPending
    {
        get => _removalPending;
        internal set
        {
            if (_removalPending == value) return;
            _removalPending = value;
            Engine.SceneGraph.Changed();
        }
    }

    /// <summary>Marked to outlive scene loads.</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    internal int SceneHandle { get; set; }

    /// <summary>Shows (true) or hides (false) the object; components get their activation handlers when the hierarchy flag changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsRemoved) return;
        _activeSelf = active;
        Engine.RefreshActivation(this);
    }

    /// <summary>Attaches to a new parent (null for a root object), keeping the world pose when asked.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant \"{parent!.Name}\".");
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        Engine.SceneGraph.Changed();
        if (parent is not null) SceneHandle = parent.SceneHandle;
        if (keepWorldPose)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
        Engine.RefreshActivation(this);
    }

    /// <summary>Adds a component; <paramref name="configure"/> runs before its creation and activation handlers.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        configure?.Invoke(c);
        _components.Add(c);
        Engine.SceneGraph.Changed();
        Engine.OnComponentAdded(c);
        return c;
    }

    /// <summary>First component of type <typeparamref name="T"/> (or derived), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>First component of type <typeparamref name="T"/> on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t) into.Add(t);
        foreach (var child in _children) child.CollectInChildren(into, includeInactive);
    }

    /// <summary>First component of type <typeparamref name="T"/> here or on an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Descendant found by a slash-separated path of names ("Panel/Button"), or null.</summary>
    public SceneObject? FindChild(string path)
    {
        SceneObject? current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var c in current!._children)
                if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    internal void SetActiveInHierarchy(bool value)
    {
        if (ActiveInHierarchy == value) return;
        ActiveInHierarchy = value;
        Engine.SceneGraph.Changed();
    }

    internal void DetachFromParentForRemoval()
    {
        Engine.SceneGraph.Changed();
        // Found by reference: List.Remove would build the type's equality comparer at the first removal in flight.
        if (_parent is { } parent)
        {
            var siblings = parent._children;
            for (int i = 0; i < siblings.Count; i++)
            {
                if (!ReferenceEquals(siblings[i], this)) continue;
                siblings.RemoveAt(i);
                break;
            }
        }
        _parent = null;
    }

    internal bool ComputeActiveInHierarchy() =>
        !IsRemoved && _activeSelf && (_parent is null || _parent.ActiveInHierarchy);

    public override string ToString() => $"SceneObject \"{Name}\" ({Tag})";
}
