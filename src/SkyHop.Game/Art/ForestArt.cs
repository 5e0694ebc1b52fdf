using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Trees scattered over the terrain, kept off the airfield strip. Trees are merged into one mesh per patch of
/// ground, so a forest costs a handful of draws and whole patches out of view are culled.
/// </summary>
public static class ForestArt
{
    private static readonly Mesh Crown = Meshes.Cone(1f, 1f, 7);
    private static readonly Mesh Trunk = Meshes.Cylinder(1f, 1f, 5);

    public static SceneObject Build(Engine engine, TerrainArt terrain, int count, int seed = 3, float patchSize = 400f)
    {
        var root = engine.CreateObject("Forest");
        var random = new Random(seed);
        var field = terrain.Field;
        var patches = new Dictionary<(int, int), MeshBuilder>();
        for (int placed = 0, tries = 0; placed < count && tries < count * 20; tries++)
        {
            float x = field.Origin.X + (float)random.NextDouble() * field.SizeX;
            float z = field.Origin.Z + (float)random.NextDouble() * field.SizeZ;
            if (MathF.Abs(x) < TerrainArt.FlatHalfWidth + 20f && MathF.Abs(z) < TerrainArt.FlatHalfLength + 20f) continue;
            float y = field.SampleHeight(x, z);
            if (y > 200f) continue; // tree line
            var key = ((int)MathF.Floor(x / patchSize), (int)MathF.Floor(z / patchSize));
            if (!patches.TryGetValue(key, out var b)) patches[key] = b = new MeshBuilder();
            AddTree(b, new Vector3(x, y, z), 0.7f + (float)random.NextDouble() * 0.8f, random.NextDouble() < 0.5);
            placed++;
        }
        var material = ArtObjects.VertexColored("Trees");
        foreach (var ((px, pz), b) in patches)
            ArtObjects.Part(engine, $"Trees {px},{pz}", root, b.Build(), material, Vector3.Zero);
        return root;
    }

    /// <summary>One pine of <paramref name="scale"/> (1 is about 9 m) standing at <paramref name="foot"/>.</summary>
    public static void AddTree(MeshBuilder b, Vector3 foot, float scale, bool light)
    {
        var crown = light ? Palette.TreeCrownLight : Palette.TreeCrown;
        b.Add(Trunk, Palette.Bark, foot + new Vector3(0, 1.2f * scale, 0), null, new Vector3(0.35f, 2.4f, 0.35f) * scale);
        b.Add(Crown, crown, foot + new Vector3(0, 4.2f * scale, 0), null, new Vector3(2.6f, 5.2f, 2.6f) * scale);
        b.Add(Crown, crown, foot + new Vector3(0, 6.6f * scale, 0), null, new Vector3(1.9f, 4.0f, 1.9f) * scale);
    }
}
