using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SkyHop.Platform.Physics;

/// <summary>A capsule of <see cref="Radius"/> and total <see cref="Height"/> (caps included) along own axis <see cref="Direction"/> (0 X, 1 Y, 2 Z).</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>Radius, metres, above 0.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    /// <summary>Total length along the axis, caps included, metres; below 2·Radius it is a sphere.</summary>
    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    /// <summary>Own axis of the capsule: 0 X, 1 Y, 2 Z.</summary>
    public int Direction
    {
        get => _direction;
        set { _direction = value; ShapeChanged(); }
    }

    internal override RigidBodyShape? CreateShape(Vector3 lossyScale, out Quaternion axisRotation, out string? problem)
    {
        var s = Vector3.Abs(lossyScale);
        // The shape's own axis is Y; turn it onto X or Z, and scale along and across that axis.
        (axisRotation, float along, float across) = _direction switch
        {
            0 => (Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f), s.X, MathF.Max(s.Y, s.Z)),
            2 => (Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), s.Z, MathF.Max(s.X, s.Y)),
            _ => (Quaternion.Identity, s.Y, MathF.Max(s.X, s.Z)),
        };
        float radius = _radius * across;
        float cylinder = MathF.Max(0f, _height * along - 2f * radius);
        if (!ShapeSizes.ArePositive(radius) || !float.IsFinite(cylinder))
        {
            problem = $"a radius of {radius} and a height of {_height * along}";
            return null;
        }
        problem = null;
        return cylinder > 0f ? new CapsuleShape(radius, cylinder) : new SphereShape(radius);
    }
}
