/*
 * Builds airfield buildings whose origins lie at ground level, each as a group holding a
 * vertex-coloured shell and a separate window mesh. The caller supplies the window material and it
 * is used as given, so buildings passed the same instance change together when it changes. Houses
 * work out their window grid from their size, while the tower and hangar have fixed dimensions.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>Houses, a control tower and hangars. Window panes share one material so night can light them all.</summary>
public static class BuildingArt
{
    /// <summary>
    /// One metre on each side, so the scale passed with it is the finished size in metres.
    /// </summary>
    private static readonly Mesh Cube = Meshes.Box(1f, 1f, 1f);

    /// <summary>A house of <paramref name="size"/> with a pitched roof and a row of windows on each long side.</summary>
    public static SceneObject House(Engine engine, SceneObject? parent, Vector3 position, float yaw, Vector3 size, Material windows)
    {
        var root = ArtObjects.Group(engine, "House", parent, position, Platform.Math.Rotation.FromEuler(0, yaw, 0));
        var b = new MeshBuilder();
        b.Add(Cube, Palette.Wall, new Vector3(0, size.Y / 2, 0), null, size);
        // The extra 0.6 m leaves a 0.3 m overhang on each side, and the roof's height follows the
        // house's width.
        b.Add(Shapes.Roof(size.X + 0.6f, size.X * 0.45f, size.Z + 0.6f), Palette.Roof, new Vector3(0, size.Y, 0));
        ArtObjects.Part(engine, "Walls", root, b.Build(), ArtObjects.VertexColored("House"), Vector3.Zero);
        // One floor per full 3 m of wall, at least one: a height of 7 gives 2 floors and a height
        // of 2.5 still gives 1.
        ArtObjects.Part(engine, "Windows", root, WindowRows(size, floors: System.Math.Max(1, (int)(size.Y / 3f))), windows, Vector3.Zero);
        return root;
    }

    /// <summary>A control tower: a shaft and a glazed cab with a flat roof.</summary>
    public static SceneObject Tower(Engine engine, SceneObject? parent, Vector3 position, Material windows)
    {
        var root = ArtObjects.Group(engine, "Tower", parent, position);
        var b = new MeshBuilder();
        b.Add(Cube, Palette.Wall, new Vector3(0, 7f, 0), null, new Vector3(4f, 14f, 4f));
        b.Add(Cube, Palette.DarkMetal, new Vector3(0, 17.8f, 0), null, new Vector3(7.4f, 0.5f, 7.4f));
        b.Add(Cube, Palette.Wall, new Vector3(0, 14.2f, 0), null, new Vector3(6.4f, 0.5f, 6.4f));
        ArtObjects.Part(engine, "Shaft", root, b.Build(), ArtObjects.VertexColored("Tower"), Vector3.Zero);
        // The glass spans y = 14.45 to 17.55, exactly between the top of the floor slab and the
        // underside of the roof slab, so moving any of the three opens a gap or an overlap.
        ArtObjects.Part(engine, "Windows", root, Meshes.Box(6.6f, 3.1f, 6.6f), windows, new Vector3(0, 16f, 0));
        return root;
    }

    /// <summary>A hangar with a ridged roof and a big door facing own +Z.</summary>
    public static SceneObject Hangar(Engine engine, SceneObject? parent, Vector3 position, float yaw, Material windows)
    {
        var root = ArtObjects.Group(engine, "Hangar", parent, position, Platform.Math.Rotation.FromEuler(0, yaw, 0));
        var b = new MeshBuilder();
        b.Add(Cube, Palette.HangarWall, new Vector3(0, 5f, 0), null, new Vector3(30f, 10f, 26f));
        b.Add(Shapes.Roof(31f, 5f, 27f), Palette.HangarRoof, new Vector3(0, 10f, 0));
        // The wall face is at z = 13; the door stands 0.15 m proud of it and the ribs below reach
        // 13.26, so no faces share a plane and flicker.
        b.Add(Cube, Palette.Door, new Vector3(0, 4.2f, 13.05f), null, new Vector3(22f, 8.4f, 0.2f));
        for (int i = -3; i <= 3; i++)
            b.Add(Cube, Palette.DarkMetal, new Vector3(i * 3.1f, 4.2f, 13.2f), null, new Vector3(0.12f, 8.4f, 0.12f));
        ArtObjects.Part(engine, "Shell", root, b.Build(), ArtObjects.VertexColored("Hangar"), Vector3.Zero);
        var panes = new MeshBuilder();
        // Nine panes in a strip from y = 8.5 to 9.3, just above the door's top edge at 8.4.
        for (int i = -4; i <= 4; i++)
            panes.Add(Cube, Color.White, new Vector3(i * 3f, 8.9f, 13.05f), null, new Vector3(2f, 0.8f, 0.12f));
        ArtObjects.Part(engine, "Windows", root, panes.Build(), windows, Vector3.Zero);
        return root;
    }

    /// <summary>
    /// Lays out panes on both X faces. The wall length is split into equal cells of at least 2.6 m,
    /// or a single cell on a shorter wall, with one pane centred in each.
    /// </summary>
    private static Mesh WindowRows(Vector3 size, int floors)
    {
        var b = new MeshBuilder();
        int across = System.Math.Max(1, (int)(size.Z / 2.6f));
        for (int f = 0; f < floors; f++)
            for (int i = 0; i < across; i++)
            {
                // For a length of 10 there are 3 cells of 3.33 m, so the panes sit at z = -3.33, 0
                // and 3.33.
                float z = -size.Z / 2 + (i + 0.5f) * size.Z / across;
                float y = 1.6f + f * 3f;
                foreach (float side in new[] { -1f, 1f })
                    b.Add(Cube, Color.White, new Vector3(side * (size.X / 2 + 0.03f), y, z), null, new Vector3(0.1f, 1.2f, 1.1f));
            }
        return b.Build();
    }
}
