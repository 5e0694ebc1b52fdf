using System.Numerics;
using System.Runtime.CompilerServices;
using SkyHop.Game.Art;
using SkyHop.Game.Courses;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// A level's ground as data: the collider's height grid and the drawn chunks. A reload or another flight of the level
/// reuses it while a scene still holds it or while it is the last one asked for; a session that visits many levels
/// keeps only those, not every ground it ever made (about 3 MB each).
/// </summary>
public sealed class LevelGround
{
    // A ground lives as long as its height grid, which the level's terrain collider holds.
    private static readonly ConditionalWeakTable<float[,], LevelGround> ByHeights = new();
    private static readonly Dictionary<LevelLayout, WeakReference<float[,]>> HeightsOf = new();
    private static readonly Lock Gate = new();
    private static LevelGround? _last;

    private readonly LevelLayout _layout;

    private LevelGround(LevelLayout layout)
    {
        _layout = layout;
        var shape = new LevelTerrainShape(layout);
        float half = LevelLayout.TerrainSize / 2f;
        Corner = layout.Origin - new Vector3(half, 0f, half);
        var field = new HeightField(LevelLayout.TerrainCells, LevelLayout.TerrainCells, LevelLayout.CellSize, Corner,
            (x, z) => shape.HeightAt(x - layout.Origin.X, z - layout.Origin.Z));
        int n = LevelLayout.TerrainCells + 1;
        Heights = new float[n, n];
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
                Heights[j, i] = field.HeightAt(i, j) - Corner.Y;
        Chunks = Meshes.TerrainWithLods(field, (h, steep) => ColorOf(layout, h, steep), ChunkCells, Lods, SkirtDepth);
        foreach (var (near, far) in Chunks)
        {
            FieldPatchwork.Apply(near, layout.Terrain.Seed);
            foreach (var lod in far) FieldPatchwork.Apply(lod.Mesh, layout.Terrain.Seed);
        }
    }

    /// <summary>
    /// Cells a side of one drawn chunk: small enough that the chunks behind and beside the camera drop out of the view
    /// test, large enough that the draws stay few.
    /// </summary>
    public const int ChunkCells = 32;

    /// <summary>
    /// Coarser chunks for the distance, where the fog has already taken most of the detail: half the samples from
    /// 400 m past a chunk's edge, a quarter from 1200 m.
    /// </summary>
    public static readonly Meshes.TerrainLod[] Lods = [new(2, 400f), new(4, 1200f)];

    /// <summary>Depth of the skirt each chunk hangs from its edges, metres: more than a coarse chunk's edge strays from a fine one's.</summary>
    public const float SkirtDepth = 40f;

    /// <summary>The level's ground for <paramref name="layout"/>: the one in use or last asked for, else made anew.</summary>
    public static LevelGround Of(LevelLayout layout)
    {
        lock (Gate)
            if (Find(layout) is { } kept) return _last = kept;
        // Made outside the lock, so parallel engines building different levels do not wait for each other.
        var made = new LevelGround(layout);
        lock (Gate)
        {
            if (Find(layout) is { } first) return _last = first;
            HeightsOf[layout] = new WeakReference<float[,]>(made.Heights);
            ByHeights.Add(made.Heights, made);
            return _last = made;
        }
    }

    private static LevelGround? Find(LevelLayout layout) =>
        _last is { } last && last._layout == layout ? last
        : HeightsOf.TryGetValue(layout, out var weak) && weak.TryGetTarget(out var heights) && ByHeights.TryGetValue(heights, out var ground)
            ? ground : null;

    /// <summary>World position of the grid's corner at cell (0, 0).</summary>
    public Vector3 Corner { get; }

    /// <summary>Heights above <see cref="Corner"/>, metres, [z, x]; shared, never written.</summary>
    public float[,] Heights { get; }

    /// <summary>The drawn terrain in world coordinates, each chunk with its coarser versions; shared, never written.</summary>
    public IReadOnlyList<(Mesh Near, MeshLod[] Far)> Chunks { get; }

    private static Color ColorOf(LevelLayout layout, float height, float steepness)
    {
        var cover = layout.Terrain.Cover;
        var low = cover switch { GroundCover.Meadow => Palette.Meadow, GroundCover.Heath => Palette.Heath, _ => Palette.Grass };
        float t = System.Math.Clamp(height / 120f, 0f, 1f);
        var grass = Color.Lerp(low, Palette.GrassDark, t);
        var bare = cover switch { GroundCover.Sandstone => Palette.Sandstone, GroundCover.Heath => Palette.DarkRock, _ => Palette.Rock };
        var rock = Color.Lerp(grass, bare, Smooth(0.25f, 0.5f, steepness + height / 700f));
        return Color.Lerp(rock, Palette.Snow, Smooth(260f, 320f, height - steepness * 100f));
    }

    private static float Smooth(float a, float b, float x)
    {
        float t = System.Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
