using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SkyHop.Platform.Physics;

/// <summary>A sphere of <see cref="Radius"/> metres.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius, metres, above 0; scaled by the largest axis of the object's scale.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    internal override RigidBodyShape? CreateShape(Vector3 lossyScale, out Quaternion axisRotation, out string? problem)
    {
        axisRotation = Quaternion.Identity;
        var s = Vector3.Abs(lossyScale);
        float radius = _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        if (!ShapeSizes.ArePositive(radius))
        {
            problem = $"a radius of {radius}";
            return null;
        }
        problem = null;
        return new SphereShape(radius);
    }
}
