using System.Numerics;

namespace SkyHop.Platform.Rendering;

public static partial class Meshes
{
    /// <summary>Cells per side of one terrain chunk: 128² cells is 16,641 vertices, well inside 16-bit indices.</summary>
    public const int DefaultTerrainChunkCells = 128;

    /// <summary>
    /// The terrain of a height field as indexed chunks in world coordinates, at most <paramref name="chunkCells"/>
    /// cells a side each. <paramref name="colorOf"/> picks a vertex colour from its height (metres) and its
    /// steepness (0 flat to 1 vertical).
    /// </summary>
    public static List<Mesh> Terrain(HeightField field, Func<float, float, Color> colorOf, int chunkCells = DefaultTerrainChunkCells)
    {
        // (n + 1)² vertices must fit 16-bit indices.
        chunkCells = System.Math.Clamp(chunkCells, 1, 255);
        var chunks = new List<Mesh>();
        for (int cj = 0; cj < field.CellsZ; cj += chunkCells)
            for (int ci = 0; ci < field.CellsX; ci += chunkCells)
                chunks.Add(TerrainChunk(field, colorOf, ci, cj, System.Math.Min(chunkCells, field.CellsX - ci), System.Math.Min(chunkCells, field.CellsZ - cj)));
        return chunks;
    }

    private static Mesh TerrainChunk(HeightField f, Func<float, float, Color> colorOf, int i0, int j0, int nx, int nz)
    {
        int stride = nx + 1;
        int count = stride * (nz + 1);
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var colors = new Color[count];
        for (int j = 0; j <= nz; j++)
            for (int i = 0; i <= nx; i++)
            {
                int k = j * stride + i;
                float h = f.HeightAt(i0 + i, j0 + j);
                vertices[k] = new Vector3(f.Origin.X + (i0 + i) * f.CellSize, h, f.Origin.Z + (j0 + j) * f.CellSize);
                normals[k] = f.NormalAt(i0 + i, j0 + j);
                colors[k] = colorOf(h, 1f - normals[k].Y);
            }
        var indices = new int[nx * nz * 6];
        int n = 0;
        for (int j = 0; j < nz; j++)
            for (int i = 0; i < nx; i++)
            {
                int p00 = j * stride + i, p10 = p00 + 1, p01 = p00 + stride, p11 = p01 + 1;
                // Both triangles face +Y: cross(p01 − p00, p10 − p00) points up.
                indices[n++] = p00; indices[n++] = p01; indices[n++] = p10;
                indices[n++] = p10; indices[n++] = p01; indices[n++] = p11;
            }
        return new Mesh(vertices, normals, indices, colors);
    }
}
