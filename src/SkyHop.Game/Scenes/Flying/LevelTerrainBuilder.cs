using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Scenes.Levels;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>A level's ground: one "Terrain" object with the height-field collider and its drawn chunks.</summary>
public static class LevelTerrainBuilder
{
    public static SceneObject Build(Engine engine, SceneObject group, LevelLayout layout)
    {
        var shape = new LevelTerrainShape(layout);
        float half = LevelLayout.TerrainSize / 2f;
        var corner = layout.Origin - new Vector3(half, 0f, half);
        var field = new HeightField(LevelLayout.TerrainCells, LevelLayout.TerrainCells, LevelLayout.CellSize, corner,
            (x, z) => shape.HeightAt(x - layout.Origin.X, z - layout.Origin.Z));

        var terrain = engine.CreateObject("Terrain", group);
        terrain.Tag = "Terrain";
        terrain.Transform.Position = corner;
        int n = LevelLayout.TerrainCells + 1;
        var heights = new float[n, n];
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
                heights[j, i] = field.HeightAt(i, j) - corner.Y;
        terrain.AddComponent<TerrainCollider>(c => { c.Heights = heights; c.CellSize = LevelLayout.CellSize; });

        var material = ArtObjects.VertexColored("Level terrain");
        int k = 0;
        foreach (var chunk in Meshes.Terrain(field, (h, steep) => ColorOf(layout, h, steep)))
        {
            // Chunks are built in world coordinates; their object sits at the world origin.
            var part = engine.CreateObject($"Terrain chunk {k++}", terrain);
            part.Transform.Position = Vector3.Zero;
            part.AddComponent<MeshRenderer>(r => { r.Mesh = chunk; r.SharedMaterial = material; });
        }
        return terrain;
    }

    private static Color ColorOf(LevelLayout layout, float height, float steepness)
    {
        var low = layout.Number == IslandLevel ? Palette.Meadow : Palette.Grass;
        float t = System.Math.Clamp(height / 120f, 0f, 1f);
        var grass = Color.Lerp(low, Palette.GrassDark, t);
        var rock = Color.Lerp(grass, Palette.Rock, Smooth(0.25f, 0.5f, steepness + height / 700f));
        return Color.Lerp(rock, Palette.Snow, Smooth(260f, 320f, height - steepness * 100f));
    }

    /// <summary>The island level's lowland meets the sea, so it is drawn a lighter green.</summary>
    private const int IslandLevel = 7;

    private static float Smooth(float a, float b, float x)
    {
        float t = System.Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
