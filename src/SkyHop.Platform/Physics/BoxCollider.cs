using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SkyHop.Platform.Physics;

/// <summary>A box, <see cref="Size"/> full extents in the object's own frame (scaled by the object's scale).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full extents along own X, Y, Z, metres; each above 0.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    internal override RigidBodyShape? CreateShape(Vector3 lossyScale, out Quaternion axisRotation, out string? problem)
    {
        axisRotation = Quaternion.Identity;
        var size = Vector3.Abs(_size * lossyScale);
        if (!ShapeSizes.ArePositive(size.X, size.Y, size.Z))
        {
            problem = $"a size of {size}";
            return null;
        }
        problem = null;
        return new BoxShape(size.X, size.Y, size.Z);
    }
}
