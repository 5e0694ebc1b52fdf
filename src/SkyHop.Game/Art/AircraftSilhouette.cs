using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// The outline of an aircraft seen from straight above, as one flat mesh in the model's own XZ plane (facing +Y):
/// the model's triangles are filled into a grid of small cells, and each block of covered cells becomes one quad.
/// No two quads overlap, so the outline drawn translucent is one even shade.
/// </summary>
public static class AircraftSilhouette
{
    /// <summary>Side of one grid cell, metres of the model: finer than a shadow's edge can be told apart from the chase view.</summary>
    public const float Cell = 0.2f;

    /// <summary>
    /// The outline of every mesh under <paramref name="root"/> (placed by their poses relative to it), leaving out
    /// the parts under any of <paramref name="leaveOut"/>.
    /// </summary>
    public static Mesh Build(SceneObject root, IReadOnlyCollection<SceneObject> leaveOut, float cell = Cell)
    {
        var triangles = new List<(Vector2 A, Vector2 B, Vector2 C)>();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh || IsUnder(renderer.Object, leaveOut)) continue;
            var flat = new Vector2[mesh.Vertices.Length];
            for (int i = 0; i < flat.Length; i++)
            {
                var p = root.Transform.InverseTransformPoint(renderer.Transform.TransformPoint(mesh.Vertices[i]));
                flat[i] = new Vector2(p.X, p.Z);
                min = Vector2.Min(min, flat[i]);
                max = Vector2.Max(max, flat[i]);
            }
            for (int i = 0; i < mesh.Indices.Length; i += 3)
                triangles.Add((flat[mesh.Indices[i]], flat[mesh.Indices[i + 1]], flat[mesh.Indices[i + 2]]));
        }
        if (triangles.Count == 0) return new MeshBuilder().Build();
        return Quads(Cover(triangles, min, max, cell, out int columns, out int rows), columns, rows, min, cell);
    }

    private static bool IsUnder(SceneObject o, IReadOnlyCollection<SceneObject> leaveOut)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (leaveOut.Contains(t.Object)) return true;
        return false;
    }

    /// <summary>Which cells have their centre inside some triangle, [row, column]; rows run along Z.</summary>
    private static bool[,] Cover(List<(Vector2 A, Vector2 B, Vector2 C)> triangles, Vector2 min, Vector2 max, float cell, out int columns, out int rows)
    {
        columns = System.Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        rows = System.Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cell));
        var covered = new bool[rows, columns];
        foreach (var (a, b, c) in triangles)
        {
            float area = Cross(b - a, c - a);
            if (MathF.Abs(area) < 1e-8f) continue;
            int i0 = System.Math.Max(0, (int)((MathF.Min(a.X, MathF.Min(b.X, c.X)) - min.X) / cell));
            int i1 = System.Math.Min(columns - 1, (int)((MathF.Max(a.X, MathF.Max(b.X, c.X)) - min.X) / cell));
            int j0 = System.Math.Max(0, (int)((MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) - min.Y) / cell));
            int j1 = System.Math.Min(rows - 1, (int)((MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) - min.Y) / cell));
            for (int j = j0; j <= j1; j++)
                for (int i = i0; i <= i1; i++)
                {
                    if (covered[j, i]) continue;
                    var p = min + new Vector2((i + 0.5f) * cell, (j + 0.5f) * cell);
                    // Inside when p lies on the same side of all three edges as the triangle's own winding.
                    float s = MathF.Sign(area);
                    if (Cross(b - a, p - a) * s >= 0f && Cross(c - b, p - b) * s >= 0f && Cross(a - c, p - c) * s >= 0f)
                        covered[j, i] = true;
                }
        }
        return covered;
    }

    /// <summary>One quad per block of covered cells: runs along each row, stacked while the next row has the same run.</summary>
    private static Mesh Quads(bool[,] covered, int columns, int rows, Vector2 min, float cell)
    {
        var b = new MeshBuilder();
        // Runs of the row below, by their first and last column, and the row each started in.
        var open = new Dictionary<(int From, int To), int>();
        var next = new Dictionary<(int From, int To), int>();
        for (int j = 0; j <= rows; j++)
        {
            next.Clear();
            for (int i = 0; j < rows && i < columns; i++)
            {
                if (!covered[j, i]) continue;
                int from = i;
                while (i + 1 < columns && covered[j, i + 1]) i++;
                var run = (from, i);
                next[run] = open.Remove(run, out int started) ? started : j;
            }
            foreach (var ((from, to), started) in open) AddQuad(b, min, cell, from, to + 1, started, j);
            (open, next) = (next, open);
        }
        return b.Build();
    }

    private static void AddQuad(MeshBuilder b, Vector2 min, float cell, int fromColumn, int toColumn, int fromRow, int toRow)
    {
        float x0 = min.X + fromColumn * cell, x1 = min.X + toColumn * cell;
        float z0 = min.Y + fromRow * cell, z1 = min.Y + toRow * cell;
        b.AddQuadFacing(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z0), new Vector3(x1, 0f, z1), new Vector3(x0, 0f, z1), Vector3.UnitY);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
