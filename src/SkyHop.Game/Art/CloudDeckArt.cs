using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Low storm cloud: a ragged layer of flattened puffs over a level, its base just above the course so the way runs
/// under a grey ceiling, and loose scud drifting lower where the ground rises. One translucent mesh.
/// </summary>
public static class CloudDeckArt
{
    private static readonly Mesh Puff = Meshes.Sphere(1f, 6, 10);

    /// <param name="centre">Middle of the deck on the ground (world).</param>
    /// <param name="size">Side of the square the deck covers, metres.</param>
    /// <param name="baseHeight">Height of the deck's underside (world), metres.</param>
    /// <param name="scud">Places (world) for low wisps, each at its own height.</param>
    public static SceneObject Build(Engine engine, SceneObject parent, Vector3 centre, float size, float baseHeight, IReadOnlyList<Vector3> scud, int seed)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        float R() => (float)random.NextDouble();
        const int across = 9;
        float cell = size / across;
        for (int i = 0; i < across; i++)
            for (int j = 0; j < across; j++)
            {
                // Now and then a gap, where a darker sky shows through the deck.
                if (R() < 0.12f) continue;
                var p = centre + new Vector3((i + 0.5f) * cell - size / 2f + (R() - 0.5f) * cell * 0.6f, 0f, (j + 0.5f) * cell - size / 2f + (R() - 0.5f) * cell * 0.6f);
                float width = cell * (0.75f + R() * 0.5f);
                float thick = 28f + R() * 30f;
                var shade = Color.Lerp(Color.White, new Color(0.8f, 0.82f, 0.86f), R());
                b.Append(Puff, Matrix4x4.CreateScale(width * 0.7f, thick, width * 0.6f) * Matrix4x4.CreateRotationY(R() * MathF.PI)
                    * Matrix4x4.CreateTranslation(p with { Y = baseHeight + thick * 0.8f + R() * 12f }), shade);
            }
        foreach (var wisp in scud)
            b.Append(Puff, Matrix4x4.CreateScale(70f + R() * 60f, 9f + R() * 8f, 40f + R() * 40f) * Matrix4x4.CreateRotationY(R() * MathF.PI)
                * Matrix4x4.CreateTranslation(wisp), new Color(0.9f, 0.92f, 0.95f));
        return ArtObjects.Part(engine, "Cloud deck", parent, b.Build(), new Material("Storm cloud", Palette.Cloud), Vector3.Zero);
    }
}
