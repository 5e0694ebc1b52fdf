using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>Keeps its object at the world offset from <see cref="player"/> that it had at scene start, whatever the turns.</summary>
public class FollowKar : Component
{
    public SceneObject? player;
    /// <summary>World offset from the followed object, metres; measured at scene start.</summary>
    public Vector3 offset;

    protected override void OnStart() => offset = Transform.Position - player!.Transform.Position;

    protected override void OnCameraStep() => Transform.Position = player!.Transform.Position + offset;
}
