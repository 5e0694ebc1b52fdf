using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// The scenery the level table switches: "ground", the wide plain under every level (solid, tagged "Terrain");
/// "offkrnahaina", the hangars, tower, windmills and trees beside each departure runway; and the rain.
/// </summary>
public static class FlyingScenery
{
    /// <summary>The plain lies this far below the levels' lowland, so the two never fight over a pixel.</summary>
    public const float PlainDepth = 1.5f;

    /// <summary>
    /// Side of the plain, metres: from the far corner of any level, and eight seconds' flight past its edge, the ground
    /// still runs on to the camera's far plane, so it never ends in view.
    /// </summary>
    public const float PlainSize = 40000f;

    public static SceneObject BuildGround(Engine engine)
    {
        var ground = engine.CreateObject("ground");
        ground.Tag = Tags.Terrain;
        ground.Transform.Position = new Vector3(0f, -PlainDepth - 1f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(PlainSize, 2f, PlainSize));
        var plain = engine.CreateObject("Plain", ground);
        plain.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // Fog is worked out at the vertices, so the plain is a grid: one big quad would be fogged from its far corners.
        var material = ArtObjects.VertexColored("Plain");
        int k = 0;
        foreach (var chunk in PlainChunks.Value)
        {
            var part = engine.CreateObject($"Plain chunk {k++}", plain);
            part.AddComponent<MeshRenderer>(r => { r.Mesh = chunk; r.SharedMaterial = material; });
        }
        return ground;
    }

    /// <summary>Side of one cell of the plain's grid, metres.</summary>
    public const float PlainCell = 400f;

    // Made once per process: every flying scene lays the same plain.
    private static readonly Lazy<List<Mesh>> PlainChunks = new(() =>
    {
        int cells = (int)(PlainSize / PlainCell);
        var field = new HeightField(cells, cells, PlainCell, new Vector3(-PlainSize / 2f, 0f, -PlainSize / 2f), (_, _) => 0f);
        return Meshes.Terrain(field, (_, _) => Palette.GrassDark, chunkCells: 25);
    });

    public static SceneObject BuildAirfields(Engine engine, IReadOnlyList<LevelLayout> levels, StageLights? lights = null, Flight.Wind? wind = null)
    {
        var group = engine.CreateObject("offkrnahaina");
        var windows = new Material("Windows", Palette.WindowOff);
        lights?.Add(windows, Palette.WindowOff, Palette.WindowOn);
        var seen = new HashSet<Vector3>();
        foreach (var level in levels)
        {
            var runway = level.Departure;
            // Levels that share a runway share its buildings.
            if (!seen.Add(level.ToWorld(runway.Threshold))) continue;
            var side = new Vector3(runway.Direction.Z, 0f, -runway.Direction.X);
            Vector3 At(float along, float across) => level.ToWorld(runway.PointAt(along) + side * (runway.Width / 2f + across));
            float yaw = runway.Heading - 90f;
            BuildingArt.Hangar(engine, group, At(150f, 75f), yaw, windows);
            BuildingArt.Hangar(engine, group, At(230f, 75f), yaw, windows);
            BuildingArt.Tower(engine, group, At(320f, 60f), windows);
            WindsockBuilder.Build(engine, group, At(40f, 30f), wind);
            AirfieldPropsArt.FuelTanks(engine, group, At(400f, 70f));
            WindmillArt.Build(engine, group, At(520f, -80f), runway.Heading);
            BuildTrees(engine, group, At, level.Number);
        }
        return group;
    }

    private static void BuildTrees(Engine engine, SceneObject group, Func<float, float, Vector3> at, int seed)
    {
        var b = new MeshBuilder();
        var random = new Random(seed);
        for (int i = 0; i < 24; i++)
        {
            float along = 60f + (float)random.NextDouble() * 520f;
            float across = (random.Next(2) == 0 ? -1f : 1f) * (45f + (float)random.NextDouble() * 40f);
            ForestArt.AddTree(b, at(along, across), 0.8f + (float)random.NextDouble() * 0.6f, random.Next(2) == 0);
        }
        var trees = engine.CreateObject("Trees", group);
        trees.AddComponent<MeshRenderer>(r => { r.Mesh = b.Build(); r.SharedMaterial = ArtObjects.VertexColored("Trees"); });
    }

    public static SceneObject BuildRain(Engine engine)
    {
        var rain = RainEffect.Build(engine).Object;
        rain.Name = "rain";
        rain.SetActive(false);
        return rain;
    }

    /// <summary>A start point: the aircraft's pose on a departure runway, facing down it.</summary>
    public static Transform BuildStartPoint(Engine engine, string name, LevelLayout level)
    {
        var point = engine.CreateObject(name);
        point.Transform.Position = level.StartPosition;
        point.Transform.Rotation = Rotation.FromEuler(0f, level.StartHeading, 0f);
        return point.Transform;
    }
}
