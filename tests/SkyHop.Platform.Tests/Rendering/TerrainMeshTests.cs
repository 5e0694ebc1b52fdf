/*
 * Checks terrain from the height grid to the chunk meshes: sampling, colouring, splitting into
 * chunks, and coarser versions with skirts. Most tests build a HeightField from a height function,
 * turn it into chunks through Meshes and check the geometry by counting triangles and taking cross
 * products. The sampling tests ask the field directly, since its heights have to agree with the
 * triangles that are drawn.
 */
using System.Numerics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.Tests.RenderingChecks;

public class TerrainMeshTests
{
    private static float Hills(float x, float z) => 10f * MathF.Sin(x * 0.05f) + 6f * MathF.Cos(z * 0.07f);

    private static readonly Func<float, float, Color> Grey = (h, s) => new Color(s, s, s);

    [Theory]
    [InlineData(300, 300, 128)] // larger than one 16-bit chunk
    [InlineData(1, 1, 128)]
    [InlineData(130, 5, 64)] // uneven remainder chunks
    [InlineData(600, 2, 1000)] // an oversized chunk request is held to what 16-bit indices allow
    public void ChunksFitSixteenBitIndicesAndTogetherCoverEveryCell(int cellsX, int cellsZ, int chunkCells)
    {
        var field = new HeightField(cellsX, cellsZ, 2f, new Vector3(-10, 0, -10), Hills);
        var chunks = Meshes.Terrain(field, Grey, chunkCells);
        // A grid of 300 × 300 cells has 301 × 301 = 90601 vertices, too many for 16-bit indices,
        // so it has to be split. The smallest chunk is one cell with four corners.
        Assert.All(chunks, c => Assert.InRange(c.Vertices.Length, 4, Mesh.MaxVertices));
        // Two triangles per cell: a lower sum would mean a gap, a higher one cells drawn twice.
        Assert.Equal(cellsX * cellsZ * 2, chunks.Sum(c => c.TriangleCount));
        // Every triangle faces up, so terrain is never culled from above.
        foreach (var c in chunks)
            for (int t = 0; t < c.Indices.Length; t += 3)
            {
                var (a, b, d) = (c.Vertices[c.Indices[t]], c.Vertices[c.Indices[t + 1]], c.Vertices[c.Indices[t + 2]]);
                Assert.True(Vector3.Cross(b - a, d - a).Y > 0f);
            }
    }

    [Fact]
    public void NeighbouringChunksShareTheirSeamExactly()
    {
        var field = new HeightField(8, 4, 5f, Vector3.Zero, Hills);
        var chunks = Meshes.Terrain(field, Grey, 4);
        Assert.Equal(2, chunks.Count);
        // The seam lies at 4 cells × 5 m = 20 m, and 4 cells along Z give 5 vertices. The
        // comparison is exact, because even a rounding difference between the chunks could open a
        // crack.
        var leftEdge = chunks[0].Vertices.Where(v => v.X == 20f).OrderBy(v => v.Z).ToArray();
        var rightEdge = chunks[1].Vertices.Where(v => v.X == 20f).OrderBy(v => v.Z).ToArray();
        Assert.Equal(5, leftEdge.Length);
        Assert.Equal(leftEdge, rightEdge); // no cracks
    }

    [Fact]
    public void SampledHeightFollowsTheDrawnTrianglesAndClampsOutside()
    {
        var field = new HeightField(4, 4, 10f, new Vector3(0, 5, 0), (x, z) => x + 2 * z);
        // A plane is reproduced exactly anywhere inside.
        Assert.Equal(5f + 13f + 2 * 27f, field.SampleHeight(13f, 27f), 3);
        // Outside the grid the edge height holds.
        Assert.Equal(field.SampleHeight(40f, 0f), field.SampleHeight(400f, -50f), 3);

        // Only the corner at (10, 0) is raised, to 8. The point (8, 1) lies in the triangle at the
        // origin, where height depends on x alone: 8 × 0.8 = 6.4. The point (5, 5) lies on the
        // diagonal, halfway between 8 and 0.
        var ridge = new HeightField(1, 1, 10f, Vector3.Zero, (x, z) => x == 10f && z == 0f ? 8f : 0f);
        // The cell splits along the (10, 0)–(0, 10) diagonal, as the mesh does; the other diagonal would give 5.6 here.
        Assert.Equal(6.4f, ridge.SampleHeight(8f, 1f), 3);
        Assert.Equal(4f, ridge.SampleHeight(5f, 5f), 3);
    }

