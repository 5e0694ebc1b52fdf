using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SkyHop.Platform.Physics;

/// <summary>Turns a height grid into one-sided triangles whose faces point up, the side the physics library collides with.</summary>
internal static class TerrainMesh
{
    // The triangle data is read-only once made, so colliders that share a height grid (a level loaded again, or in
    // another world) share it; each body still gets its own shapes.
    private static readonly ConditionalWeakTable<float[,], Grid> Made = new();

    private sealed record Grid(float CellSize, TriangleMesh Mesh);

    public static List<RigidBodyShape> Build(float[,] heights, float cellSize)
    {
        var grid = Made.GetValue(heights, h => new Grid(cellSize, Triangulate(h, cellSize)));
        var mesh = grid.CellSize == cellSize ? grid.Mesh : Triangulate(heights, cellSize);
        return new List<RigidBodyShape>(TriangleShape.CreateAllShapes(mesh));
    }

    private static TriangleMesh Triangulate(float[,] heights, float cellSize)
    {
        int rows = heights.GetLength(0), columns = heights.GetLength(1);
        var vertices = new JVector[rows * columns];
        for (int z = 0; z < rows; z++)
            for (int x = 0; x < columns; x++)
                vertices[z * columns + x] = new JVector(x * cellSize, heights[z, x], z * cellSize);

        var indices = new List<int>((rows - 1) * (columns - 1) * 6);
        var covered = new bool[rows - 1, columns - 1];
        for (int z = 0; z < rows - 1; z++)
        {
            for (int x = 0; x < columns - 1; x++)
            {
                if (covered[z, x]) continue;
                var (width, depth) = FlatBlock(heights, covered, x, z);
                int a = z * columns + x, b = a + width, c = a + depth * columns, d = c + width;
                // For corners a (x, z), b (x+w, z), c (x, z+d), d: (a, c, b) and (b, c, d) face +Y.
                indices.Add(a); indices.Add(c); indices.Add(b);
                indices.Add(b); indices.Add(c); indices.Add(d);
            }
        }
        return new TriangleMesh(vertices, [.. indices], true);
    }

    /// <summary>Cells a side of the largest level square one pair of triangles stands for.</summary>
    internal const int MaxFlatBlock = 4;

    /// <summary>
    /// The block of cells from (x, z) that one pair of triangles can cover exactly: a single cell, or up to
    /// <see cref="MaxFlatBlock"/> cells a side of level ground (sea bed, airfields, plains), a quarter to a third
    /// of a level's cells. Every shape costs the broad phase a tree node, so the same surface costs a good deal less.
    /// Marks the block's cells covered.
    /// </summary>
    private static (int Width, int Depth) FlatBlock(float[,] heights, bool[,] covered, int x, int z)
    {
        int width = 1, depth = 1;
        if (IsLevel(heights, covered, x, z))
        {
            // Level cells that share an edge share its height, so the block is one plane.
            while (width < MaxFlatBlock && IsLevel(heights, covered, x + width, z)) width++;
            while (depth < MaxFlatBlock && RowIsLevel(heights, covered, x, z + depth, width)) depth++;
        }
        for (int j = z; j < z + depth; j++)
            for (int i = x; i < x + width; i++)
                covered[j, i] = true;
        return (width, depth);
    }

    private static bool RowIsLevel(float[,] heights, bool[,] covered, int x, int z, int width)
    {
        for (int i = x; i < x + width; i++)
            if (!IsLevel(heights, covered, i, z)) return false;
        return true;
    }

    /// <summary>True when cell (x, z) is inside the grid, not yet covered, and its four corners share one height.</summary>
    private static bool IsLevel(float[,] heights, bool[,] covered, int x, int z)
    {
        if (z >= covered.GetLength(0) || x >= covered.GetLength(1) || covered[z, x]) return false;
        float h = heights[z, x];
        return heights[z, x + 1] == h && heights[z + 1, x] == h && heights[z + 1, x + 1] == h;
    }
}
