/*
 * Checks that the physics world stays in step with the scene as objects are removed, reloaded,
 * switched off and on, or resized. The tests share one layout, a body resting inside a trigger
 * box, and read the result from the world's counts and from the journal on the trigger. Steps come
 * before and after each change, because contacts are worked out while stepping.
 */
using System.Numerics;
using SkyHop.Platform.Physics;

namespace SkyHop.Platform.Tests.Physics;

public class WorldLifecycleTests
{
    /// <summary>
    /// The box reaches 5 m from the origin on each axis and the plane starts at its centre without
    /// gravity, so the first contact is an entry without any movement.
    /// </summary>
    private static PhysicsScene PlaneInTrigger() => PhysicsScene.Build(e =>
    {
        var zone = e.CreateObject("zone");
        zone.Tag = "Parking";
        zone.AddComponent<BoxCollider>(b => { b.Size = new Vector3(10f, 10f, 10f); b.IsTrigger = true; });
        zone.AddComponent<ContactJournal>();
        var plane = e.CreateObject("plane");
        plane.AddComponent<Rigidbody>(rb => rb.UseGravity = false);
        plane.AddComponent<SphereCollider>();
    });

    [Fact]
    public void Removing_a_body_inside_a_trigger_reports_its_leave_and_takes_it_out_of_the_world()
    {
        using var s = PlaneInTrigger();
        s.Step(2);
        Assert.Equal(1, s.Engine.Physics.BodyCount);

        s.Engine.Remove(s.Get("plane"));
        s.Step(2);
        Assert.Equal(new[] { "Entered plane Untagged", "Left plane Untagged" }, s.Get<ContactJournal>("zone").Entries);
        Assert.Equal(0, s.Engine.Physics.BodyCount);
    }

    [Fact]
    public void A_scene_reload_leaves_no_bodies_or_triggers_of_the_old_scene_behind()
    {
        using var s = PlaneInTrigger();
        s.Step(3);
        s.Engine.Scenes.ReloadActive();
        s.Step(3);

        // A body left over from the old scene would make this 2. The journal is looked up again
        // after the reload, so it holds only the rebuilt zone's single entry.
        Assert.Equal(1, s.Engine.Physics.BodyCount);
        Assert.Equal(1, s.Engine.Physics.TriggerCount);
        Assert.Equal(new[] { "Entered plane Untagged" }, s.Get<ContactJournal>("zone").Entries);
    }

    [Fact]
    public void A_body_that_comes_back_keeps_its_motion_and_its_shapes()
    {
        using var s = PlaneInTrigger();
        var rb = s.Get<Rigidbody>("plane");
        rb.Velocity = new Vector3(0f, 0f, 2f);
        s.Step(5);
        s.Get("plane").SetActive(false);
        s.Step(5);
        s.Get("plane").SetActive(true);
        s.Step(5);

        Assert.Equal(2f, rb.Velocity.Z, 4);
        // Only the ten active steps count: 2 m/s × 0.02 s × 10 = 0.4 m. Moving while inactive
        // would give 0.6 m.
        Assert.Equal(0.4f, rb.Position.Z, 3);
        Assert.True(s.Engine.Physics.Raycast(new Vector3(0f, 5f, 0.4f), -Vector3.UnitY, out var hit));
        Assert.Equal("plane", hit.Object.Name);
    }

    [Fact]
    public void Growing_a_trigger_while_inside_it_does_not_report_a_second_entry()
    {
        using var s = PlaneInTrigger();
        s.Step(2);
        s.Get<BoxCollider>("zone").Size = new Vector3(20f, 20f, 20f);
        s.Step(2);

        Assert.Equal(new[] { "Entered plane Untagged" }, s.Get<ContactJournal>("zone").Entries.Where(x => x.StartsWith("Entered")));
    }
}
