/*
 * Checks that moving bodies hit terrain, walls and each other, and that game code hears of each
 * contact the right number of times. The scenes are built through PhysicsScene, which runs one
 * physics step of 0.02 s per frame, and a ContactJournal on an object records the reports it gets
 * as text. The tests step the scene and then compare those entries, often as a whole list, so that
 * a repeated report fails just as a missing one does.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Platform.Tests.Physics;

public class CollisionTests
{
    /// <summary>
    /// Builds the body without gravity, so its path comes only from the given velocity and from
    /// contacts. The box is 4 m long along Z and 1 m wide, which the wall test relies on.
    /// </summary>
    private static void AddPlane(Engine e, bool box, Vector3 position, Vector3 velocity)
    {
        var o = e.CreateObject("plane");
        o.Tag = "Player";
        o.Transform.Position = position;
        if (box) o.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 4f));
        else o.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        o.AddComponent<Rigidbody>(rb => { rb.Mass = 1200f; rb.UseGravity = false; rb.Velocity = velocity; });
        o.AddComponent<ContactJournal>();
    }

    /// <summary>
    /// The starts differ by fractions of one step's travel, so that the body meets the slope at
    /// different points within a step. A single start might hit by luck.
    /// </summary>
    public static TheoryData<bool, float, float, bool> FastApproaches => new()
    {
        // box?, start x, height, launched from a hover by code once in the world: level flight into the hill's flank,
        // at several offsets of where a step ends
        { false, -60f, 6f, false }, { false, -60.7f, 6f, false }, { true, -60f, 6f, false }, { true, -60.35f, 10f, false },
        { false, -59.3f, 14f, false }, { false, -20f, 10f, true }, { true, -20.35f, 12f, true },
    };

    [Theory]
    [MemberData(nameof(FastApproaches))]
    public void A_body_at_70_mps_hits_a_terrain_hill_instead_of_passing_through_it(bool box, float startX, float height, bool launched)
    {
        // At 70 m/s a body covers 1.4 m per 0.02 s step, more than the 1 m that either shape
        // measures along X. Looking for overlap only at the end of each step could therefore miss
        // a contact.
        var fast = new Vector3(70f, 0f, 0f);
        using var s = PhysicsScene.Build(e =>
        {
            TerrainFixture.AddHillyGround(e);
            AddPlane(e, box, new Vector3(startX, height, 0f), launched ? Vector3.Zero : fast);
        });
        var terrain = s.Get<TerrainCollider>("ground");
        var plane = s.Get("plane");
        // Here the body rests for five steps first, so the speed appears from one step to the next
        // on a body that was hovering until then.
        if (launched)
        {
            s.Step(5);
            plane.GetComponent<Rigidbody>()!.Velocity = fast;
        }
        for (int i = 0; i < 100; i++)
        {
            s.Step();
            var p = plane.Transform.Position;
            float ground = terrain.SampleHeight(p);
            // Fails only when the body is past x = 0 and more than 1 m below the surface, so a
            // shallow overlap during the impact is allowed.
            Assert.False(p.X > 0f && p.Y < ground - 1f, $"step {i}: at {p}, {ground - p.Y:F2} m under the hill");
        }

        // Only the first entry is compared, since the body may bounce and touch the hill again
        // within the 100 steps.
        Assert.Equal("Collision ground Terrain", s.Get<ContactJournal>("plane").Entries.FirstOrDefault());
        Assert.Equal("Collision plane Player", s.Get<ContactJournal>("ground").Entries.FirstOrDefault());
    }

    [Fact]
    public void A_body_resting_and_rolling_on_terrain_reports_one_collision_not_one_per_triangle()
    {
        using var s = PhysicsScene.Build(e =>
        {
            TerrainFixture.AddHillyGround(e);
            // Built by hand rather than with AddPlane, which would switch gravity off: this body
            // has to be pulled onto the ground and stay there.
            var o = e.CreateObject("plane");
            o.Transform.Position = new Vector3(-50f, 1f, -50f);
            o.AddComponent<SphereCollider>();
            o.AddComponent<Rigidbody>(rb => rb.Velocity = new Vector3(3f, 0f, 0f));
            o.AddComponent<ContactJournal>();
        });
        s.Step(300);

        // The single entry means something only together with the distance check below: from x =
        // -50 the ball must roll at least 5 m, over many triangles, without a second report.
        Assert.Equal(new[] { "Collision ground Terrain" }, s.Get<ContactJournal>("plane").Entries);
        Assert.True(s.Get("plane").Transform.Position.X > -45f, "it rolled across several cells");
    }

    /// <summary>
    /// One step makes the whole quarter turn at once, while 18 steps turn 5 degrees each. The
    /// contact must be found both ways, although the body has no velocity to carry it into the
    /// wall.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(18)]
    public void A_hovering_body_turned_by_code_into_a_wall_hits_it(int steps)
    {
        // A 4 m long box 1.2 m from the wall's face: it reaches 0.3 m into the wall once turned a quarter round.
        using var s = PhysicsScene.Build(e =>
        {
            AddPlane(e, box: true, Vector3.Zero, Vector3.Zero);
            var wall = e.CreateObject("wall");
            wall.Tag = "Wall";
            wall.Transform.Position = new Vector3(2.2f, 0f, 0f);
            wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 4f, 4f));
        });
        var plane = s.Get<Rigidbody>("plane");
        s.Step(5);
        // Shows that the body starts clear of the wall, so the later entry is due to the turn.
        Assert.Empty(s.Get<ContactJournal>("plane").Entries);

        for (int i = 1; i <= steps; i++)
        {
            plane.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f * i / steps);
            s.Step();
        }
        s.Step(3);

        Assert.Equal(new[] { "Collision wall Wall" }, s.Get<ContactJournal>("plane").Entries);
    }

    [Fact]
    public void Two_bodies_colliding_are_each_told_once_about_the_other()
    {
        using var s = PhysicsScene.Build(e =>
        {
            AddPlane(e, box: false, new Vector3(0f, 0f, 0f), new Vector3(5f, 0f, 0f));
            var other = e.CreateObject("crate");
            other.Tag = "Crash";
            other.Transform.Position = new Vector3(4f, 0f, 0f);
            other.AddComponent<BoxCollider>();
            other.AddComponent<Rigidbody>(rb => rb.UseGravity = false);
            other.AddComponent<ContactJournal>();
        });
        // 50 steps are 1 s, in which the plane would travel 5 m, against 4 m between the two
        // centres, so they must meet.
        s.Step(50);

        Assert.Equal(new[] { "Collision crate Crash" }, s.Get<ContactJournal>("plane").Entries);
        Assert.Equal(new[] { "Collision plane Player" }, s.Get<ContactJournal>("crate").Entries);
        Assert.True(s.Get<Rigidbody>("crate").Velocity.X > 0.1f, "the crate was pushed");
    }

    [Fact]
    public void A_collision_handler_that_freezes_the_body_and_hides_its_colliders_stops_further_reports()
    {
        using var s = PhysicsScene.Build(e =>
        {
            TerrainFixture.AddHillyGround(e);
            var o = e.CreateObject("plane");
            o.Transform.Position = new Vector3(-30f, 10f, 0f);
            o.AddComponent<Rigidbody>(rb => rb.Velocity = new Vector3(40f, -5f, 0f));
            o.AddComponent<ContactJournal>();
            // The collider sits on a child, yet the journal on the parent, which carries the
            // Rigidbody, is the one that gets the report.
            e.CreateObject("colliders", o).AddComponent<SphereCollider>();
        });
        var journal = s.Get<ContactJournal>("plane");
        // The journal adds its entry before it calls this, so the report that triggers the freeze
        // is still listed. The handler changes the body and its colliders while a report is being
        // delivered, and the engine has to cope with that.
        journal.OnReport = (j, kind, other) =>
        {
            if (kind != "Collision" || other.Tag != "Terrain") return;
            j.GetComponent<Rigidbody>()!.IsKinematic = true;
            j.Object.FindChild("colliders")!.SetActive(false);
        };
        s.Step(100);

        Assert.Equal(new[] { "Collision ground Terrain" }, journal.Entries);
        var frozen = s.Get("plane").Transform.Position;
        s.Step(20);
        // Compared exactly: a kinematic body with no velocity set afterwards must not drift at
        // all, not even by a rounding error.
        Assert.Equal(frozen, s.Get("plane").Transform.Position);
    }

    [Fact]
    public void Bad_terrain_data_is_logged_and_the_scene_runs_on()
    {
        using var s = PhysicsScene.Build(e =>
        {
            // One row of samples spans no cell, the next grid holds a NaN height, and the box
            // below has no width. Each must be reported by object name without stopping the scene.
            e.CreateObject("flat").AddComponent<TerrainCollider>(t => t.Heights = new float[1, 5]);
            e.CreateObject("holey").AddComponent<TerrainCollider>(t => t.Heights = new float[,] { { 0f, float.NaN }, { 0f, 0f } });
            e.CreateObject("box").AddComponent<BoxCollider>(b => b.Size = new Vector3(0f, 1f, 1f));
            AddPlane(e, box: false, new Vector3(0f, 5f, 0f), Vector3.Zero);
        });
        s.Step(10);

        string log = s.LogText();
        Assert.Contains("TerrainCollider on \"flat\" has 1 × 5 samples", log);
        Assert.Contains("TerrainCollider on \"holey\" has a height that is not a finite number", log);
        Assert.Contains("BoxCollider on \"box\" has a size of", log);
        // The plane has no gravity, so its height stays at exactly 5 unless one of the rejected
        // shapes pushes it.
        Assert.Equal(5f, s.Get("plane").Transform.Position.Y);
        // A rejected grid has no height to give, and NaN says so where 0 would look like real
        // ground.
        Assert.True(float.IsNaN(s.Get<TerrainCollider>("flat").SampleHeight(Vector3.Zero)));
    }
}
