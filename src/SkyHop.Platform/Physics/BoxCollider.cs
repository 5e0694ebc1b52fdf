using System.Numerics;

namespace SkyHop.Platform.Physics;

/// <summary>A box, <see cref="Size"/> full extents in the object's own frame (scaled by the object's scale).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}
