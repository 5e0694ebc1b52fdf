using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Platform.Tests.Physics;

/// <summary>A square of ground tagged "Terrain" with a round hill in its middle.</summary>
internal static class TerrainFixture
{
    public const int Samples = 65;
    public const float Cell = 2f;
    public const float HillHeight = 25f;

    /// <summary>The field starts at (−64, 0, −64) and spans 128 m; the hill peaks at the world origin.</summary>
    public static SceneObject AddHillyGround(Engine e, string name = "ground")
    {
        var heights = new float[Samples, Samples];
        float half = (Samples - 1) * Cell / 2f;
        for (int z = 0; z < Samples; z++)
            for (int x = 0; x < Samples; x++)
            {
                float dx = x * Cell - half, dz = z * Cell - half;
                heights[z, x] = HillHeight * MathF.Exp(-(dx * dx + dz * dz) / (2f * 12f * 12f));
            }
        var ground = e.CreateObject(name);
        ground.Tag = "Terrain";
        ground.Transform.Position = new System.Numerics.Vector3(-half, 0f, -half);
        ground.AddComponent<TerrainCollider>(t => { t.Heights = heights; t.CellSize = Cell; });
        ground.AddComponent<ContactJournal>();
        return ground;
    }
}
