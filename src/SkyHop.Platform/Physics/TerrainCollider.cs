using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SkyHop.Platform.Physics;

/// <summary>
/// Static heightfield ground. Heights[z, x] are metres above the object's position; cell (x, z) spans
/// <see cref="CellSize"/> metres, starting at the object's position and growing along +X and +Z.
/// The object's rotation and scale do not apply; the ground is solid from above and open from below.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private float[,] _heights = new float[2, 2];
    private float _cellSize = 1f;

    /// <summary>
    /// Heights in metres, [z, x], at least 2 × 2 samples, all finite. Kept, not copied, and read-only once given:
    /// colliders handed the same array share its triangles, so assign a new array to change the ground.
    /// </summary>
    public float[,] Heights
    {
        get => _heights;
        set { _heights = value; ShapeChanged(); }
    }

    /// <summary>Spacing of the samples along X and Z, metres, above 0.</summary>
    public float CellSize
    {
        get => _cellSize;
        set { _cellSize = value; ShapeChanged(); }
    }

    /// <summary>Ground height at a world X/Z, metres, bilinear between samples; NaN outside the field.</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        var h = _heights;
        if (h is null || Problem() is not null) return float.NaN;
        var origin = Transform.Position;
        float fx = (worldPosition.X - origin.X) / _cellSize;
        float fz = (worldPosition.Z - origin.Z) / _cellSize;
        int maxX = h.GetLength(1) - 1, maxZ = h.GetLength(0) - 1;
        if (!(fx >= 0f && fz >= 0f && fx <= maxX && fz <= maxZ)) return float.NaN;
        int x0 = System.Math.Min((int)fx, maxX - 1), z0 = System.Math.Min((int)fz, maxZ - 1);
        float tx = fx - x0, tz = fz - z0;
        float near = h[z0, x0] + (h[z0, x0 + 1] - h[z0, x0]) * tx;
        float far = h[z0 + 1, x0] + (h[z0 + 1, x0 + 1] - h[z0 + 1, x0]) * tx;
        return origin.Y + near + (far - near) * tz;
    }

    /// <summary>What is wrong with the field, or null when it can be built.</summary>
    internal string? Problem()
    {
        var h = _heights;
        if (h is null) return "no heights";
        if (h.GetLength(0) < 2 || h.GetLength(1) < 2) return $"{h.GetLength(0)} × {h.GetLength(1)} samples (it needs at least 2 × 2)";
        if (!ShapeSizes.ArePositive(_cellSize)) return $"a cell size of {_cellSize}";
        foreach (float v in h)
            if (!float.IsFinite(v)) return "a height that is not a finite number";
        return null;
    }

    /// <summary>The triangles of the field in the object's frame, each facing up.</summary>
    internal List<RigidBodyShape>? CreateTriangles(out string? problem)
    {
        problem = Problem();
        return problem is null ? TerrainMesh.Build(_heights, _cellSize) : null;
    }

    internal override RigidBodyShape? CreateShape(Vector3 lossyScale, out Quaternion axisRotation, out string? problem)
    {
        axisRotation = Quaternion.Identity;
        problem = null;
        return null;
    }
}
