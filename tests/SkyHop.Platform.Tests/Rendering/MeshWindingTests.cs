/*
 * Checks triangle winding by geometry: the cross product of two edges gives the side a triangle
 * faces, and its dot product with a known outward direction must be positive. What counts as
 * outward differs by shape: away from the centre for convex solids, away from the tube's core for
 * the torus, and up for the plane. The last test repeats the check on a mesh appended through a
 * mirroring matrix.
 */
using System.Numerics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.Tests.RenderingChecks;

/// <summary>Every procedural mesh keeps the outward winding rule that culling and physics both rely on.</summary>
public class MeshWindingTests
{
    public static TheoryData<string> ConvexShapes => new() { "box", "cylinder", "cone", "frustum", "sphere", "panel", "hexahedron" };

    /// <summary>
    /// A name without its own arm falls through to the hexahedron. Its corners run x first, then y,
    /// then z, and form a block that widens from 2 × 2 at z = -1 to 4 × 4 at z = 1.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => Meshes.Box(2, 3, 4),
        "cylinder" => Meshes.Cylinder(1, 2, 12),
        "cone" => Meshes.Cone(1, 2, 12),
        "frustum" => Meshes.Frustum(2, 0.5f, 3, 9),
        "sphere" => Meshes.Sphere(1.5f, 8, 12),
        "panel" => Meshes.Panel(new Vector3(0, 0, 0), new Vector3(5, 0.5f, -2), 2f, 1f, 0.2f, Vector3.UnitY),
        _ => Meshes.Hexahedron([new(-1, -1, -1), new(1, -1, -1), new(-1, 1, -1), new(1, 1, -1), new(-2, -2, 1), new(2, -2, 1), new(-2, 2, 1), new(2, 2, 1)]),
    };

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void ConvexShapesWindEveryTriangleOutwardAndTheirNormalsAgree(string shape)
    {
        var mesh = Make(shape);
        // The mean of the vertices lies inside a convex solid, so every face must point away from
        // it. This would not hold for a shape with a hole.
        var centre = Vector3.Zero;
        foreach (var v in mesh.Vertices) centre += v / mesh.Vertices.Length;
        Assert.NotEmpty(mesh.Indices);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            var mid = (mesh.Vertices[a] + mesh.Vertices[b] + mesh.Vertices[c]) / 3f;
            // The comparison is strict, so a triangle without area, whose cross product is zero,
            // fails too.
            Assert.True(Vector3.Dot(face, mid - centre) > 0f, $"{shape}: triangle {t / 3} is wound inward");
            foreach (int i in new[] { a, b, c })
                Assert.True(Vector3.Dot(mesh.Normals[i], face) > 0f, $"{shape}: a vertex normal of triangle {t / 3} points against its face");
        }
    }

    [Fact]
    public void TorusRingFacesAlongZAndWindsAwayFromItsTube()
    {
        var torus = Meshes.Torus(6f, 0.5f, 24, 8);
        foreach (var v in torus.Vertices) Assert.InRange(MathF.Abs(v.Z), 0f, 0.5001f); // the hole is along Z
        for (int t = 0; t < torus.Indices.Length; t += 3)
        {
            var p = torus.Indices.AsSpan(t, 3).ToArray().Select(i => torus.Vertices[i]).ToArray();
            var mid = (p[0] + p[1] + p[2]) / 3f;
            // The nearest point on the ring's core circle is the reference. At the inner rim, x =
            // 5.5, outward means towards the torus centre, so measuring from the origin would give
            // the wrong sign.
            var tubeCentre = Vector3.Normalize(new Vector3(mid.X, mid.Y, 0)) * 6f;
            Assert.True(Vector3.Dot(Vector3.Cross(p[1] - p[0], p[2] - p[0]), mid - tubeCentre) > 0f);
        }
    }

    [Fact]
    public void PlaneFacesUp()
    {
        var plane = Meshes.Plane(4, 2);
        for (int t = 0; t < plane.Indices.Length; t += 3)
        {
            var (a, b, c) = (plane.Vertices[plane.Indices[t]], plane.Vertices[plane.Indices[t + 1]], plane.Vertices[plane.Indices[t + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f);
        }
    }

    [Fact]
    public void MirroringAppendKeepsFacesOutward()
    {
        // A scale of -1 on one axis turns the winding round, so Append has to reverse the index
        // order to keep the faces outward. The scale comes first in the product, which leaves the
        // box centred at x = +5.
        var b = new MeshBuilder();
        b.Append(Meshes.Box(1, 1, 1), Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0));
        var mirrored = b.Build();
        var centre = new Vector3(5, 0, 0);
        for (int t = 0; t < mirrored.Indices.Length; t += 3)
        {
            var (p0, p1, p2) = (mirrored.Vertices[mirrored.Indices[t]], mirrored.Vertices[mirrored.Indices[t + 1]], mirrored.Vertices[mirrored.Indices[t + 2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), (p0 + p1 + p2) / 3f - centre) > 0f);
        }
    }
}
