namespace SkyHop.Platform.Core;

public sealed partial class Engine
{
    /// <summary>Creates an active scene object in the running scene, under <paramref name="parent"/> when given.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, parent?.SceneHandle ?? Scenes.Active.Handle);
        _objects.Add(obj);
        if (parent is not null) obj.SetParent(parent, keepWorldPose: false);
        else RefreshActivation(obj);
        return obj;
    }

    /// <summary>Removes an object and its children at the end of the frame; they are deactivated then.</summary>
    public void Remove(SceneObject obj)
    {
        if (obj.IsRemoved || obj.IsRemovalPending) return;
        obj.IsRemovalPending = true;
        _removals.Add(obj);
    }

    /// <summary>Removes a component's object after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Remove(SceneObject obj, float delaySeconds)
    {
        if (delaySeconds <= 0f) { Remove(obj); return; }
        var timer = CreateObject($"Remove {obj.Name}");
        timer.AddComponent<DelayedRemoval>(d => { d.Target = obj; d.Delay = delaySeconds; });
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Parent is not null) obj.SetParent(null);
        MarkSurvivor(obj);
    }

    private static void MarkSurvivor(SceneObject obj)
    {
        obj.SurvivesSceneLoads = true;
        obj.SceneHandle = 0;
        foreach (var c in obj.Children) MarkSurvivor(c);
    }

    /// <summary>First active object with this tag, in creation order, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    /// <summary>Every active object with this tag, in creation order.</summary>
    public SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && o.Tag == tag) list.Add(o);
        return list.ToArray();
    }

    /// <summary>First active object with this name, or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    /// <summary>First object with this name, active or not, or null (for scene builders and tests).</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (var o in _objects)
            if (o.Name == name) return o;
        return null;
    }

    /// <summary>First component of type <typeparamref name="T"/> on an active object, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var o in _objects)
        {
            if (!o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/>, on active objects unless asked otherwise.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindComponents(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the components of type <typeparamref name="T"/>, as <see cref="FindComponents{T}(bool)"/>.</summary>
    public void FindComponents<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        foreach (var o in _objects)
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            // Indexed: enumerating through the read-only interface would allocate for every object.
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T t) into.Add(t);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        c.Phases = PhaseMasks.Of(c.GetType());
        if (c is Rendering.MeshRenderer) Renderables.RenderersAdded++;
        RefreshComponent(c);
    }

    /// <summary>Recomputes the hierarchy flag of <paramref name="obj"/> and its descendants and runs the handlers that follow.</summary>
    internal void RefreshActivation(SceneObject obj)
    {
        bool now = obj.ComputeActiveInHierarchy();
        bool was = obj.ActiveInHierarchy;
        obj.SetActiveInHierarchy(now);
        if (was && !now)
        {
            Routines.StopAllOn(obj);
        }
        if (was != now)
        {
            // Index loops: a handler may add components or children on the way, and showing a coin or a panel
            // should not cost a copy of the lists.
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++) RefreshComponent(components[i]);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) RefreshActivation(children[i]);
    }

    /// <summary>Brings a component's activation in line with its enabled flag and its object's hierarchy flag.</summary>
    internal void RefreshComponent(Component c)
    {
        if (_building) return;
        bool should = c.Enabled && c.Object.ActiveInHierarchy && !c.Object.IsRemoved;
        if (should && !c.IsActiveNow)
        {
            if (!c.Created)
            {
                c.Created = true;
                Handlers.Invoke(c, static x => x.OnCreated(), nameof(Component.OnCreated));
                // The creation handler may have switched things off again.
                if (!(c.Enabled && c.Object.ActiveInHierarchy && !c.Object.IsRemoved)) return;
            }
            c.IsActiveNow = true;
            Handlers.Register(c);
            Handlers.Invoke(c, static x => x.OnActivated(), nameof(Component.OnActivated));
            if (!c.Started) Handlers.QueueStart(c);
        }
        else if (!should && c.IsActiveNow)
        {
            c.IsActiveNow = false;
            Handlers.Unregister(c);
            Handlers.Invoke(c, static x => x.OnDeactivated(), nameof(Component.OnDeactivated));
        }
    }

    private void ProcessRemovals()
    {
        if (_removals.Count == 0) return;
        // Removal handlers may ask for more removals; those are carried out in this same pass.
        for (int i = 0; i < _removals.Count; i++) RemoveNow(_removals[i]);
        _removals.Clear();
        _objects.RemoveAll(IsRemovedObject);
    }

    // Made with the type rather than at the first ring flown through: a lambda's cached delegate is built on first use.
    private static readonly Predicate<SceneObject> IsRemovedObject = static o => o.IsRemoved;
    private static readonly Action<Component> RemovedHandler = static x => x.OnRemoved();

    private void RemoveNow(SceneObject obj)
    {
        if (obj.IsRemoved) return;
        obj.IsRemoved = true;
        RefreshActivation(obj);
        RetireTree(obj);
        obj.DetachFromParentForRemoval();
    }

    private void RetireTree(SceneObject obj)
    {
        obj.IsRemoved = true;
        obj.SetActiveInHierarchy(false);
        Routines.StopAllOn(obj);
        DelayedCalls.CancelAllOn(obj);
        // Indexed: enumerating through the read-only interfaces would allocate for every object removed in flight.
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveNow) RefreshComponent(c);
            if (c.Created) Handlers.Invoke(c, RemovedHandler, nameof(Component.OnRemoved));
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) RetireTree(children[i]);
    }

    private void RemoveAllObjects()
    {
        foreach (var o in _objects.ToArray())
            if (o.Parent is null) RemoveNow(o);
        _objects.Clear();
        _removals.Clear();
        Handlers.Clear(static _ => true);
    }

    private void ApplySceneLoad()
    {
        var request = Scenes.TakeRequest();
        if (request is null) return;
        var (definition, buildIndex) = request.Value;

        // Unload: every object that does not survive leaves, deactivated first.
        foreach (var o in _objects.ToArray())
            if (o.Parent is null && !o.SurvivesSceneLoads) RemoveNow(o);
        foreach (var o in _removals) if (!o.SurvivesSceneLoads) RemoveNow(o);
        _removals.RemoveAll(static o => o.IsRemoved);
        _objects.RemoveAll(static o => o.IsRemoved);
        Handlers.Clear(static c => c.Object.IsRemoved);
        Physics.OnSceneUnloaded();
        Ui.OnSceneUnloaded();
        Input.OnSceneLoaded();
        Render.Reset();

        var scene = new Scene(definition.Name, buildIndex, _nextSceneHandle++);
        Scenes.Active = scene;
        Scenes.LoadCount++;
        int firstNew = _objects.Count;
        _building = true;
        try
        {
            definition.Build(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"building {scene}");
        }
        finally
        {
            _building = false;
        }
        Log.Info($"Loaded {scene}.");

        // Scene objects become active in creation order; their starts all run before the first frame.
        for (int i = firstNew; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.IsRemoved) continue;
            o.SetActiveInHierarchy(o.ComputeActiveInHierarchy());
        }
        int end = _objects.Count;
        for (int i = firstNew; i < end && i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.Components.ToArray()) RefreshComponent(c);
        }
        // Their start handlers run at the beginning of the next tick, before the first physics step or frame.
    }
}
