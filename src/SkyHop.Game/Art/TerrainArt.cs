using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Rolling hills around a flat airfield strip, rising to mountains towards the edges; coloured by height and slope.
/// The strip (|x| &lt; <see cref="FlatHalfWidth"/>, |z| &lt; <see cref="FlatHalfLength"/>) is at height 0.
/// </summary>
public sealed class TerrainArt
{
    public const float FlatHalfWidth = 90f;
    public const float FlatHalfLength = 420f;

    private TerrainArt(HeightField field, SceneObject root)
    {
        Field = field;
        Root = root;
    }

    public HeightField Field { get; }

    /// <summary>The "Terrain" group; its children are the mesh chunks.</summary>
    public SceneObject Root { get; }

    /// <param name="size">Edge of the square terrain, metres, centred on the origin.</param>
    /// <param name="cellSize">Edge of one grid cell, metres.</param>
    /// <param name="hidden">Where the ground can never be seen, in the terrain's own frame: triangles wholly there are left out.</param>
    public static TerrainArt Build(Engine engine, int seed = 7, float size = 2400f, float cellSize = 12.5f, Func<Vector3, bool>? hidden = null)
    {
        var noise = new ValueNoise(seed);
        int cells = System.Math.Max(1, (int)(size / cellSize));
        var field = new HeightField(cells, cells, cellSize, new Vector3(-size / 2, 0, -size / 2), (x, z) => Height(noise, x, z, size));
        var root = engine.CreateObject("Terrain");
        root.Tag = Tags.Terrain;
        var material = ArtObjects.VertexColored("Terrain");
        int n = 0;
        foreach (var whole in Meshes.Terrain(field, ColorOf, 64))
        {
            var chunk = hidden is null ? whole : Meshes.WithoutTriangles(whole, hidden);
            if (chunk.TriangleCount > 0) ArtObjects.Part(engine, $"Terrain chunk {n++}", root, chunk, material, Vector3.Zero).Tag = Tags.Terrain;
        }
        return new TerrainArt(field, root);
    }

    private static float Height(ValueNoise noise, float x, float z, float size)
    {
        // 0 on the strip, 1 from a short way off it.
        float dx = MathF.Max(0f, MathF.Abs(x) - FlatHalfWidth), dz = MathF.Max(0f, MathF.Abs(z) - FlatHalfLength);
        float away = SmoothStep(0f, 160f, MathF.Sqrt(dx * dx + dz * dz));
        float hills = noise.Fractal(x / 260f, z / 260f, 4) * 55f + 8f;
        // Mountains rise on a ring towards the edge of the map.
        float r = MathF.Sqrt(x * x + z * z) / (size * 0.5f);
        float ridge = 1f - MathF.Abs(noise.Fractal(x / 420f + 11f, z / 420f - 5f, 3) * 2f - 1f);
        float mountains = SmoothStep(0.45f, 0.95f, r) * (120f + 260f * ridge * ridge);
        return away * (MathF.Max(0f, hills) + mountains);
    }

    private static Color ColorOf(float height, float steepness)
    {
        float t = System.Math.Clamp(height / 90f, 0f, 1f);
        var grass = Color.Lerp(Palette.Meadow, Palette.GrassDark, t);
        if (height < 0.5f) grass = Palette.Grass;
        var rock = Color.Lerp(grass, Palette.Rock, SmoothStep(0.18f, 0.4f, steepness + height / 900f));
        return Color.Lerp(rock, Palette.Snow, SmoothStep(230f, 290f, height + steepness * -120f));
    }

    internal static float SmoothStep(float a, float b, float x)
    {
        float t = System.Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
