using System.Numerics;
using SkyHop.Platform.Physics;

namespace SkyHop.Platform.Tests.Physics;

/// <summary>Level stretches of a height grid collide as fewer, larger triangles over exactly the same surface.</summary>
public class TerrainFlatGroundTests
{
    private const float Cell = 2f;

    // [z, x]: a level plateau at 3 m (6 × 5 cells) beside one at 0 m, a slope, a lone level cell and a level strip on the far edge.
    private static float[,] MixedGround()
    {
        const int n = 12;
        var h = new float[n, n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
                h[z, x] = x <= 5 && z <= 4 ? 3f : z <= 4 ? 0f : 0.5f * x + 0.25f * z * z;
        h[8, 2] = h[8, 3] = h[9, 2] = h[9, 3] = 7f;
        // The plateau's far corner raised: the cell inside it has three corners at 3 m and one above.
        h[4, 5] = 4f;
        for (int x = 0; x < n; x++) h[n - 1, x] = h[n - 2, x] = 9f;
        return h;
    }

    /// <summary>Height of the grid's surface of two triangles a cell, split along the diagonal from (x+1, z) to (x, z+1).</summary>
    private static float CellSurface(float[,] h, float px, float pz)
    {
        int x = System.Math.Min((int)(px / Cell), h.GetLength(1) - 2), z = System.Math.Min((int)(pz / Cell), h.GetLength(0) - 2);
        float tx = px / Cell - x, tz = pz / Cell - z;
        float a = h[z, x], b = h[z, x + 1], c = h[z + 1, x], d = h[z + 1, x + 1];
        return tx + tz <= 1f ? a + (b - a) * tx + (c - a) * tz : d + (c - d) * (1f - tx) + (b - d) * (1f - tz);
    }

    [Fact]
    public void Rays_everywhere_over_the_field_find_the_surface_of_two_triangles_a_cell()
    {
        var heights = MixedGround();
        using var s = PhysicsScene.Build(e => e.CreateObject("ground").AddComponent<TerrainCollider>(t => { t.CellSize = Cell; t.Heights = heights; }));
        float size = (heights.GetLength(0) - 1) * Cell;
        for (float z = 0.13f; z < size; z += 0.37f)
            for (float x = 0.11f; x < size; x += 0.41f)
            {
                Assert.True(s.Engine.Physics.Raycast(new Vector3(x, 50f, z), -Vector3.UnitY, out var hit), $"missed at ({x}, {z})");
                Assert.True(MathF.Abs(hit.Point.Y - CellSurface(heights, x, z)) < 1e-3f, $"at ({x}, {z}) hit {hit.Point.Y}, surface {CellSurface(heights, x, z)}");
            }
    }

    public static TheoryData<string, int> Grounds => new()
    {
        // 8 × 8 level cells: four blocks of the largest size.
        { "level", 4 * 2 },
        // 9 × 4: two blocks of 4 × 4 and a column of 1 × 4.
        { "level strip", 3 * 2 },
        // Nothing level: two triangles a cell.
        { "slope", 8 * 8 * 2 },
        // Two level halves at different heights meet along a row of sloping cells and are not joined.
        { "two levels", 2 * 2 + 8 * 2 + 2 * 2 },
    };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void Level_ground_takes_a_pair_of_triangles_a_block(string ground, int triangles)
    {
        float[,] h = ground switch
        {
            "level" => new float[9, 9],
            "level strip" => new float[5, 10],
            "slope" => Grid(9, 9, (x, z) => x + 0.1f * z),
            _ => Grid(9, 9, (x, z) => z <= 4 ? 0f : 2f),
        };
        Assert.Equal(triangles, TerrainMesh.Build(h, Cell).Count);
    }

    private static float[,] Grid(int rows, int columns, Func<int, int, float> height)
    {
        var h = new float[rows, columns];
        for (int z = 0; z < rows; z++)
            for (int x = 0; x < columns; x++)
                h[z, x] = height(x, z);
        return h;
    }
}