    [Fact]
    public void ColoursComeFromHeightAndSteepnessAndBrokenHeightsBecomeZero()
    {
        // The samples along x become 0, 0, 0, 150 and 200, with the NaN at x = 2 stored as zero.
        // One NaN left in would spread to the slopes and bounds computed from it.
        var field = new HeightField(4, 1, 1f, Vector3.Zero, (x, z) => x < 2 ? 0f : (x == 2 ? float.NaN : 50f * x));
        Assert.Equal(0f, field.HeightAt(2, 0));
        var seen = new List<(float h, float s)>();
        Meshes.Terrain(field, (h, s) => { seen.Add((h, s)); return Color.White; });
        Assert.Contains(seen, p => p.h == 0f && p.s < 0.01f); // the flat part
        Assert.Contains(seen, p => p.h == 200f && p.s > 0.9f); // the cliff
    }

    /// <summary>
    /// NaN needs its own case because every ordered comparison with it is false, so a test for
    /// "zero or less" lets it through. ThrowsAny also accepts types derived from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 1f)]
    [InlineData(4, 0, 1f)]
    [InlineData(4, 4, 0f)]
    [InlineData(4, 4, float.NaN)]
    public void ImpossibleGridsAreRefused(int cellsX, int cellsZ, float cellSize) =>
        Assert.ThrowsAny<ArgumentException>(() => new HeightField(cellsX, cellsZ, cellSize, Vector3.Zero, (_, _) => 0f));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Coarser_chunks_take_every_step_th_sample_and_hang_an_outward_skirt_of_the_given_depth(int step)
    {
        var field = new HeightField(16, 8, 5f, Vector3.Zero, Hills);
        var chunks = Meshes.TerrainWithLods(field, Grey, 8, [new Meshes.TerrainLod(step, 50f)], skirtDepth: 12f);
        Assert.Equal(2, chunks.Count);
        foreach (var (nearMesh, far) in chunks)
        {
            var mesh = far[0].Mesh;
            Assert.Equal(50f, far[0].FromDistance);
            // A chunk is 8 cells wide, so step 4 leaves 2 cells per side and 8 edge segments: 2 ×
            // 2 × 2 + 8 × 2 = 24 triangles.
            int cells = 8 / step, edgeSegments = 4 * cells;
            // The grid's triangles, then two per skirt segment.
            Assert.Equal(cells * cells * 2 + edgeSegments * 2, mesh.TriangleCount);
            Assert.Equal(8 * 8 * 2 + 4 * 8 * 2, nearMesh.TriangleCount);
            var centre = mesh.Bounds.Center;
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (a, b, d) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
                var normal = Vector3.Cross(b - a, d - a);
                // Skirt triangles hang vertically, so their normal has almost no Y part. For
                // ground triangles Y is at least 25, the area of one 5 m cell, so the small limit
                // separates them clearly.
                bool skirt = MathF.Abs(normal.Y) < 1e-3f;
                if (!skirt) Assert.True(normal.Y > 0f);
                // A skirt faces away from its chunk, so the seam it covers is seen from the neighbour's side.
                else Assert.True(Vector3.Dot(normal, (a + b + d) / 3f - centre) > 0f);
            }
            // The first 81 vertices of the near mesh are its 9 × 9 grid; the skirt's vertices
            // follow and must not count as ground. The far mesh has to reach at least 12 m below
            // that ground, but less than 32 m.
            float lowest = mesh.Vertices.Min(v => v.Y), ground = nearMesh.Vertices.Take(81).Min(v => v.Y);
            Assert.True(lowest <= ground - 12f + 1e-3f && lowest > ground - 12f - 20f);
        }
    }
}
