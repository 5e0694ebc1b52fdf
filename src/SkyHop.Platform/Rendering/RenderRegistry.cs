using SkyHop.Platform.Core;

namespace SkyHop.Platform.Rendering;

/// <summary>The active mesh renderers and cameras of one engine, kept as they activate and deactivate.</summary>
public sealed class RenderRegistry
{
    public const string MainCameraTag = "MainCamera";

    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Mesh renderers added to objects so far, active or not: a backend that uploads ahead sees when to look again.</summary>
    public int RenderersAdded { get; internal set; }

    internal void Add(MeshRenderer r)
    {
        r.RegistryIndex = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(MeshRenderer r)
    {
        int i = r.RegistryIndex;
        if (i < 0 || i >= _renderers.Count || _renderers[i] != r) return;
        // Order does not matter here, so swap the last one into the gap.
        int last = _renderers.Count - 1;
        _renderers[i] = _renderers[last];
        _renderers[i].RegistryIndex = i;
        _renderers.RemoveAt(last);
        r.RegistryIndex = -1;
    }

    internal void Add(Camera c) => _cameras.Add(c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    /// <summary>The camera that draws the world: the first active one tagged "MainCamera", else the first active one; null when none.</summary>
    public Camera? MainCamera()
    {
        Camera? tagged = null, any = null;
        foreach (var c in _cameras)
        {
            if (any is null || c.Object.Id < any.Object.Id) any = c;
            if (c.Object.Tag == MainCameraTag && (tagged is null || c.Object.Id < tagged.Object.Id)) tagged = c;
        }
        return tagged ?? any;
    }
}
