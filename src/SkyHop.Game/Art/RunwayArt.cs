using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// A runway along Z with edge lines, centre dashes, threshold bars and edge lights. Each layer sits a few
/// centimetres above the one below, enough for the depth buffer to keep them apart at any viewing distance.
/// </summary>
public sealed record RunwayArt(SceneObject Root, Material LightsMaterial)
{
    public const float SurfaceHeight = 0.06f;
    private const float MarkingHeight = 0.1f;

    /// <summary>Edge lamps: their size and spacing along the runway, metres.</summary>
    public const float LampSize = 0.5f;
    private const float LampSpacing = 35f;

    /// <summary>The centres of the edge lamps down both sides, in the runway's own frame (origin mid-runway, +Z along it).</summary>
    public static IEnumerable<Vector3> EdgeLamps(float length, float width)
    {
        float half = length / 2;
        for (float z = -half + 5f; z <= half - 5f; z += LampSpacing)
            foreach (float x in (float[])[-width / 2 - 1.2f, width / 2 + 1.2f])
                yield return new Vector3(x, LampSize / 2f, z);
    }

    public static RunwayArt Build(Engine engine, SceneObject? parent, Vector3 position, float length = 700f, float width = 30f)
    {
        var root = ArtObjects.Group(engine, "Runway", parent, position);
        ArtObjects.Part(engine, "Surface", root, Meshes.Box(width, 0.12f, length), new Material("Asphalt", Palette.Asphalt), Vector3.Zero);
        ArtObjects.Part(engine, "Apron", root, Meshes.Box(70f, 0.1f, 120f), new Material("Apron", Palette.Concrete), new Vector3(width / 2 + 35f, -0.01f, 0));

        var marks = new MeshBuilder { CurrentColor = Palette.Marking };
        var stripe = Meshes.Plane(1f, 1f);
        float half = length / 2;
        foreach (float x in new[] { -width / 2 + 1f, width / 2 - 1f })
            marks.Add(stripe, Palette.Marking, new Vector3(x, MarkingHeight, 0), null, new Vector3(0.6f, 1, length - 4f));
        for (float z = -half + 60f; z < half - 60f; z += 30f)
            marks.Add(stripe, Palette.Marking, new Vector3(0, MarkingHeight, z + 7.5f), null, new Vector3(0.7f, 1, 15f));
        foreach (float end in new[] { -1f, 1f })
            for (int i = 0; i < 8; i++)
            {
                float x = (i < 4 ? -1 : 1) * (2.5f + (i % 4) * 2.6f);
                marks.Add(stripe, Palette.Marking, new Vector3(x, MarkingHeight, end * (half - 18f)), null, new Vector3(1.6f, 1, 24f));
            }
        ArtObjects.Part(engine, "Markings", root, marks.Build(), ArtObjects.VertexColored("Markings"), Vector3.Zero);

        var lamps = new MeshBuilder();
        var lamp = Meshes.Box(LampSize, LampSize, LampSize);
        foreach (var at in EdgeLamps(length, width)) lamps.Add(lamp, Color.White, at);
        var lightsMaterial = new Material("Runway lights", Palette.LampOff);
        ArtObjects.Part(engine, "RunwayLights", root, lamps.Build(), lightsMaterial, Vector3.Zero);
        return new RunwayArt(root, lightsMaterial);
    }
}
