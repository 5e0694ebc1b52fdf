using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// A radar station: a hut, a mast with a red beacon and a child "Dish" whose own Z axis points straight up,
/// so a spinner turning it about own Z sweeps it round the horizon.
/// </summary>
public static class RadarArt
{
    private static readonly Material Beacon = new("Beacon", Palette.Beacon, emissive: true);

    public static SceneObject Build(Engine engine, SceneObject? parent, Vector3 position)
    {
        var root = ArtObjects.Group(engine, "Radar", parent, position);
        var b = new MeshBuilder();
        b.Add(Meshes.Box(6f, 3f, 5f), Palette.Wall, new Vector3(0, 1.5f, 0));
        b.Add(Meshes.Frustum(1.1f, 0.5f, 12f, 6), Palette.Metal, new Vector3(0, 9f, 0));
        b.Add(Meshes.Box(2.6f, 0.3f, 2.6f), Palette.DarkMetal, new Vector3(0, 15.1f, 0));
        ArtObjects.Part(engine, "Mast", root, b.Build(), ArtObjects.VertexColored("Radar"), Vector3.Zero);

        var dish = new MeshBuilder();
        dish.Add(Meshes.Frustum(0.3f, 3.6f, 1.2f, 16), Palette.White, new Vector3(0, 1.8f, 0.6f), new Vector3(70, 0, 0), new Vector3(1, 1, 0.45f));
        dish.Add(Meshes.Box(0.4f, 1.4f, 0.4f), Palette.DarkMetal, new Vector3(0, 0.7f, 0));
        dish.Add(Meshes.Box(0.2f, 0.2f, 2.2f), Palette.DarkMetal, new Vector3(0, 2.2f, 1.6f));
        // Pitching the pivot by −90° turns its own Z up; the mesh is built upright and turned back to match.
        var pivot = Platform.Math.Rotation.FromEuler(-90f, 0, 0);
        var upright = new MeshBuilder();
        upright.Append(dish.Build(), Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(pivot)));
        ArtObjects.Part(engine, "Dish", root, upright.Build(), ArtObjects.VertexColored("Radar dish"), new Vector3(0, 15.2f, 0), pivot);
        ArtObjects.Part(engine, "Beacon", root, Meshes.Sphere(0.6f, 6, 10), Beacon, new Vector3(1.6f, 15.9f, 0));
        return root;
    }
}
