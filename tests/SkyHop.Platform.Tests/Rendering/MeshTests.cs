/*
 * Checks that the mesh constructor refuses data that could not be drawn and that a combined mesh
 * gets bounds around everything in it.
 */
using System.Numerics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.Tests.RenderingChecks;

public class MeshTests
{
    public static TheoryData<string> BadMeshes => new() { "too many vertices", "normals short", "colours short", "index out of range", "negative index", "partial triangle" };

    /// <summary>
    /// Each fault spoils one input and leaves the others valid, so the refusal can only come from
    /// that fault. With three vertices the valid indices are 0 to 2, which makes 3 the smallest one
    /// out of range. Assert.Throws wants exactly ArgumentException; a derived type would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadMeshes))]
    public void MeshesTheRendererCouldNotDrawAreRefusedWithAClearMessage(string fault)
    {
        int n = fault == "too many vertices" ? Mesh.MaxVertices + 1 : 3;
        var v = new Vector3[n];
        var normals = new Vector3[fault == "normals short" ? n - 1 : n];
        Color[]? colors = fault == "colours short" ? new Color[n - 1] : null;
        int[] indices = fault switch
        {
            "index out of range" => [0, 1, 3],
            "negative index" => [0, -1, 2],
            "partial triangle" => [0, 1],
            _ => [0, 1, 2],
        };
        var ex = Assert.Throws<ArgumentException>(() => new Mesh(v, normals, indices, colors));
        Assert.False(string.IsNullOrWhiteSpace(ex.Message));
    }

    [Fact]
    public void BoundsEncloseEveryVertex()
    {
        var mesh = Meshes.Sphere(2f, 6, 8);
        // The two parts lie well apart, so bounds taken from just one of them would miss vertices
        // of the other.
        var b = new MeshBuilder();
        b.Append(mesh, Matrix4x4.CreateTranslation(10, -3, 4));
        b.Append(Meshes.Box(1, 8, 1), Matrix4x4.Identity);
        var combined = b.Build();
        foreach (var v in combined.Vertices)
            Assert.True(Vector3.Distance(v, combined.Bounds.Center) <= combined.Bounds.Radius + 1e-4f);
    }
}
