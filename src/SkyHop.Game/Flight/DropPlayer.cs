using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>
/// Walks its object (a passenger being dropped off) straight to <c>target[i]</c> while <see cref="move"/> is set,
/// and removes the figure <see cref="man"/> once <see cref="player"/> is within 1 m of that target.
/// </summary>
public class DropPlayer : Component
{
    /// <summary>The walk animation; set in the scene, not driven from here.</summary>
    public Component? anim;
    public bool move;
    public Transform[] target = [];
    /// <summary>Index of the target walked to.</summary>
    public int i;
    /// <summary>Walking speed, metres per second.</summary>
    public float speed;
    /// <summary>Whose distance to the target decides arrival.</summary>
    public Transform? player;
    /// <summary>The figure removed on arrival.</summary>
    public SceneObject? man;
    public SceneObject? players;

    /// <summary>Within this distance of the target, metres, the drop-off is done.</summary>
    public const float ArrivalDistance = 1f;

    protected override void OnFrame()
    {
        var from = player!.Position;
        var to = target[i].Position;
        if (move) Transform.Position = MoveTowards(Transform.Position, to, speed * Engine.Time.DeltaTime);
        if (Vector3.Distance(from, to) <= ArrivalDistance) Engine.Remove(man!);
    }

    /// <summary>A step of at most <paramref name="maxStep"/> metres towards <paramref name="to"/>, landing on it rather than passing it.</summary>
    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        float distance = gap.Length();
        if (distance <= maxStep || distance == 0f) return to;
        return from + gap / distance * maxStep;
    }
}
