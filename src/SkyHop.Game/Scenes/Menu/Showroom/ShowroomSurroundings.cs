using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Menu.Showroom;

/// <summary>
/// What stands around the pad: the plateau's hills and far mountains, the concrete apron, a hangar behind the pad,
/// a runway off to the side, a tower, fuel tanks, a windsock and clumps of pines. Everything sits at least
/// 34 m from the pad, beyond the camera's farthest zoom.
/// </summary>
internal static class ShowroomSurroundings
{
    public static void Build(Engine engine, SceneObject root)
    {
        // The land lies far below the plateau; only its distant mountains rise into view over the edge.
        var valley = new Vector3(0, -ValleyDepth, 0);
        var terrain = TerrainArt.Build(engine, seed: 11, size: 2400f, cellSize: 60f, hidden: p => HiddenBelowRim(p + valley));
        terrain.Root.SetParent(root, keepWorldPose: false);
        terrain.Root.Transform.LocalPosition = new Vector3(0, -ValleyDepth, 0);
        Plateau(engine, root);
        ArtObjects.Part(engine, "Apron", root, Meshes.Box(110f, 0.2f, 130f), new Material("Apron", ApronColor), new Vector3(0, -0.08f, 10f));
        RunwayArt.Build(engine, root, new Vector3(-76f, 0, 0), length: 290f, width: 30f);
        TaxiLines(engine, root);

        var windows = new Material("Windows", Palette.WindowOn, emissive: true);
        BuildingArt.Hangar(engine, root, new Vector3(62f, 0, 30f), 240f, windows);
        BuildingArt.Hangar(engine, root, new Vector3(66f, 0, -14f), 270f, windows);
        BuildingArt.Tower(engine, root, new Vector3(-46f, 0, -50f), windows);
        AirfieldPropsArt.FuelTanks(engine, root, new Vector3(40f, 0, -56f));
        AirfieldPropsArt.Windsock(engine, root, new Vector3(-42f, 0, 40f));
        Pines(engine, root);
    }

    /// <summary>Height of the plateau above the land, metres.</summary>
    public const float ValleyDepth = 300f;

    public const float PlateauRadius = 175f;

    /// <summary>Highest and farthest from the pad the showroom camera goes (its orbit, panned, tops out near 33 m up and 40 m out), with room to spare.</summary>
    private const float CameraHeight = 45f, CameraReach = 45f;

    /// <summary>Height of the plateau's rim, the rock's top edge.</summary>
    private const float RimHeight = -0.3f;

    /// <summary>
    /// True when a point of the land (in the showroom's frame, the plateau's top at height 0) lies under every line of
    /// sight over the rim from wherever the camera can be: the line that reaches lowest by the point's distance comes
    /// from the camera at its highest, as near the rim on the point's side as it goes, so it drops over the edge steepest.
    /// </summary>
    internal static bool HiddenBelowRim(Vector3 p)
    {
        float fromPad = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        if (fromPad <= PlateauRadius) return p.Y < RimHeight;
        float stretch = (fromPad - CameraReach) / (PlateauRadius - CameraReach);
        float lowestSeen = CameraHeight + (RimHeight - CameraHeight) * stretch;
        // A margin for the sky line's pixels and the mesh's flat triangles between its corners.
        const float margin = 5f;
        return p.Y < lowestSeen - margin;
    }

    private static readonly Color ApronColor = Color.FromBytes(176, 178, 180);

    private static void Plateau(Engine engine, SceneObject root)
    {
        var b = new MeshBuilder();
        // The grass first, so the rock's top under it is turned away by the depth test.
        b.Add(Meshes.Cylinder(PlateauRadius - 1f, 0.3f, 40), Palette.Meadow, new Vector3(0, -0.25f, 0));
        b.Add(Meshes.Frustum(PlateauRadius + 160f, PlateauRadius, ValleyDepth, 40), Palette.Rock, new Vector3(0, -ValleyDepth / 2 - 0.3f, 0));
        ArtObjects.Part(engine, "Plateau", root, b.Build(), ArtObjects.VertexColored("Plateau"), Vector3.Zero);
    }

    private static readonly Color TaxiYellow = Color.FromBytes(246, 190, 40);

    /// <summary>Painted guidance on the apron: a lead-in line from the runway to the pad and a boxed parking area around it.</summary>
    private static void TaxiLines(Engine engine, SceneObject root)
    {
        var b = new MeshBuilder();
        var stripe = Meshes.Plane(1f, 1f);
        const float y = 0.03f;
        b.Add(stripe, TaxiYellow, new Vector3(-30f, y, 0), null, new Vector3(31f, 1, 0.5f));
        b.Add(stripe, TaxiYellow, new Vector3(-45f, y, 20f), null, new Vector3(0.5f, 1, 40f));
        foreach (float side in new[] { -1f, 1f })
        {
            b.Add(stripe, Palette.Marking, new Vector3(side * 14f, y, 0), null, new Vector3(0.4f, 1, 28f));
            b.Add(stripe, Palette.Marking, new Vector3(0, y, side * 14f), null, new Vector3(28.4f, 1, 0.4f));
        }
        ArtObjects.Part(engine, "Taxi Lines", root, b.Build(), ArtObjects.VertexColored("Taxi Lines"), Vector3.Zero);
    }

    private static void Pines(Engine engine, SceneObject root)
    {
        var b = new MeshBuilder();
        var random = new Random(5);
        (float X, float Z, int Count)[] clumps = [(92f, 60f, 9), (88f, -50f, 7), (-110f, 80f, 8), (40f, 120f, 10), (-20f, 150f, 8), (60f, -110f, 9), (-30f, -120f, 7)];
        foreach (var (cx, cz, count) in clumps)
            for (int n = 0; n < count; n++)
            {
                float x = cx + ((float)random.NextDouble() - 0.5f) * 26f;
                float z = cz + ((float)random.NextDouble() - 0.5f) * 22f;
                ForestArt.AddTree(b, new Vector3(x, 0, z), 0.8f + (float)random.NextDouble() * 0.7f, random.NextDouble() < 0.5);
            }
        ArtObjects.Part(engine, "Pines", root, b.Build(), ArtObjects.VertexColored("Pines"), Vector3.Zero);
    }
}
