using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// Builds a level group's contents the first time the group is shown: a flying scene holds all ten groups for the
/// level manager to switch, but only the flown one needs its terrain, runways and course.
/// </summary>
public sealed class LazyLevelContent : Component
{
    /// <summary>Builds the contents under the given group; called once.</summary>
    public Action<SceneObject>? Build;

    public bool Built { get; private set; }

    protected override void OnActivated()
    {
        if (Built) return;
        Built = true;
        Build?.Invoke(Object);
    }
}
