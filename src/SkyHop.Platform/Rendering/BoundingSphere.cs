using System.Numerics;

namespace SkyHop.Platform.Rendering;

/// <summary>A sphere by centre and radius, metres.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius)
{
    /// <summary>A sphere around the box of the points (not the smallest one, but close and cheap).</summary>
    public static BoundingSphere Enclosing(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return new BoundingSphere(Vector3.Zero, 0f);
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var center = (min + max) * 0.5f;
        float r2 = 0f;
        foreach (var p in points) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, center));
        return new BoundingSphere(center, MathF.Sqrt(r2));
    }

    /// <summary>This sphere carried into the frame of <paramref name="localToWorld"/>; the radius grows with the largest scale.</summary>
    public BoundingSphere Transformed(in Matrix4x4 localToWorld)
    {
        var c = Vector3.Transform(Center, localToWorld);
        float sx = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared();
        float sy = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared();
        float sz = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared();
        return new BoundingSphere(c, Radius * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz))));
    }
}
