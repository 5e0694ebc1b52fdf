using System.Numerics;

namespace SkyHop.Platform.Rendering;

public static partial class Meshes
{
    /// <summary>A cylinder along Y, centred, with flat caps; smooth sides.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16) => Frustum(radius, radius, height, segments);

    /// <summary>A cone along Y, centred: base of <paramref name="radius"/> at −height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16) => Frustum(radius, 0f, height, segments);

    /// <summary>A truncated cone along Y, centred, with flat caps where the radius is above zero.</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 16)
    {
        segments = System.Math.Max(3, segments);
        var b = new MeshBuilder();
        float y0 = -height * 0.5f, y1 = height * 0.5f;
        // The side normal leans up by the slope of the side.
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            b.AddVertex(dir * bottomRadius + new Vector3(0, y0, 0), n);
            b.AddVertex(dir * topRadius + new Vector3(0, y1, 0), n);
        }
        for (int i = 0; i < segments; i++)
        {
            int a0 = i * 2, a1 = a0 + 1, c0 = a0 + 2, c1 = a0 + 3;
            float mid = (i + 0.5f) * MathF.Tau / segments;
            var outward = new Vector3(MathF.Cos(mid), 0, MathF.Sin(mid));
            b.AddTriangleFacing(a0, c0, a1, outward);
            if (topRadius > 0f) b.AddTriangleFacing(a1, c0, c1, outward);
        }
        if (bottomRadius > 0f) AddDisc(b, bottomRadius, y0, -Vector3.UnitY, segments);
        if (topRadius > 0f) AddDisc(b, topRadius, y1, Vector3.UnitY, segments);
        return b.Build();
    }

    private static void AddDisc(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        int center = b.AddVertex(new Vector3(0, y, 0), normal);
        int first = b.VertexCount;
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            b.AddVertex(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius), normal);
        }
        for (int i = 0; i < segments; i++)
            b.AddTriangleFacing(center, first + i, first + (i + 1) % segments, normal);
    }

    /// <summary>A sphere, centred, smooth.</summary>
    public static Mesh Sphere(float radius, int rings = 10, int segments = 16)
    {
        rings = System.Math.Max(2, rings);
        segments = System.Math.Max(3, segments);
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * radius, n);
            }
        }
        AddGrid(b, 0, rings, segments, pole: true);
        return b.Build();
    }

    /// <summary>
    /// A torus ring in the XY plane with its hole along own Z, so a ring faces a plane flying along Z.
    /// <paramref name="radius"/> is from the centre to the middle of the tube.
    /// </summary>
    public static Mesh Torus(float radius, float tubeRadius, int ringSegments = 32, int tubeSegments = 10)
    {
        ringSegments = System.Math.Max(3, ringSegments);
        tubeSegments = System.Math.Max(3, tubeSegments);
        var b = new MeshBuilder();
        for (int i = 0; i <= ringSegments; i++)
        {
            float a = MathF.Tau * i / ringSegments;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            for (int j = 0; j <= tubeSegments; j++)
            {
                float t = MathF.Tau * j / tubeSegments;
                var n = dir * MathF.Cos(t) + Vector3.UnitZ * MathF.Sin(t);
                b.AddVertex(dir * radius + n * tubeRadius, n);
            }
        }
        AddGrid(b, 0, ringSegments, tubeSegments, pole: false);
        return b.Build();
    }

    /// <summary>Triangles over a (rows+1)×(cols+1) vertex grid whose vertex normals point outward.</summary>
    private static void AddGrid(MeshBuilder b, int start, int rows, int cols, bool pole)
    {
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                int i00 = start + r * (cols + 1) + c, i01 = i00 + 1, i10 = i00 + cols + 1, i11 = i10 + 1;
                var n = b.NormalAt(i00) + b.NormalAt(i01) + b.NormalAt(i10) + b.NormalAt(i11);
                // At a pole one edge collapses to a point; skip the triangle that would be empty.
                if (!(pole && r == 0)) b.AddTriangleFacing(i00, i10, i01, n);
                if (!(pole && r == rows - 1)) b.AddTriangleFacing(i01, i10, i11, n);
            }
    }
}
