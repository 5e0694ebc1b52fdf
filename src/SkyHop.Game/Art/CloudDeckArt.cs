using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Low storm cloud: a ragged layer of flattened puffs over a level, its base just above the course so the way runs
/// under a grey ceiling, and loose scud drifting lower where the ground rises. Translucent meshes, one per block of the
/// deck, so the blocks behind and beside the view are left out of the frame instead of the whole deck being drawn.
/// </summary>
public static class CloudDeckArt
{
    private static readonly Mesh Puff = Meshes.Sphere(1f, 6, 10);

    /// <summary>Puffs along each side of the deck.</summary>
    private const int Across = 9;

    /// <summary>Blocks along each side of the deck, each a mesh of its own (3 × 3 puffs).</summary>
    private const int Blocks = 3;

    /// <param name="centre">Middle of the deck on the ground (world).</param>
    /// <param name="size">Side of the square the deck covers, metres.</param>
    /// <param name="baseHeight">Height of the deck's underside (world), metres.</param>
    /// <param name="scud">Places (world) for low wisps, each at its own height.</param>
    public static SceneObject Build(Engine engine, SceneObject parent, Vector3 centre, float size, float baseHeight, IReadOnlyList<Vector3> scud, int seed)
    {
        var random = new Random(seed);
        var blocks = new MeshBuilder[Blocks * Blocks];
        for (int k = 0; k < blocks.Length; k++) blocks[k] = new MeshBuilder();
        MeshBuilder BlockAt(Vector3 p)
        {
            int Index(float v) => System.Math.Clamp((int)((v + size / 2f) / size * Blocks), 0, Blocks - 1);
            return blocks[Index(p.Z - centre.Z) * Blocks + Index(p.X - centre.X)];
        }
        float R() => (float)random.NextDouble();
        float cell = size / Across;
        for (int i = 0; i < Across; i++)
            for (int j = 0; j < Across; j++)
            {
                // Now and then a gap, where a darker sky shows through the deck.
                if (R() < 0.12f) continue;
                var p = centre + new Vector3((i + 0.5f) * cell - size / 2f + (R() - 0.5f) * cell * 0.6f, 0f, (j + 0.5f) * cell - size / 2f + (R() - 0.5f) * cell * 0.6f);
                float width = cell * (0.75f + R() * 0.5f);
                float thick = 28f + R() * 30f;
                var shade = Color.Lerp(Color.White, new Color(0.8f, 0.82f, 0.86f), R());
                BlockAt(p).Append(Puff, Matrix4x4.CreateScale(width * 0.7f, thick, width * 0.6f) * Matrix4x4.CreateRotationY(R() * MathF.PI)
                    * Matrix4x4.CreateTranslation(p with { Y = baseHeight + thick * 0.8f + R() * 12f }), shade);
            }
        foreach (var wisp in scud)
            BlockAt(wisp).Append(Puff, Matrix4x4.CreateScale(70f + R() * 60f, 9f + R() * 8f, 40f + R() * 40f) * Matrix4x4.CreateRotationY(R() * MathF.PI)
                * Matrix4x4.CreateTranslation(wisp), new Color(0.9f, 0.92f, 0.95f));
        var deck = ArtObjects.Group(engine, "Cloud deck", parent, Vector3.Zero);
        var material = new Material("Storm cloud", Palette.Cloud);
        foreach (var block in blocks)
            if (block.VertexCount > 0) ArtObjects.Part(engine, "Cloud block", deck, block.Build(), material, Vector3.Zero);
        return deck;
    }
}
