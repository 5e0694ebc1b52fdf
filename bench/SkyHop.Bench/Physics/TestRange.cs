/*
 * Fills an engine with a synthetic course centred on the origin: solid terrain and props below,
 * trigger lanes at flight height, and a compound-collider aircraft. Build sets no position or
 * velocity for the aircraft, so placing and launching it is left to the caller.
 */
using SkyHop.Game.Scenes.Tools;
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Bench.Physics;

/// <summary>A flying range like a level's: rolling terrain, props, a lane of rings and coins, and one aircraft.</summary>
internal static class TestRange
{
    public const int Cells = 128;
    public const float Cell = 4f;
    /// <summary>
    /// The lowest the terrain can reach, not its average: the wave of ±1.5 is lifted by 1.5, so
    /// heights run from 2 to 5.
    /// </summary>
    public const float GroundHeight = 2f;
    public const float FlightHeight = 40f;

    public static void Build(Engine e)
    {
        // Corners, not cells, carry heights, so 128 cells need 129 samples a side, indexed z
        // first.
        var heights = new float[Cells + 1, Cells + 1];
        for (int z = 0; z <= Cells; z++)
            for (int x = 0; x <= Cells; x++)
                heights[z, x] = GroundHeight + 1.5f * MathF.Sin(x * 0.11f) * MathF.Cos(z * 0.07f) + 1.5f;
        float half = Cells * Cell / 2f;
        var ground = e.CreateObject("terrain");
        ground.Tag = "Terrain";
        // The grid is 512 wide, so starting it at -256 centres it.
        ground.Transform.Position = new Vector3(-half, 0f, -half);
        ground.AddComponent<TerrainCollider>(t => { t.Heights = heights; t.CellSize = Cell; });

        for (int i = 0; i < 150; i++)
        {
            var prop = e.CreateObject($"prop {i}");
            // Fifteen columns by ten rows; each box spans heights 2 to 14, well under the lanes.
            prop.Transform.Position = new Vector3(-200f + (i % 15) * 28f, 8f, -200f + (i / 15) * 40f);
            prop.AddComponent<BoxCollider>(b => b.Size = new Vector3(3f, 12f, 3f));
        }
        for (int i = 0; i < 100; i++)
        {
            var ring = e.CreateObject($"ring {i}");
            ring.Tag = "checkpoint";
            // Five columns cycle while z advances 3 a ring: ring 7 sits at x 0, z -119.
            ring.Transform.Position = new Vector3((i % 5 - 2) * 6f, FlightHeight, -140f + i * 3f);
            ring.AddComponent<BoxCollider>(b => { b.Size = new Vector3(8f, 8f, 1f); b.IsTrigger = true; });
        }
        for (int i = 0; i < 50; i++)
        {
            var coin = e.CreateObject($"coin {i}");
            coin.Tag = "Point";
            coin.Transform.Position = new Vector3((i % 3 - 1) * 2f, FlightHeight + 1f, -145f + i * 6f);
            coin.AddComponent<SphereCollider>(c => { c.Radius = 1f; c.IsTrigger = true; });
        }

        var plane = e.CreateObject("plane");
        plane.Tag = "Player";
        plane.AddComponent<Rigidbody>(rb => { rb.Mass = 1200f; rb.Drag = 0.1f; rb.AngularDrag = 2f; });
        // The boxes hang below the object with the body, nested two deep through the wings.
        var colliders = e.CreateObject("colliders", plane);
        colliders.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 4f));
        var wings = e.CreateObject("wings", colliders);
        wings.AddComponent<BoxCollider>(b => b.Size = new Vector3(8f, 0.2f, 1f));
    }
}
