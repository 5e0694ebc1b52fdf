using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>A trigger volume over the ground; the arcade controller reads its class-wide flag as "on the ground".</summary>
public class GroundTriggerScript : Component
{
    /// <summary>1 after any collider entered any ground volume, 0 after any left one. Class-wide: kept across scene loads.</summary>
    public static int triggered;

    protected override void OnTriggerEntered(SceneObject other) => triggered = 1;

    protected override void OnTriggerLeft(SceneObject other) => triggered = 0;
}
