using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>The chase rule for one target, keeping the camera's own rotation.</summary>
public class PlaneCollider : FollowCamera
{
    public Transform? target;

    protected override Transform? FollowedTarget() => target;

    protected override bool LooksAtTarget => false;
}
