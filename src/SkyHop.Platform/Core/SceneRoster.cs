namespace SkyHop.Platform.Core;

/// <summary>
/// The scenes the engine can load: the build roster, addressed by index 0, 1, 2… and by name,
/// plus extra scenes (tools, test ranges) reachable by name only.
/// </summary>
public sealed class SceneRoster
{
    private readonly List<SceneDefinition> _build = new();
    private readonly List<SceneDefinition> _extra = new();

    public IReadOnlyList<SceneDefinition> BuildScenes => _build;

    public IReadOnlyList<SceneDefinition> ExtraScenes => _extra;

    /// <summary>Appends a scene to the build roster; its build index is its position.</summary>
    public SceneRoster Add(SceneDefinition scene)
    {
        EnsureUnique(scene.Name);
        _build.Add(scene);
        return this;
    }

    /// <summary>Adds a scene that is loadable by name but has no build index.</summary>
    public SceneRoster AddExtra(SceneDefinition scene)
    {
        EnsureUnique(scene.Name);
        _extra.Add(scene);
        return this;
    }

    public bool TryGet(int buildIndex, out SceneDefinition scene)
    {
        if (buildIndex >= 0 && buildIndex < _build.Count)
        {
            scene = _build[buildIndex];
            return true;
        }
        scene = null!;
        return false;
    }

    /// <summary>Finds a scene by its exact name; <paramref name="buildIndex"/> is −1 for an extra scene.</summary>
    public bool TryGet(string name, out SceneDefinition scene, out int buildIndex)
    {
        for (int i = 0; i < _build.Count; i++)
            if (_build[i].Name == name) { scene = _build[i]; buildIndex = i; return true; }
        foreach (var s in _extra)
            if (s.Name == name) { scene = s; buildIndex = -1; return true; }
        scene = null!;
        buildIndex = -1;
        return false;
    }

    /// <summary>Name of a scene matched without regard to case, for command lines; null when none matches.</summary>
    public string? MatchName(string name)
    {
        foreach (var s in _build.Concat(_extra))
            if (string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) return s.Name;
        return null;
    }

    private void EnsureUnique(string name)
    {
        if (TryGet(name, out _, out _)) throw new ArgumentException($"A scene named \"{name}\" is already in the roster.", nameof(name));
    }
}
