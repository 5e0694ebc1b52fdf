using System.Numerics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.Tests.RenderingChecks;

public class MeshTrimTests
{
    // Two triangles side by side: (0, 1, 2) on the left, (1, 3, 2) on the right; x is what the cases hide by.
    private static Mesh Quad() => new(
        [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 1)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [0, 1, 2, 1, 3, 2]);

    [Theory]
    [InlineData(-1f, new[] { 0, 1, 2, 1, 3, 2 })]
    // Only the left column hidden: both triangles have a corner out of it.
    [InlineData(0f, new[] { 0, 1, 2, 1, 3, 2 })]
    [InlineData(2f, new int[0])]
    public void Only_triangles_hidden_at_all_three_corners_are_left_out(float hiddenUpToX, int[] kept)
    {
        var quad = Quad();
        var trimmed = Meshes.WithoutTriangles(quad, p => p.X <= hiddenUpToX);
        Assert.Equal(kept, trimmed.Indices);
        Assert.Equal(quad.Bounds, trimmed.Bounds);
    }

    [Fact]
    public void A_triangle_wholly_hidden_goes_and_the_vertices_stay()
    {
        var quad = Quad();
        // Corners 0, 1 and 2 are hidden, corner 3 is not: the left triangle goes.
        var trimmed = Meshes.WithoutTriangles(quad, p => p.X + p.Z <= 1f);
        Assert.Equal([1, 3, 2], trimmed.Indices);
        Assert.Same(quad.Vertices, trimmed.Vertices);
        Assert.Same(quad, Meshes.WithoutTriangles(quad, _ => false));
    }
}
