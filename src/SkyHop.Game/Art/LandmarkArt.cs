using System.Numerics;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// The landmarks a level is known by, each drawn as one mesh with solid boxes (tagged "Terrain", so flying into one
/// ends the flight as the ground does) and its lamps lit. Own +X points across the ring's heading, +Z along it; the
/// origin is at the landmark's foot.
/// </summary>
public static class LandmarkArt
{
    /// <summary>Longest reach, metres, of a bridge's deck on either side of the route when the ground never rises to it.</summary>
    public const float BridgeReach = 420f;

    /// <summary>Height, metres, of the television tower's shaft.</summary>
    public const float TowerHeight = 150f;

    /// <summary>Height, metres, of the lighthouse's tower.</summary>
    public const float LighthouseHeight = 34f;

    private static readonly Mesh Cube = Meshes.Box(1f, 1f, 1f);

    /// <param name="foot">The foot (world), its Y the ground there.</param>
    /// <param name="heading">The heading (degrees) of the ring it stands by.</param>
    /// <param name="deckHeight">For a bridge, the height (world, metres) of its deck's underside.</param>
    /// <param name="groundAt">Ground height (metres) under a world point, for a bridge's piers and deck ends.</param>
    /// <param name="deckReach">How far (metres) a bridge's deck may reach out to the left (negative) and right of the route.</param>
    public static SceneObject Build(Engine engine, SceneObject parent, LandmarkKind kind, Vector3 foot, float heading, float deckHeight,
        float towerGap, Func<Vector3, float> groundAt, (float Left, float Right) deckReach = default)
    {
        var root = ArtObjects.Group(engine, kind.ToString(), parent, foot, Rotation.FromEuler(0f, heading, 0f));
        root.Tag = Tags.Terrain;
        var body = new MeshBuilder();
        var lamps = new List<Vector3>();
        var lit = new MeshBuilder();
        switch (kind)
        {
            case LandmarkKind.Bridge:
                Bridge(engine, root, body, lamps, foot, heading, deckHeight - foot.Y, towerGap, groundAt, deckReach);
                break;
            case LandmarkKind.Lighthouse:
                Lighthouse(engine, root, body, lit);
                break;
            case LandmarkKind.Tower:
                Tower(engine, root, body, lit, lamps);
                break;
            default:
                Wreck(engine, root, body);
                break;
        }
        ArtObjects.Part(engine, $"{kind} body", root, body.Build(), ArtObjects.VertexColored($"{kind} paint"), Vector3.Zero);
        var glow = lit.Build();
        if (glow.Vertices.Length > 0) ArtObjects.Part(engine, $"{kind} lamp", root, glow, new Material($"{kind} lamp", Palette.LampOn, emissive: true), Vector3.Zero);
        // The lamps are in the landmark's own frame, as the beacons' object is.
        if (lamps.Count > 0) BeaconArt.Build(engine, root, lamps);
        return root;
    }

    /// <summary>A box drawn into the body and made solid.</summary>
    private static void Solid(Engine engine, SceneObject root, MeshBuilder body, Color color, Vector3 centre, Vector3 size)
    {
        body.Add(Cube, color, centre, null, size);
        Collider(engine, root, centre, size);
    }

    /// <summary>A solid box round a part drawn otherwise, turned by Euler angles (degrees).</summary>
    private static void Collider(Engine engine, SceneObject root, Vector3 centre, Vector3 size, Vector3? euler = null)
    {
        var o = engine.CreateObject("Landmark solid", root);
        o.Tag = Tags.Terrain;
        o.Transform.LocalPosition = centre;
        if (euler is { } e) o.Transform.LocalRotation = Rotation.FromEuler(e.X, e.Y, e.Z);
        o.AddComponent<BoxCollider>(c => c.Size = size);
    }

    private static void Bridge(Engine engine, SceneObject root, MeshBuilder body, List<Vector3> lamps, Vector3 foot, float heading, float deck,
        float towerGap, Func<Vector3, float> groundAt, (float Left, float Right) allowed)
    {
        var turn = Rotation.FromEuler(0f, heading, 0f);
        float GroundAt(float x) => groundAt(foot + Vector3.Transform(new Vector3(x, 0f, 0f), turn)) - foot.Y;
        // The deck runs out each way until it meets the valley's side, or as far as it may.
        float Reach(float sign, float most)
        {
            most = most > 0f ? MathF.Min(most, BridgeReach) : BridgeReach;
            for (float x = towerGap; x < most; x += 10f)
                if (GroundAt(sign * x) >= deck) return x;
            return most;
        }
        float left = Reach(-1f, allowed.Left), right = Reach(1f, allowed.Right);
        Solid(engine, root, body, Palette.BridgeRed, new Vector3((right - left) / 2f, deck + 1.5f, 0f), new Vector3(left + right, 3f, 14f));
        body.Add(Cube, Palette.Asphalt, new Vector3((right - left) / 2f, deck + 3.05f, 0f), null, new Vector3(left + right, 0.1f, 11f));
        foreach (float sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = sign * towerGap;
            float ground = GroundAt(x), top = deck + 34f;
            foreach (float z in (ReadOnlySpan<float>)[-7f, 7f])
                Solid(engine, root, body, Palette.BridgeRed, new Vector3(x, (ground + top) / 2f, z), new Vector3(4f, top - ground, 3f));
            body.Add(Cube, Palette.BridgeRed, new Vector3(x, top - 2f, 0f), null, new Vector3(4f, 3f, 17f));
            body.Add(Cube, Palette.BridgeRed, new Vector3(x, deck - 6f, 0f), null, new Vector3(3f, 2f, 17f));
            lamps.Add(new Vector3(x, top + 1f, 0f));
            // Cables sag from the tower top to the deck, towards the middle and out towards the bank.
            foreach (float reach in (ReadOnlySpan<float>)[-1f, 1f])
                for (int k = 1; k <= 5; k++)
                {
                    float f = k / 6f, cx = x + reach * f * towerGap * 0.95f;
                    float h = deck + 3f + (top - deck - 3f) * (1f - f) * (1f - f);
                    body.Add(Cube, Palette.White, new Vector3(cx, (deck + 3f + h) / 2f, 7f), null, new Vector3(0.3f, h - deck - 3f, 0.3f));
                    body.Add(Cube, Palette.White, new Vector3(cx, (deck + 3f + h) / 2f, -7f), null, new Vector3(0.3f, h - deck - 3f, 0.3f));
                }
            // Piers carry the approaches where the deck stands high over the ground.
            float reachOut = sign < 0f ? left : right;
            for (float px = towerGap + 70f; px < reachOut - 20f; px += 70f)
            {
                float g = GroundAt(sign * px);
                if (deck - g > 4f) Solid(engine, root, body, Palette.Concrete, new Vector3(sign * px, (g + deck) / 2f, 0f), new Vector3(5f, deck - g, 8f));
            }
        }
    }

