namespace SkyHop.Platform.Core;

/// <summary>
/// Counts changes to what is shown and in which order: an object's hierarchy flag, a parent, a component added or
/// switched on or off, a removal asked for. Lists built from the scene graph (the interface's draw order) keep the
/// count they were built at and are rebuilt only when it moved.
/// </summary>
public sealed class SceneGraphChanges
{
    /// <summary>Goes up by one with each change; compare for equality only.</summary>
    public int Version { get; private set; }

    internal void Changed() => Version++;
}
