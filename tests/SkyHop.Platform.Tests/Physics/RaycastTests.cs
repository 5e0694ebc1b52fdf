/*
 * Checks what Physics.Raycast reports and skips, and that terrain rays agree with
 * TerrainCollider.SampleHeight. The first tests share the small scene built by Range and aim at
 * known faces, so the expected distances follow from its sizes. The terrain tests build their own
 * height grids, small enough to work out by hand. Collider poses are read as the last physics step
 * left them, so a test that moves an object must step before it casts.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The expected numbers come from these boxes. The runway's top face is at y = 0 and reaches 50
    /// m each way. The ring is a trigger from y = 4 to 6, 2 m to each side. The hull spans y = 9.5
    /// to 10.5, 1 m to each side in X and 2 m in Z.
    /// </summary>
    private static PhysicsScene Range() => PhysicsScene.Build(e =>
    {
        var ground = e.CreateObject("runway");
        ground.Tag = "Terrain";
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(100f, 1f, 100f));

        var ring = e.CreateObject("ring");
        ring.Tag = "checkpoint";
        ring.Transform.Position = new Vector3(0f, 5f, 0f);
        ring.AddComponent<BoxCollider>(b => { b.Size = new Vector3(4f, 2f, 4f); b.IsTrigger = true; });

        var plane = e.CreateObject("plane");
        plane.Transform.Position = new Vector3(0f, 10f, 0f);
        plane.AddComponent<Rigidbody>(rb => { rb.IsKinematic = true; });
        e.CreateObject("hull", plane).AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 1f, 4f));
    });

    [Fact]
    public void Reports_distance_point_normal_and_object_of_the_nearest_solid()
    {
        using var s = Range();
        // The direction has length 5, yet the distance is 20 m: it is measured in metres, not in
        // multiples of the vector. At x = 3 the ray passes beside both the hull and the ring.
        Assert.True(s.Engine.Physics.Raycast(new Vector3(3f, 20f, 3f), new Vector3(0f, -5f, 0f), out var hit));

        Assert.Equal(20f, hit.Distance, 4);
        Assert.Equal(new Vector3(3f, 0f, 3f), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        Assert.Equal("runway", hit.Object.Name);
        Assert.IsType<BoxCollider>(hit.Collider);
    }

    [Fact]
    public void Finds_a_child_collider_of_a_body_and_names_its_object()
    {
        using var s = Range();
        Assert.True(s.Engine.Physics.Raycast(new Vector3(0f, 30f, 0f), -Vector3.UnitY, out var hit));
        // The object named is the child that holds the collider, not the parent with the
        // Rigidbody. From y = 30 to the hull's top at 10.5 is 19.5 m.
        Assert.Equal("hull", hit.Object.Name);
        Assert.Equal(19.5f, hit.Distance, 4);
    }

    [Fact]
    public void Triggers_are_passed_through_unless_asked_for()
    {
        using var s = Range();
        // Starts between the hull and the ring, so the ring's top at y = 6 is the first face
        // below, 2 m away.
        var origin = new Vector3(0f, 8f, 0f);
        Assert.True(s.Engine.Physics.Raycast(origin, -Vector3.UnitY, out var solid));
        Assert.Equal("runway", solid.Object.Name);

        Assert.True(s.Engine.Physics.Raycast(origin, -Vector3.UnitY, out var trigger, 100f, hitTriggers: true));
        Assert.Equal("ring", trigger.Object.Name);
        Assert.Equal(2f, trigger.Distance, 4);
    }

    [Fact]
    public void A_ray_from_inside_a_body_measures_the_height_above_ground()
    {
        using var s = Range();
        var inside = new Vector3(0f, 10f, 0f);
        var plane = s.Get<Rigidbody>("plane");

        // The body the ray starts in is not reported at 0 m, with or without naming it.
        Assert.True(s.Engine.Physics.Raycast(inside, -Vector3.UnitY, out var withoutIgnore));
        Assert.Equal("runway", withoutIgnore.Object.Name);
        Assert.Equal(10f, withoutIgnore.Distance, 4);

        // Naming the body to ignore gives the same answer, so an altitude reading from the body's
        // centre works in either form.
        Assert.True(s.Engine.Physics.Raycast(inside, -Vector3.UnitY, out var altitude, 1000f, plane));
        Assert.Equal("runway", altitude.Object.Name);
        Assert.Equal(10f, altitude.Distance, 4);
    }

    /// <summary>
    /// The start point is over the runway but clear of the ring and the hull, so the ground 20 m
    /// below is all there is to hit. Each row takes away one condition for reaching it, and a zero
    /// or NaN direction has to count as a miss rather than throw.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 100f)]        // no direction
    [InlineData(0f, -1f, 0f, 5f)]         // ground farther than the reach
    [InlineData(0f, -1f, 0f, 0f)]         // no reach
    [InlineData(0f, 1f, 0f, 100f)]        // nothing above
    [InlineData(float.NaN, -1f, 0f, 100f)]
    public void Misses_without_a_hit_in_reach(float dx, float dy, float dz, float reach)
    {
        using var s = Range();
        Assert.False(s.Engine.Physics.Raycast(new Vector3(40f, 20f, 40f), new Vector3(dx, dy, dz), out var hit, reach));
        Assert.Null(hit.Object);
    }

    [Fact]
    public void Sees_a_static_collider_where_code_moved_it_after_the_next_step()
    {
        using var s = Range();
        s.Get("runway").Transform.Position = new Vector3(0f, -10.5f, 0f);
        // The move reaches the physics world during a step. The top face then lies at -10.5 + 0.5
        // = -10, which is 10 m below the ray's start.
        s.Step();
        Assert.True(s.Engine.Physics.Raycast(new Vector3(30f, 0f, 30f), -Vector3.UnitY, out var hit));
        Assert.Equal(10f, hit.Distance, 4);
    }

    [Fact]
    public void Hits_terrain_from_above_and_samples_its_height_bilinearly()
    {
        using var s = PhysicsScene.Build(e =>
        {
            var ground = e.CreateObject("ground");
            ground.Transform.Position = new Vector3(10f, 1f, 20f);
            ground.AddComponent<TerrainCollider>(t =>
            {
                t.CellSize = 2f;
                // The first index runs along Z and the second along X, so the height rises by 4
                // per cell in X and by 8 in Z. The object's position is added on top: halfway
                // along X the sample is (0 + 4) / 2 + 1 = 3.
                t.Heights = new float[,] { { 0f, 4f }, { 8f, 12f } }; // [z, x]
            });
        });
        var terrain = s.Get<TerrainCollider>("ground");

        Assert.Equal(1f, terrain.SampleHeight(new Vector3(10f, 0f, 20f)), 5);
        Assert.Equal(3f, terrain.SampleHeight(new Vector3(11f, 0f, 20f)), 5);
        Assert.Equal(7f, terrain.SampleHeight(new Vector3(11f, 0f, 21f)), 5);  // centre: mean of the four
        Assert.Equal(13f, terrain.SampleHeight(new Vector3(12f, 0f, 22f)), 5);
        // Just outside the grid the answer is NaN, not the height of the nearest edge. The far
        // corner tested above still counts as inside.
        Assert.True(float.IsNaN(terrain.SampleHeight(new Vector3(9.9f, 0f, 21f))));
        Assert.True(float.IsNaN(terrain.SampleHeight(new Vector3(11f, 0f, 22.1f))));

        // This cell is a plane, so mesh and bilinear surface agree; a ray along the shared diagonal hits too.
        Assert.True(s.Engine.Physics.Raycast(new Vector3(10.5f, 50f, 20.5f), -Vector3.UnitY, out var hit));
        // The point is a quarter of a cell in along both axes: 4 × 0.25 + 8 × 0.25 + 1 = 4.
        Assert.Equal(50f - 4f, hit.Distance, 3);
        Assert.True(s.Engine.Physics.Raycast(new Vector3(11f, 50f, 21f), -Vector3.UnitY, out hit));
        Assert.Equal(50f - 7f, hit.Distance, 2);
        var slope = Vector3.Normalize(new Vector3(-2f, 1f, -4f)); // rises 2 m per metre along X, 4 along Z
        Assert.True(Vector3.Dot(slope, hit.Normal) > 0.999f, $"normal {hit.Normal}");
        Assert.False(s.Engine.Physics.Raycast(new Vector3(11f, -50f, 21f), Vector3.UnitY, out _), "ground is open from below");
    }

    /// <summary>
    /// Rays that fall exactly on a shared vertex or edge could slip between neighbouring triangles
    /// through rounding. The last row is an ordinary point inside a cell, for comparison.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]     // a vertex inside the field
    [InlineData(2f, 3f)]     // an edge between cells
    [InlineData(1f, 1f)]     // a cell's diagonal
    [InlineData(0f, 3f)]     // the field's border
    [InlineData(2f, 4f)]     // a vertex on the far border
    [InlineData(3.3f, 0.7f)]
    public void A_ray_down_onto_a_grid_line_of_the_terrain_still_hits(float x, float z)
    {
        using var s = PhysicsScene.Build(e => e.CreateObject("ground").AddComponent<TerrainCollider>(t =>
        {
            t.CellSize = 2f;
            t.Heights = new float[,] { { 0f, 1f, 0f }, { 1f, 3f, 2f }, { 0f, 2f, 5f } };
        }));
        var terrain = s.Get<TerrainCollider>("ground");
        Assert.True(s.Engine.Physics.Raycast(new Vector3(x, 20f, z), -Vector3.UnitY, out var hit), "missed");
        Assert.Equal("ground", hit.Object.Name);
        // The mesh is made of flat triangles and the sampled surface is curved within a cell, so
        // the two may differ. At (1, 1) the sample is (0 + 1 + 1 + 3) / 4 = 1.25, while the mesh
        // gives 1 or 1.5, depending on which diagonal splits the cell.
        Assert.InRange(20f - hit.Distance, terrain.SampleHeight(new Vector3(x, 0f, z)) - 0.6f, terrain.SampleHeight(new Vector3(x, 0f, z)) + 0.6f);
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(2f, 4f)]
    public void Grounds_that_share_one_height_grid_each_stand_where_their_object_is(float firstCell, float secondCell)
    {
        // A level's height grid is shared by every load of it; each collider keeps its own pose and cell size.
        var heights = new float[,] { { 0f, 0f, 0f }, { 0f, 10f, 0f }, { 0f, 0f, 0f } };
        using var s = PhysicsScene.Build(e =>
        {
            e.CreateObject("west").AddComponent<TerrainCollider>(t => { t.Heights = heights; t.CellSize = firstCell; });
            e.CreateObject("east").Transform.Position = new Vector3(100f, 5f, 0f);
            e.Find("east")!.AddComponent<TerrainCollider>(t => { t.Heights = heights; t.CellSize = secondCell; });
        });
        // A second engine uses the same array while the first is still alive, so anything kept per
        // grid must not carry over a pose or belong to one engine.
        using var other = PhysicsScene.Build(e => e.CreateObject("alone").AddComponent<TerrainCollider>(t => { t.Heights = heights; t.CellSize = firstCell; }));

        // The peak is sample [1, 1], one cell from the object along X and Z, so each ray is aimed
        // by that collider's own cell size. East stands 5 m higher, hence 15 instead of 10.
        Assert.True(s.Engine.Physics.Raycast(new Vector3(firstCell, 50f, firstCell), -Vector3.UnitY, out var west));
        Assert.True(s.Engine.Physics.Raycast(new Vector3(100f + secondCell, 50f, secondCell), -Vector3.UnitY, out var east));
        Assert.True(other.Engine.Physics.Raycast(new Vector3(firstCell, 50f, firstCell), -Vector3.UnitY, out var alone));
        Assert.Equal(("west", 10f), (west.Object.Name, west.Point.Y), new HitComparer());
        Assert.Equal(("east", 15f), (east.Object.Name, east.Point.Y), new HitComparer());
        Assert.Equal(("alone", 10f), (alone.Object.Name, alone.Point.Y), new HitComparer());
    }

    /// <summary>
    /// Lets the name and the height be checked in one assert, with 1 cm of play on the height. The
    /// hash uses the name alone, because two heights within that play count as equal and must not
    /// hash differently.
    /// </summary>
    private sealed class HitComparer : IEqualityComparer<(string Name, float Height)>
    {
        public bool Equals((string Name, float Height) a, (string Name, float Height) b) => a.Name == b.Name && MathF.Abs(a.Height - b.Height) < 0.01f;
        public int GetHashCode((string Name, float Height) h) => h.Name.GetHashCode();
    }
}