    private static void Lighthouse(Engine engine, SceneObject root, MeshBuilder body, MeshBuilder lit)
    {
        Solid(engine, root, body, Palette.Rock, new Vector3(0f, 1f, 0f), new Vector3(16f, 4f, 16f));
        const int bands = 7;
        float band = LighthouseHeight / bands;
        for (int i = 0; i < bands; i++)
        {
            float r0 = 4.2f - i * 0.3f, r1 = 4.2f - (i + 1) * 0.3f;
            body.Add(Meshes.Frustum(r0, r1, band, 14), i % 2 == 0 ? Palette.White : Palette.Red, new Vector3(0f, 3f + band * (i + 0.5f), 0f));
        }
        body.Add(Meshes.Cylinder(3.6f, 1f, 14), Palette.DarkMetal, new Vector3(0f, 3.5f + LighthouseHeight, 0f));
        lit.Add(Meshes.Cylinder(2.2f, 3.4f, 10), Color.White, new Vector3(0f, 5.7f + LighthouseHeight, 0f));
        LighthouseBeam.Build(engine, root, new Vector3(0f, 5.7f + LighthouseHeight, 0f));
        body.Add(Meshes.Cone(2.8f, 2.4f, 12), Palette.DarkMetal, new Vector3(0f, 8.6f + LighthouseHeight, 0f));
        Collider(engine, root, new Vector3(0f, (LighthouseHeight + 10f) / 2f, 0f), new Vector3(8f, LighthouseHeight + 10f, 8f));
    }

    private static void Tower(Engine engine, SceneObject root, MeshBuilder body, MeshBuilder lit, List<Vector3> lamps)
    {
        body.Add(Meshes.Frustum(6f, 2.6f, TowerHeight, 12), Palette.Concrete, new Vector3(0f, TowerHeight / 2f, 0f));
        float pod = TowerHeight * 0.78f;
        body.Add(Meshes.Frustum(7f, 13f, 5f, 16), Palette.Concrete, new Vector3(0f, pod - 2.5f, 0f));
        lit.Add(Meshes.Cylinder(13f, 3f, 16), Color.White, new Vector3(0f, pod + 1.5f, 0f));
        body.Add(Meshes.Frustum(13f, 6f, 4f, 16), Palette.Concrete, new Vector3(0f, pod + 5f, 0f));
        body.Add(Meshes.Cylinder(0.8f, 40f, 6), Palette.Red, new Vector3(0f, TowerHeight + 20f, 0f));
        for (int i = 0; i < 4; i++) body.Add(Cube, Palette.White, new Vector3(0f, TowerHeight + 4f + i * 10f, 0f), null, new Vector3(1.8f, 3f, 1.8f));
        lamps.Add(new Vector3(0f, TowerHeight + 41f, 0f));
        lamps.Add(new Vector3(0f, pod + 8f, 0f));
        Collider(engine, root, new Vector3(0f, (TowerHeight + 40f) / 2f, 0f), new Vector3(12f, TowerHeight + 40f, 12f));
    }

    private static void Wreck(Engine engine, SceneObject root, MeshBuilder body)
    {
        // Aground and heeled over, bow up the beach.
        var heel = new Vector3(-6f, 20f, 14f);
        var hull = ArtObjects.Pose(Vector3.Zero, heel);
        void Add(Color c, Vector3 at, Vector3 size) => body.Add(Cube, c, Vector3.Transform(at, hull), heel, size);
        Add(Palette.Hull, new Vector3(0f, 3f, 0f), new Vector3(14f, 8f, 70f));
        Add(Palette.Rust, new Vector3(0f, 7.5f, 0f), new Vector3(14.2f, 1.2f, 70.2f));
        Add(Palette.White, new Vector3(0f, 12f, -22f), new Vector3(11f, 8f, 14f));
        Add(Palette.Glass, new Vector3(0f, 14f, -14.9f), new Vector3(10f, 1.5f, 0.3f));
        Add(Palette.Rust, new Vector3(0f, 19f, -26f), new Vector3(3f, 7f, 3f));
        Add(Palette.DarkMetal, new Vector3(0f, 11f, 18f), new Vector3(1f, 12f, 1f));
        Collider(engine, root, new Vector3(0f, 6f, 0f), new Vector3(14f, 12f, 70f), heel);
    }
}
