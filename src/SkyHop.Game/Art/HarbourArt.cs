using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// A harbour on the shore: a stone quay along the waterline, piers reaching out with lamps along them, moored boats
/// with their lights on, and a lighthouse at the end of the breakwater sweeping its beam round. Own +Z points out to
/// sea, +X along the shore; the origin is on the waterline.
/// </summary>
public static class HarbourArt
{
    public const float QuayLength = 420f;

    private static readonly Mesh Cube = Meshes.Box(1f, 1f, 1f);
    private static readonly Mesh Lamp = Meshes.Sphere(0.8f, 4, 6);

    public static SceneObject Build(Engine engine, SceneObject parent, Vector3 waterline, float seaHeading, int seed)
    {
        var random = new Random(seed);
        var root = ArtObjects.Group(engine, "Harbour", parent, waterline with { Y = 0f }, Rotation.FromEuler(0f, seaHeading, 0f));
        var stone = new MeshBuilder();
        var lamps = new MeshBuilder();
        stone.Add(Cube, Palette.Quay, new Vector3(0f, 0.2f, -8f), null, new Vector3(QuayLength, 2.4f, 24f));
        for (float x = -QuayLength / 2f + 10f; x < QuayLength / 2f; x += 24f) lamps.Add(Lamp, Color.White, new Vector3(x, 6f, 3f));
        for (int i = 0; i < 4; i++)
        {
            float x = -150f + i * 100f;
            float length = 70f + (float)random.NextDouble() * 50f;
            stone.Add(Cube, Palette.Quay, new Vector3(x, 0.6f, length / 2f), null, new Vector3(8f, 1.6f, length));
            for (float z = 12f; z < length; z += 18f) lamps.Add(Lamp, Color.White, new Vector3(x + 3.5f, 4.5f, z));
            for (int k = 0; k < 3; k++)
            {
                float side = k % 2 == 0 ? -1f : 1f;
                var at = new Vector3(x + side * 12f, 0f, 18f + k * 22f);
                stone.Add(Cube, Palette.Hull, at + new Vector3(0f, 0.9f, 0f), null, new Vector3(5f, 2f, 14f));
                stone.Add(Cube, Palette.White, at + new Vector3(0f, 2.8f, -1.5f), null, new Vector3(3.6f, 1.8f, 5f));
                lamps.Add(Lamp, Color.White, at + new Vector3(0f, 5f, 0f));
            }
        }
        // The breakwater curls out from the quay's end and carries the lighthouse.
        var tip = new Vector3(QuayLength / 2f + 60f, 0f, 160f);
        stone.Add(Cube, Palette.Rock, new Vector3(QuayLength / 2f + 30f, 0.8f, 80f), new Vector3(0f, -20f, 0f), new Vector3(10f, 2.2f, 180f));
        for (int band = 0; band < 6; band++)
            stone.Add(Meshes.Frustum(3.4f - band * 0.25f, 3.15f - band * 0.25f, 4f, 12), band % 2 == 0 ? Palette.White : Palette.Red, tip + new Vector3(0f, 3f + band * 4f, 0f));
        ArtObjects.Part(engine, "Harbour stone", root, stone.Build(), ArtObjects.VertexColored("Harbour stone"), Vector3.Zero);
        ArtObjects.Part(engine, "Harbour lamps", root, lamps.Build(), new Material("Harbour lamps", Palette.StreetLamp, emissive: true), Vector3.Zero);
        ArtObjects.Part(engine, "Lighthouse lamp", root, Meshes.Sphere(2.4f, 6, 10), new Material("Lighthouse lamp", Palette.ApproachLamp, emissive: true), tip + new Vector3(0f, 28f, 0f));

        LighthouseBeam.Build(engine, root, tip + new Vector3(0f, 28f, 0f));
        return root;
    }
}
