/*
 * Checks which enter and leave reports trigger volumes send, to whom and how often. The tests
 * build a small scene, mostly from AddMover and AddSlab, step it a known distance along +Z and
 * compare the text entries that a ContactJournal gathered on each party. Entries pile up over a
 * journal's lifetime, so later checks in a test list the earlier reports again. The cases cover
 * fast movers, bodies with several colliders, objects switched off or removed midway, and triggers
 * moved by code.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Platform.Tests.Physics;

public class TriggerTests
{
    private const float Speed = 70f;

    /// <summary>Moves a kinematic object by code each physics step, as an arcade controller moves its aircraft.</summary>
    private sealed class Carrier : Component
    {
        public Vector3 Velocity;
        /// <summary>
        /// Writes the transform directly and gives the body no velocity, so physics sees a series
        /// of jumps and has to work out the path between them itself.
        /// </summary>
        protected internal override void OnPhysicsStep() => Transform.Position += Velocity * Engine.Time.FixedDeltaTime;
    }

    public enum Mover { Ball, SmallBall, LongBox, KinematicBall, KinematicSmallBall }

    /// <summary>
    /// Puts a mover tagged "Player" on the Z axis, heading for +Z at Speed. Dynamic kinds get a
    /// starting velocity, kinematic kinds a Carrier, and both cover the same distance per step, so
    /// one set of expectations fits all.
    /// </summary>
    private static void AddMover(Engine e, Mover kind, float startZ)
    {
        var o = e.CreateObject("plane");
        o.Tag = "Player";
        o.Transform.Position = new Vector3(0f, 0f, startZ);
        switch (kind)
        {
            case Mover.LongBox: o.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 4f)); break;
            // A ball 0.2 m across overlaps a 0.2 m slab along just 0.4 m of its path. Starting at
            // 0, it stands at 29.4 and then 30.8, while the overlap with a slab at 30 runs from
            // 29.8 to 30.2, so no step ends inside it and a check of end positions alone would
            // miss it.
            case Mover.SmallBall or Mover.KinematicSmallBall: o.AddComponent<SphereCollider>(c => c.Radius = 0.1f); break;
            default: o.AddComponent<SphereCollider>(c => c.Radius = 0.5f); break;
        }
        bool kinematic = kind is Mover.KinematicBall or Mover.KinematicSmallBall;
        o.AddComponent<Rigidbody>(rb =>
        {
            rb.UseGravity = false;
            rb.IsKinematic = kinematic;
            // A kinematic body is moved by its Carrier instead, which is added below.
            if (!kinematic) rb.Velocity = new Vector3(0f, 0f, Speed);
        });
        if (kinematic) o.AddComponent<Carrier>(c => c.Velocity = new Vector3(0f, 0f, Speed));
        o.AddComponent<ContactJournal>();
    }

    /// <summary>
    /// Adds a 10 × 10 m trigger plate across the Z axis, centred at z. It has no Rigidbody, and its
    /// journal records the trigger's side of each contact.
    /// </summary>
    private static void AddSlab(Engine e, float z, float thickness, string tag = "checkpoint", string name = "slab")
    {
        var slab = e.CreateObject(name);
        slab.Tag = tag;
        slab.Transform.Position = new Vector3(0f, 0f, z);
        slab.AddComponent<BoxCollider>(b => { b.Size = new Vector3(10f, 10f, thickness); b.IsTrigger = true; });
        slab.AddComponent<ContactJournal>();
    }

    public static TheoryData<Mover, float> Movers => new()
    {
        { Mover.Ball, 1f }, { Mover.SmallBall, 1f }, { Mover.LongBox, 1f }, { Mover.SmallBall, 0.2f },
        { Mover.KinematicBall, 1f }, { Mover.KinematicSmallBall, 0.2f },
    };

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_body_at_70_mps_enters_and_leaves_a_thin_trigger_exactly_once_at_every_start_phase(Mover kind, float thickness)
    {
        // 1.4 m per step; start phases 0.1 m apart cover a whole step.
        for (int phase = 0; phase < 14; phase++)
        {
            // Each phase gets its own scene, so the journals start empty and one phase cannot
            // affect the next.
            using var s = PhysicsScene.Build(e =>
            {
                AddMover(e, kind, phase * 0.1f);
                AddSlab(e, 30f, thickness);
            });
            // 60 steps of 1.4 m make 84 m, far enough for every start phase to clear the slab and
            // pass the 60 m mark.
            s.Step(60);

            var plane = s.Get<ContactJournal>("plane");
            var slab = s.Get<ContactJournal>("slab");
            Assert.True(s.Get("plane").Transform.Position.Z > 60f, $"phase {phase}: the mover did not get past the slab");
            // Comparing whole lists checks the order too and fails on a repeated or missing
            // report.
            Assert.Equal(new[] { "Entered slab checkpoint", "Left slab checkpoint" }, plane.Entries);
            Assert.Equal(new[] { "Entered plane Player", "Left plane Player" }, slab.Entries);
        }
    }

    [Fact]
    public void A_trigger_reports_once_per_body_even_when_several_of_its_colliders_overlap()
    {
        using var s = PhysicsScene.Build(e =>
        {
            var plane = e.CreateObject("plane");
            plane.AddComponent<Rigidbody>(rb => { rb.UseGravity = false; rb.Velocity = new Vector3(0f, 0f, 10f); });
            plane.AddComponent<ContactJournal>();
            var group = e.CreateObject("colliders", plane);
            // Three boxes side by side, two levels below the Rigidbody, all belong to the one body
            // and reach the slab together. Reports counted per collider would give three entries
            // instead of one.
            foreach (float x in new[] { -1f, 0f, 1f })
            {
                var part = e.CreateObject($"part{x}", group);
                part.Transform.LocalPosition = new Vector3(x, 0f, 0f);
                part.AddComponent<BoxCollider>();
            }
            AddSlab(e, 5f, 2f);
        });
        // 100 steps at 10 m/s cover 20 m, so the body is well past the slab, which spans 4 to 6 m,
        // and the leave report is due as well.
        s.Step(100);

        Assert.Equal(1, s.Get<ContactJournal>("plane").Count("Entered"));
        Assert.Equal(1, s.Get<ContactJournal>("plane").Count("Left"));
        Assert.Equal(1, s.Get<ContactJournal>("slab").Count("Entered"));
    }

    [Fact]
    public void Reports_reach_the_collider_object_and_the_body_object_with_the_other_party_and_its_tag()
    {
        using var s = PhysicsScene.Build(e =>
        {
            var plane = e.CreateObject("plane");
            plane.Tag = "Player";
            plane.AddComponent<Rigidbody>(rb => { rb.UseGravity = false; rb.Velocity = new Vector3(0f, 0f, 10f); });
            plane.AddComponent<ContactJournal>();
            var hull = e.CreateObject("hull", plane);
            hull.AddComponent<SphereCollider>();
            hull.AddComponent<ContactJournal>();
            AddSlab(e, 3f, 1f, tag: "Parking", name: "parking");
        });
        s.Step(20);

        // Looks at the first entry alone, so it does not matter whether the hull has already left
        // the trigger after its 4 m of travel.
        Assert.Equal("Entered parking Parking", s.Get<ContactJournal>("plane").Entries[0]);
        Assert.Equal("Entered parking Parking", s.Get<ContactJournal>("hull").Entries[0]);
        // The trigger hears about the collider that touched it, not the body's root.
        Assert.Equal("Entered hull Untagged", s.Get<ContactJournal>("parking").Entries[0]);
    }

    [Fact]
    public void A_deactivated_collider_group_takes_part_in_no_contacts_until_it_is_back()
    {
        using var s = PhysicsScene.Build(e =>
        {
            var plane = e.CreateObject("plane");
            plane.AddComponent<Rigidbody>(rb => { rb.UseGravity = false; rb.Velocity = new Vector3(0f, 0f, 10f); });
            plane.AddComponent<ContactJournal>();
            var group = e.CreateObject("colliders", plane);
            e.CreateObject("hull", group).AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 1f, 2f));
            AddSlab(e, 5f, 1f, name: "first");
            AddSlab(e, 15f, 1f, name: "second");
            var ground = e.CreateObject("wall");
            ground.Transform.Position = new Vector3(0f, 0f, 25f);
            ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(10f, 10f, 1f));
        });
        // Switches off the parent of the hull, not the hull itself, so the state has to reach
        // colliders further down. The Rigidbody sits on the plane above and keeps moving.
        s.Get("colliders").SetActive(false);
        s.Step(150); // passes both slabs and the wall's place

        Assert.Empty(s.Get<ContactJournal>("plane").Entries);
        Assert.Empty(s.Get<ContactJournal>("first").Entries);
        Assert.True(s.Get("plane").Transform.Position.Z > 26f, "without its shapes it passes through the wall");

        var rb = s.Get<Rigidbody>("plane");
        // Set back to 10 m, past the first slab, with its speed kept. The hull then meets the
        // second slab at 14.5 m and is stopped by the wall at 24.5 m, which is why the list below
        // ends with a collision and does not mention the first slab.
        rb.Position = new Vector3(0f, 0f, 10f);
        s.Get("colliders").SetActive(true);
        s.Step(100);
        Assert.Equal(new[] { "Entered second checkpoint", "Left second checkpoint", "Collision wall Untagged" }, s.Get<ContactJournal>("plane").Entries);
    }

    [Fact]
    public void Leaving_by_deactivation_is_reported_to_the_party_that_stays()
    {
        using var s = PhysicsScene.Build(e =>
        {
            var plane = e.CreateObject("plane");
            plane.AddComponent<Rigidbody>(rb => rb.UseGravity = false);
            plane.AddComponent<ContactJournal>();
            // The collider starts inside the slab and nothing moves in this test, so each report
            // below comes from switching objects on or off.
            e.CreateObject("colliders", plane).AddComponent<SphereCollider>();
            AddSlab(e, 0f, 2f, tag: "Terrain", name: "ground");
        });
        s.Step(2);
        Assert.Equal(new[] { "Entered colliders Untagged" }, s.Get<ContactJournal>("ground").Entries);

        // The body's object stays active while its collider goes, so both the ground and the plane
        // must hear that the overlap ended.
        s.Get("colliders").SetActive(false);
        s.Step(2);
        Assert.Equal(new[] { "Entered colliders Untagged", "Left colliders Untagged" }, s.Get<ContactJournal>("ground").Entries);
        Assert.Equal(new[] { "Entered ground Terrain", "Left ground Terrain" }, s.Get<ContactJournal>("plane").Entries);

        // The trigger going away ends the overlap as well.
        s.Get("colliders").SetActive(true);
        // Coming back counts as a new overlap. These steps must run before the ground is hidden,
        // or there would be no second entry to leave from.
        s.Step(2);
        s.Get("ground").SetActive(false);
        s.Step(2);
        Assert.Equal(new[] { "Entered ground Terrain", "Left ground Terrain", "Entered ground Terrain", "Left ground Terrain" }, s.Get<ContactJournal>("plane").Entries);
    }

    [Fact]
    public void A_handler_that_removes_or_hides_objects_during_a_report_breaks_nothing()
    {
        using var s = PhysicsScene.Build(e =>
        {
            AddMover(e, Mover.Ball, 0f);
            // Two coins reached in the same step: the first entry hides the plane's colliders, so the second is not reported.
            AddSlab(e, 5f, 1f, tag: "Point", name: "coin");
            AddSlab(e, 5.2f, 1f, tag: "Point", name: "coin2");
            AddSlab(e, 20f, 1f, tag: "Point", name: "coin3");
        });
        var plane = s.Get<ContactJournal>("plane");
        int seen = 0;
        // Set after the scene is built and before the first step, so it sees the first report. It
        // runs in the middle of a step, while contacts are still being handed out.
        plane.OnReport = (journal, kind, other) =>
        {
            // Leave reports are ignored, so seen counts entries alone.
            if (kind != "Entered") return;
            seen++;
            journal.Engine.Remove(other);
            // Hides coin2 itself, so no entry for it is expected. The plane's collider stays
            // active, which lets it reach coin3 later.
            if (seen == 1) s.Get("coin2").SetActive(false);
            // The second entry is coin3. The exception comes after the removal, so coin3 must be
            // gone all the same, and its entry must still stand in the journal.
            if (seen == 2) throw new InvalidOperationException("a faulty handler");
        };
        s.Step(60);

        // Filtered to entries, so the test does not settle whether a removed coin also gives a
        // leave report.
        Assert.Equal(new[] { "Entered coin Point", "Entered coin3 Point" }, plane.Entries.Where(x => x.StartsWith("Entered")));
        Assert.Null(s.Engine.Find("coin"));
        Assert.Null(s.Engine.Find("coin3"));
        // The exception must be counted by the engine and not escape from Step; the position check
        // after it shows that the body kept moving.
        Assert.True(s.Engine.Handlers.FailureCount >= 1);
        Assert.True(s.Get("plane").Transform.Position.Z > 40f);
    }

    [Fact]
    public void A_static_object_moved_by_code_carries_its_trigger()
    {
        using var s = PhysicsScene.Build(e =>
        {
            var plane = e.CreateObject("plane");
            plane.AddComponent<SphereCollider>();
            plane.AddComponent<Rigidbody>(rb => rb.UseGravity = false);
            plane.AddComponent<ContactJournal>();
            AddSlab(e, 50f, 1f);
        });
        s.Step(2);
        // Confirms that nothing overlaps at first, so the entry below can come from the move
        // alone.
        Assert.Empty(s.Get<ContactJournal>("plane").Entries);

        s.Get("slab").Transform.Position = Vector3.Zero;
        // A single step has to be enough for the trigger to be found at its new place, though the
        // slab has no Rigidbody and the plane itself is at rest.
        s.Step(1);
        Assert.Equal(new[] { "Entered slab checkpoint" }, s.Get<ContactJournal>("plane").Entries);
    }
}
