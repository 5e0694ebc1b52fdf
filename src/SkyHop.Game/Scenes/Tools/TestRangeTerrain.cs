/*
 * Generates the ground from one formula, Height, which both fills the collider's grid and shapes
 * the drawn mesh, so that what the aircraft hits matches what is seen. Build returns the
 * collider's object; the mesh chunks are separate objects without a parent, so moving the returned
 * one would not move them.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>Rolling hills around a flat valley floor that holds the runway.</summary>
public static class TestRangeTerrain
{
    public const int Cells = 128;
    public const float CellSize = 10f;
    public static readonly Vector3 Origin = new(-Cells * CellSize / 2f, 0f, -Cells * CellSize / 2f);

    /// <summary>Ground height, metres, at a world X/Z: flat near the runway, hills rising away from it.</summary>
    public static float Height(float x, float z)
    {
        float hills = 18f * (1f + MathF.Sin(x * 0.011f) * MathF.Cos(z * 0.009f))
                      + 9f * MathF.Sin(x * 0.031f + 1.3f) * MathF.Sin(z * 0.027f + 0.4f);
        // 0 over the valley floor (60 m either side of the runway), full hills from 160 m out.
        float away = MathF.Max(MathF.Abs(x) - 60f, 0f) / 100f;
        float blend = MathF.Min(away, 1f);
        // Squaring makes the hills start gently: at x = 110 the blend is 0.5 and they count for a
        // quarter. The two waves can sum below zero, hence the floor at 0; the last 0.05 keeps the
        // valley under the runway's top.
        return MathF.Max(0f, hills * blend * blend) - 0.05f;
    }

    public static SceneObject Build(Engine engine)
    {
        var terrain = engine.CreateObject("Terrain");
        terrain.Tag = Tags.Terrain;
        terrain.Transform.Position = Origin;
        // One more sample than cells on each side, 129 by 129, with Z as the first index and X as
        // the second.
        var heights = new float[Cells + 1, Cells + 1];
        for (int j = 0; j <= Cells; j++)
            for (int i = 0; i <= Cells; i++)
                heights[j, i] = Height(Origin.X + i * CellSize, Origin.Z + j * CellSize);
        terrain.AddComponent<TerrainCollider>(c => { c.Heights = heights; c.CellSize = CellSize; });

        var field = new HeightField(Cells, Cells, CellSize, Origin, Height);
        var meshes = Meshes.Terrain(field, GroundColor);
        var grass = new Material("Hills", Color.White);
        for (int k = 0; k < meshes.Count; k++)
        {
            var mesh = meshes[k];
            var chunk = engine.CreateObject($"Terrain chunk {k}");
            chunk.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = grass; });
        }
        return terrain;
    }

    private static Color GroundColor(float height, float steepness)
    {
        var low = Color.FromBytes(88, 150, 70);
        var high = Color.FromBytes(140, 130, 95);
        // Height 20 with steepness 0.4 gives 0.5 + 0.2 = 0.7 of the way to the high colour; the
        // clamp catches the slightly negative valley floor.
        return Color.Lerp(low, high, System.Math.Clamp(height / 40f + steepness * 0.5f, 0f, 1f));
    }
}
