namespace SkyHop.Platform.Core;

/// <summary>A loaded scene: its roster name and build index (−1 for scenes outside the build roster).</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex, int handle)
    {
        Name = name;
        BuildIndex = buildIndex;
        Handle = handle;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    internal int Handle { get; }

    public override string ToString() => BuildIndex >= 0 ? $"scene \"{Name}\" (#{BuildIndex})" : $"scene \"{Name}\"";
}
