using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>One building of a town: its foot (world, metres), its turn (degrees, Euler Y), its size, and whether it has a flat roof.</summary>
public readonly record struct TownLot(Vector3 Foot, float Yaw, Vector3 Size, bool FlatRoof);

/// <summary>
/// A town of houses and blocks with lit windows and street lamps. The whole town is three meshes, walls and roofs, window
/// panes, lamp heads, however many buildings it has, so a lit town costs the frame a handful of draws.
/// </summary>
public static class TownArt
{
    private static readonly Mesh Cube = Meshes.Box(1f, 1f, 1f);
    private static readonly Mesh LampHead = Meshes.Sphere(0.7f, 4, 6);

    /// <summary>Most vertices one mesh may hold; the town stops adding buildings before a mesh would pass it.</summary>
    private const int VertexBudget = 60000;

    public static SceneObject Build(Engine engine, SceneObject parent, IReadOnlyList<TownLot> lots, IReadOnlyList<Vector3> streetLamps, int seed)
    {
        var random = new Random(seed);
        var walls = new MeshBuilder();
        var panes = new MeshBuilder();
        foreach (var lot in lots)
        {
            if (walls.VertexCount > VertexBudget - 200 || panes.VertexCount > VertexBudget - 2000) break;
            var turn = Matrix4x4.CreateRotationY(lot.Yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(lot.Foot);
            var size = lot.Size;
            var wall = Color.Lerp(Palette.Wall, Palette.HangarWall, (float)random.NextDouble());
            walls.Append(Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0f, size.Y / 2f, 0f) * turn, wall);
            if (lot.FlatRoof)
                walls.Append(Cube, Matrix4x4.CreateScale(size.X + 0.4f, 0.5f, size.Z + 0.4f) * Matrix4x4.CreateTranslation(0f, size.Y + 0.25f, 0f) * turn, Palette.DarkMetal);
            else
                walls.Append(Shapes.Roof(size.X + 0.6f, size.X * 0.45f, size.Z + 0.6f), Matrix4x4.CreateTranslation(0f, size.Y, 0f) * turn, Palette.Roof);
            AddWindows(panes, size, turn, random);
        }
        foreach (var lamp in streetLamps)
            walls.Append(Meshes.Cylinder(0.18f, 6f, 5), Matrix4x4.CreateTranslation(lamp + new Vector3(0f, 3f, 0f)), Palette.DarkMetal);
        var lamps = new MeshBuilder();
        foreach (var lamp in streetLamps) lamps.Append(LampHead, Matrix4x4.CreateTranslation(lamp + new Vector3(0f, 6.2f, 0f)), Color.White);

        var town = ArtObjects.Group(engine, "Town", parent, Vector3.Zero);
        ArtObjects.Part(engine, "Town buildings", town, walls.Build(), ArtObjects.VertexColored("Town buildings"), Vector3.Zero);
        ArtObjects.Part(engine, "Town windows", town, panes.Build(), new Material("Town windows", Color.White, emissive: true), Vector3.Zero);
        ArtObjects.Part(engine, "Street lamps", town, lamps.Build(), new Material("Street lamps", Palette.StreetLamp, emissive: true), Vector3.Zero);
        return town;
    }

    /// <summary>Rows of panes on the long sides, one row a floor; at night some rooms are dark and the lit ones differ in colour.</summary>
    private static void AddWindows(MeshBuilder panes, Vector3 size, Matrix4x4 turn, Random random)
    {
        int floors = System.Math.Max(1, (int)(size.Y / 3f));
        int across = System.Math.Max(1, (int)(size.Z / 2.8f));
        for (int f = 0; f < floors; f++)
            for (int i = 0; i < across; i++)
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    if (random.NextDouble() < 0.3) continue;
                    panes.CurrentColor = random.NextDouble() < 0.7 ? Palette.WindowOn : Palette.WindowCool;
                    float z = -size.Z / 2f + (i + 0.5f) * size.Z / across;
                    // One lit face on the wall, not a box: only its face is ever seen, for a sixth of the vertices.
                    var centre = new Vector3(side * (size.X / 2f + 0.1f), 1.7f + f * 3f, z);
                    Vector3 Corner(float up, float along) => Vector3.Transform(centre + new Vector3(0f, up * 0.65f, along * 0.6f), turn);
                    panes.AddQuadFacing(Corner(-1f, -1f), Corner(-1f, 1f), Corner(1f, 1f), Corner(1f, -1f), Vector3.TransformNormal(Vector3.UnitX * side, turn));
                }
    }
}
