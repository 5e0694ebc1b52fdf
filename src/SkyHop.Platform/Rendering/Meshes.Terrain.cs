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

    /// <summary>One level of detail of <see cref="TerrainWithLods"/>: a sample every <paramref name="Step"/> cells, from a distance.</summary>
    public readonly record struct TerrainLod(int Step, float FromDistance);

    /// <summary>
    /// Like <see cref="Terrain"/>, each chunk with coarser versions for the distance (every step-th sample). Every
    /// version hangs a skirt of <paramref name="skirtDepth"/> metres from its edges, so where a fine chunk meets a
    /// coarse one the seam shows ground, not sky. Steps must divide the chunk size.
    /// </summary>
    public static List<(Mesh Near, MeshLod[] Far)> TerrainWithLods(HeightField field, Func<float, float, Color> colorOf, int chunkCells,
        IReadOnlyList<TerrainLod> lods, float skirtDepth)
    {
        chunkCells = System.Math.Clamp(chunkCells, 1, 255);
        var chunks = new List<(Mesh, MeshLod[])>();
        for (int cj = 0; cj < field.CellsZ; cj += chunkCells)
            for (int ci = 0; ci < field.CellsX; ci += chunkCells)
            {
                int nx = System.Math.Min(chunkCells, field.CellsX - ci), nz = System.Math.Min(chunkCells, field.CellsZ - cj);
                var near = TerrainChunk(field, colorOf, ci, cj, nx, nz, 1, skirtDepth);
                var far = new MeshLod[lods.Count];
                for (int k = 0; k < lods.Count; k++)
                {
                    int step = nx % lods[k].Step == 0 && nz % lods[k].Step == 0 ? lods[k].Step : 1;
                    far[k] = new MeshLod(TerrainChunk(field, colorOf, ci, cj, nx, nz, step, skirtDepth), lods[k].FromDistance);
                }
                chunks.Add((near, far));
            }
        return chunks;
    }

    private static Mesh TerrainChunk(HeightField f, Func<float, float, Color> colorOf, int i0, int j0, int nx, int nz, int step, float skirtDepth)
    {
        int sx = nx / step, sz = nz / step, stride = sx + 1;
        int grid = stride * (sz + 1), rim = 2 * (sx + sz);
        var vertices = new Vector3[grid + 2 * 2 * rim];
        var normals = new Vector3[vertices.Length];
        var colors = new Color[vertices.Length];
        for (int j = 0; j <= sz; j++)
            for (int i = 0; i <= sx; i++)
            {
                int k = j * stride + i, gi = i0 + i * step, gj = j0 + j * step;
                float h = f.HeightAt(gi, gj);
                vertices[k] = new Vector3(f.Origin.X + gi * f.CellSize, h, f.Origin.Z + gj * f.CellSize);
                normals[k] = f.NormalAt(gi, gj);
                colors[k] = colorOf(h, 1f - normals[k].Y);
            }
        var indices = new List<int>(sx * sz * 6 + rim * 6);
        for (int j = 0; j < sz; j++)
            for (int i = 0; i < sx; i++)
            {
                int p00 = j * stride + i, p10 = p00 + 1, p01 = p00 + stride, p11 = p01 + 1;
                indices.AddRange([p00, p01, p10, p10, p01, p11]);
            }
        int next = grid;
        void Skirt(int a, int b, Vector3 outward)
        {
            // Each edge segment gets its own two lowered copies, so the skirt's colours follow the ground above it.
            int top0 = next++, top1 = next++, low0 = next++, low1 = next++;
            (vertices[top0], normals[top0], colors[top0]) = (vertices[a], normals[a], colors[a]);
            (vertices[top1], normals[top1], colors[top1]) = (vertices[b], normals[b], colors[b]);
            (vertices[low0], normals[low0], colors[low0]) = (vertices[a] - Vector3.UnitY * skirtDepth, normals[a], colors[a]);
            (vertices[low1], normals[low1], colors[low1]) = (vertices[b] - Vector3.UnitY * skirtDepth, normals[b], colors[b]);
            bool outwardWound = Vector3.Dot(Vector3.Cross(vertices[top1] - vertices[top0], vertices[low0] - vertices[top0]), outward) > 0f;
            if (outwardWound) indices.AddRange([top0, top1, low0, top1, low1, low0]);
            else indices.AddRange([top1, top0, low0, low1, top1, low0]);
        }
        if (skirtDepth > 0f)
        {
            for (int i = 0; i < sx; i++)
            {
                Skirt(i, i + 1, -Vector3.UnitZ);
                Skirt(sz * stride + i, sz * stride + i + 1, Vector3.UnitZ);
            }
            for (int j = 0; j < sz; j++)
            {
                Skirt(j * stride, (j + 1) * stride, -Vector3.UnitX);
                Skirt(j * stride + sx, (j + 1) * stride + sx, Vector3.UnitX);
            }
        }
        Array.Resize(ref vertices, next);
        Array.Resize(ref normals, next);
        Array.Resize(ref colors, next);
        return new Mesh(vertices, normals, [.. indices], colors);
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
