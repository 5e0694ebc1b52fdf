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

        var indices = new int[(rows - 1) * (columns - 1) * 6];
        int i = 0;
        for (int z = 0; z < rows - 1; z++)
        {
            for (int x = 0; x < columns - 1; x++)
            {
                int a = z * columns + x, b = a + 1, c = a + columns, d = c + 1;
                // For corners a (x, z), b (x+1, z), c (x, z+1), d: (a, c, b) and (b, c, d) face +Y.
                indices[i++] = a; indices[i++] = c; indices[i++] = b;
                indices[i++] = b; indices[i++] = c; indices[i++] = d;
            }
        }
        return new TriangleMesh(vertices, indices, true);
    }
}
