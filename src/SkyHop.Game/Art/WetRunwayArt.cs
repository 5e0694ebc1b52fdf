using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Standing water on a runway in the rain: pale shining puddles and a wet sheen along the tyre tracks, laid just over
/// the markings. Own +Z runs down the runway; the origin is its middle.
/// </summary>
public static class WetRunwayArt
{
    private const float Height = 0.14f;

    public static SceneObject Build(Engine engine, SceneObject parent, Vector3 centre, float heading, float length, float width, int seed)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        var patch = Meshes.Plane(1f, 1f);
        float half = length / 2f;
        // Two long streaks where the wheels run, broken into lengths.
        foreach (float track in (ReadOnlySpan<float>)[-4f, 4f])
            for (float z = -half + 20f; z < half - 20f; z += 40f)
                b.Add(patch, Color.White, new Vector3(track, Height, z + 15f), null, new Vector3(2.6f, 1f, 22f + (float)random.NextDouble() * 8f));
        for (int i = 0; i < 26; i++)
        {
            float x = ((float)random.NextDouble() - 0.5f) * (width - 6f);
            float z = ((float)random.NextDouble() - 0.5f) * (length - 30f);
            b.Add(patch, Color.White, new Vector3(x, Height + 0.01f, z), new Vector3(0f, (float)random.NextDouble() * 180f, 0f),
                new Vector3(3f + (float)random.NextDouble() * 6f, 1f, 5f + (float)random.NextDouble() * 9f));
        }
        return ArtObjects.Part(engine, "Wet runway", parent, b.Build(), new Material("Standing water", Palette.WetSheen), centre, Rotation.FromEuler(0f, heading, 0f));
    }
}
