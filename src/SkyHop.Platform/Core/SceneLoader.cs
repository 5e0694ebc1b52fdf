namespace SkyHop.Platform.Core;

/// <summary>
/// Loads scenes by build index or by name. A load asked for during a frame is carried out at the end of that
/// frame; the handler that asked runs on to its end. An unknown scene is logged and the current one keeps running.
/// </summary>
public sealed class SceneLoader
{
    private readonly Log _log;
    private (SceneDefinition Scene, int BuildIndex)? _requested;

    internal SceneLoader(Log log, SceneRoster roster)
    {
        _log = log;
        Roster = roster;
    }

    public SceneRoster Roster { get; }

    /// <summary>The scene now running; an empty placeholder until the first load is carried out.</summary>
    public Scene Active { get; internal set; } = new("(none)", -1, 0);

    /// <summary>True when a load waits for the end of the frame.</summary>
    public bool IsLoadPending => _requested is not null;

    /// <summary>Number of loads carried out so far.</summary>
    public int LoadCount { get; internal set; }

    /// <summary>Asks for the scene with this build index; false (and an error line) when the roster lacks it.</summary>
    public bool Load(int buildIndex)
    {
        if (!Roster.TryGet(buildIndex, out var scene))
        {
            _log.Error($"Scene with build index {buildIndex} cannot be loaded: the roster has {Roster.BuildScenes.Count} scenes. {Active} keeps running.");
            return false;
        }
        _requested = (scene, buildIndex);
        return true;
    }

    /// <summary>Asks for the scene with this exact name; false (and an error line) when the roster lacks it.</summary>
    public bool Load(string name)
    {
        if (!Roster.TryGet(name, out var scene, out int index))
        {
            _log.Error($"Scene \"{name}\" cannot be loaded: it is not in the roster. {Active} keeps running.");
            return false;
        }
        _requested = (scene, index);
        return true;
    }

    /// <summary>Reloads the running scene by its name.</summary>
    public bool ReloadActive() => Load(Active.Name);

    internal (SceneDefinition Scene, int BuildIndex)? TakeRequest()
    {
        var r = _requested;
        _requested = null;
        return r;
    }
}
