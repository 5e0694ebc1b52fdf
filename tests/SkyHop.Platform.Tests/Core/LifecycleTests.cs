/*
 * Pins down the order in which the engine calls component handlers, from creation to removal, and
 * how activation, look-ups and application pause behave. Most tests give a Recorder a shared
 * journal list, act on the scene, and compare the journal with the exact sequence expected.
 * WithScene has already created, activated and started the scene's active components when it
 * returns, so tests that care only about later events clear the journal first. Tick lengths are
 * chosen around the 0.02 s physics step, because they decide whether a PhysicsStep entry appears.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Switches another object on from inside a frame handler, so that the activation falls in the
    /// middle of a tick. It stays idle until the test sets Go, and Done limits it to one
    /// activation.
    /// </summary>
    private sealed class Activator : Component
    {
        public SceneObject? Target;
        public bool Go, Done;

        protected internal override void OnFrame()
        {
            if (Done || !Go) return;
            Done = true;
            Target!.SetActive(true);
        }
    }

    [Fact]
    public void One_tick_runs_physics_steps_then_frame_then_camera_step()
    {
        var journal = new List<string>();
        using var t = TestEngine.WithScene(e => e.CreateObject("a").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "a"; }));
        journal.Clear();

        // 0.04 s holds two physics steps of 0.02 s, hence two PhysicsStep entries before the
        // single Frame.
        t.Engine.Tick(0.04f);

        Assert.Equal(new[] { "a:PhysicsStep", "a:PhysicsStep", "a:Frame", "a:CameraStep" }, journal);
    }

    [Fact]
    public void Scene_components_are_all_created_and_activated_before_any_start_and_start_before_the_first_frame()
    {
        var journal = new List<string>();
        using var t = new TestEngine(new SceneRoster().Add(new SceneDefinition("S", e =>
        {
            // The callback has to run before Created is raised, otherwise the first entry would
            // have no journal to go to and no label.
            e.CreateObject("a").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "a"; });
            e.CreateObject("b").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "b"; });
        })));
        t.Engine.Scenes.Load(0);
        t.Engine.Tick(0.01f); // no physics step at this frame length

        Assert.Equal(new[]
        {
            "a:Created", "a:Activated", "b:Created", "b:Activated",
            "a:Start", "b:Start",
            "a:Frame", "b:Frame", "a:CameraStep", "b:CameraStep",
        }, journal);
    }

    [Fact]
    public void An_object_activated_later_gets_created_activated_and_started_before_its_own_first_frame()
    {
        var journal = new List<string>();
        using var t = TestEngine.WithScene(e =>
        {
            var late = e.CreateObject("late");
            late.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "late"; });
            late.SetActive(false);
            // The switch object keeps a direct reference to its target, as look-ups would not find
            // an inactive object.
            e.CreateObject("switch").AddComponent<Activator>(a => a.Target = late);
        });
        t.Advance(0.1f);
        Assert.Empty(journal); // an object that starts inactive is not even created
        t.Engine.FindComponent<Activator>()!.Go = true;

        // The activation happens during the frame handlers of this tick. The late object is
        // created, activated and started at once enough to join the camera step, but its own first
        // Frame comes only in the next tick.
        t.Engine.Tick(0.01f);

        Assert.Equal(new[] { "late:Created", "late:Activated", "late:Start", "late:CameraStep" }, journal);
        journal.Clear();
        t.Engine.Tick(0.01f);
        // The two ticks of 0.01 s add up to one physics step, which is why PhysicsStep shows up
        // here and not in the tick before.
        Assert.Equal(new[] { "late:PhysicsStep", "late:Frame", "late:CameraStep" }, journal);
    }

    /// <summary>
    /// Hides its target during the start phase, after both objects were activated but before the
    /// target's own start.
    /// </summary>
    private sealed class HideOnStart : Component
    {
        public SceneObject? Target;
        protected internal override void OnStart() => Target!.SetActive(false);
    }

    [Fact]
    public void A_component_hidden_before_its_start_waits_through_quiet_frames_and_starts_once_when_shown()
    {
        var journal = new List<string>();
        SceneObject waiting = null!;
        using var t = TestEngine.WithScene(e =>
        {
            var hider = e.CreateObject("hider");
            waiting = e.CreateObject("waiting");
            // The hider is created first and so starts first; with the order reversed, the waiting
            // component would already have started when it is hidden.
            hider.AddComponent<HideOnStart>(h => h.Target = waiting);
            waiting.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "w"; });
        });
        t.Advance(1f); // many ticks with nothing new to start
        Assert.Equal(new[] { "w:Created", "w:Activated", "w:Deactivated" }, journal);
        journal.Clear();

        waiting.SetActive(true);
        t.Engine.Tick(0.02f);
        // Hiding and showing again between two ticks gives a Deactivated and Activated pair but no
        // second Start, because a component starts only once in its life.
        waiting.SetActive(false);
        waiting.SetActive(true);
        t.Engine.Tick(0.02f);

        Assert.Equal(new[]
        {
            "w:Activated", "w:Start", "w:PhysicsStep", "w:Frame", "w:CameraStep",
            "w:Deactivated", "w:Activated", "w:PhysicsStep", "w:Frame", "w:CameraStep",
        }, journal);
    }

    [Fact]
    public void Activation_handlers_follow_the_in_hierarchy_flag()
    {
        var journal = new List<string>();
        SceneObject parent = null!, child = null!;
        using var t = TestEngine.WithScene(e =>
        {
            parent = e.CreateObject("parent");
            child = e.CreateObject("child", parent);
            child.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "child"; });
        });
        journal.Clear();

        // The child gets a handler call only when its effective state changes. Hiding the parent
        // deactivates it; clearing its own flag while it is already hidden is silent, and so is
        // showing the parent again. Only the last call makes both flags true and activates it, so
        // four changes leave two entries.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        child.SetActive(false);
        parent.SetActive(true); // child still hidden by its own flag
        Assert.False(child.ActiveInHierarchy);
        child.SetActive(true);

        Assert.Equal(new[] { "child:Deactivated", "child:Activated" }, journal);
    }

    [Fact]
    public void A_disabled_component_gets_no_frames_and_is_deactivated_and_reactivated()
    {
        var journal = new List<string>();
        Recorder rec = null!;
        using var t = TestEngine.WithScene(e => rec = e.CreateObject("a").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "a"; }));
        journal.Clear();

        // Setting Enabled calls the handler right away: Activated is in the journal although no
        // tick follows. The tick in between would hold a physics step and a frame, and neither
        // reaches the disabled component.
        rec.Enabled = false;
        t.Engine.Tick(0.02f);
        rec.Enabled = true;

        Assert.Equal(new[] { "a:Deactivated", "a:Activated" }, journal);
    }

    [Fact]
    public void Removal_happens_at_the_end_of_the_frame_with_deactivation_then_removal()
    {
        var journal = new List<string>();
        SceneObject victim = null!;
        using var t = TestEngine.WithScene(e =>
        {
            victim = e.CreateObject("victim");
            victim.Tag = "Point";
            victim.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "v"; });
        });
        journal.Clear();

        // Remove only marks the object. It still gets the Frame and CameraStep of the coming tick,
        // and the 0.01 s length keeps a PhysicsStep out of the expected list.
        t.Engine.Remove(victim);
        Assert.Same(victim, t.Engine.FindWithTag("Point")); // still there until the frame ends
        t.Engine.Tick(0.01f);

        Assert.Equal(new[] { "v:Frame", "v:CameraStep", "v:Deactivated", "v:Removed" }, journal);
        Assert.Null(t.Engine.FindWithTag("Point"));
        Assert.True(victim.IsRemoved);
    }

    [Fact]
    public void Adding_and_removing_in_the_same_frame_leaves_nothing_behind()
    {
        var journal = new List<string>();
        using var t = TestEngine.WithScene(_ => { });
        var o = t.Engine.CreateObject("fleeting");
        o.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "f"; });
        // The removal is asked for before the new component has seen a single tick, so this covers
        // an object that is waiting to start and waiting to go at the same time. Removed must
        // still be the last thing it hears.
        t.Engine.Remove(o);
        t.Engine.Tick(0.02f);

        Assert.DoesNotContain(o, t.Engine.Objects);
        Assert.Equal("f:Removed", journal[^1]);
    }

    [Fact]
    public void Look_ups_see_active_objects_only_in_creation_order()
    {
        SceneObject a = null!, b = null!, hidden = null!;
        using var t = TestEngine.WithScene(e =>
        {
            // The hidden object is created first, so a look-up that ignored the active state would
            // return it instead of cp1.
            hidden = e.CreateObject("cp0"); hidden.Tag = "checkpoint"; hidden.SetActive(false);
            a = e.CreateObject("cp1"); a.Tag = "checkpoint";
            b = e.CreateObject("cp2"); b.Tag = "checkpoint";
        });

        Assert.Same(a, t.Engine.FindWithTag("checkpoint"));
        Assert.Equal(new[] { a, b }, t.Engine.FindAllWithTag("checkpoint"));
        Assert.Null(t.Engine.Find("cp0"));
        Assert.Same(b, t.Engine.Find("cp2"));
        Assert.Null(t.Engine.FindWithTag("nothing"));
    }

    [Fact]
    public void Application_pause_reaches_active_components_and_saves_the_store()
    {
        var journal = new List<string>();
        using var t = TestEngine.WithScene(e => e.CreateObject("a").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "a"; }));
        journal.Clear();
        // The test never saves the store itself, so the pause has to write this value.
        t.Engine.Prefs.SetInt("coins", 7);

        t.Engine.SetApplicationPaused(true);
        // A repeated pause is no change of state and must not raise Paused a second time.
        t.Engine.SetApplicationPaused(true);
        t.Engine.SetApplicationPaused(false);

        Assert.Equal(new[] { "a:Paused", "a:Resumed" }, journal);
        Assert.False(t.Engine.Prefs.HasUnsavedChanges);
    }
}
