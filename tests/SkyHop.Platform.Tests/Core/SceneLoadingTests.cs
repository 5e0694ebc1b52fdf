/*
 * Checks when a scene load takes effect and in which order objects hear about it. Load only notes
 * the request: one made between frames is carried out at the start of the next Tick, one made
 * inside a handler at the end of the running Tick. The components write to one journal list handed
 * in through Roster, so the order across objects and scenes can be compared as a single sequence.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Core;

public class SceneLoadingTests
{
    /// <summary>
    /// Asks for Target on its first frame only, with a journal entry on either side of the call to
    /// show that the handler is not cut short.
    /// </summary>
    private sealed class LoadAsker : Component
    {
        public string Target = "";
        public List<string> Journal = new();
        public bool Asked;

        protected internal override void OnFrame()
        {
            if (Asked) return;
            Asked = true;
            Journal.Add("asking");
            Engine.Scenes.Load(Target);
            // Names the scene active after Load has returned; it must still be the old one.
            Journal.Add("handler ran to its end in " + Engine.Scenes.Active.Name);
        }
    }

    /// <summary>
    /// Boot gets build index 0 and MainMenu 1 from the order of Add, while the extra scene gets
    /// none. The setup lambdas must run before a component's Created callback, or the journal could
    /// not hold "menu:Created" under that label.
    /// </summary>
    private static SceneRoster Roster(List<string> journal) => new SceneRoster()
        .Add(new SceneDefinition("Boot", e => e.CreateObject("boot").AddComponent<LoadAsker>(a => { a.Target = "MainMenu"; a.Journal = journal; })))
        .Add(new SceneDefinition("MainMenu", e => e.CreateObject("menu").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "menu"; })))
        .AddExtra(new SceneDefinition("test-range", e => e.CreateObject("range")));

    [Fact]
    public void A_load_asked_for_mid_handler_happens_at_the_end_of_that_frame()
    {
        var journal = new List<string>();
        using var t = new TestEngine(Roster(journal));
        t.Engine.Scenes.Load(0);
        t.Engine.Tick(0.01f);

        // One Tick covers both loads: Boot at its start, then MainMenu at its end. The menu is
        // therefore created and activated but has no Start yet.
        Assert.Equal(new[] { "asking", "handler ran to its end in Boot", "menu:Created", "menu:Activated" }, journal);
        Assert.Equal("MainMenu", t.Engine.Scenes.Active.Name);
        Assert.Equal(1, t.Engine.Scenes.Active.BuildIndex);
        Assert.Null(t.Engine.Find("boot"));

        t.Engine.Tick(0.01f);
        // Skips the four entries compared above. Start comes in the first Tick after the load,
        // ahead of the physics step, frame and camera step.
        Assert.Equal(new[] { "menu:Start", "menu:PhysicsStep", "menu:Frame", "menu:CameraStep" }, journal.Skip(4));
    }

    [Fact]
    public void Closing_the_engine_deactivates_and_removes_every_object_the_kept_ones_too()
    {
        var journal = new List<string>();
        // Without "using", because Dispose is the step under test and the journal is read after
        // it.
        var t = new TestEngine(Roster(journal));
        t.Engine.Scenes.Load(1);
        t.Engine.Tick(0.01f);
        var keeper = t.Engine.CreateObject("keeper");
        keeper.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "keeper"; });
        t.Engine.KeepAcrossLoads(keeper);
        t.Engine.Tick(0.01f);
        // Drops the entries from setup, leaving only what closing the engine adds.
        journal.Clear();

        // A component left active would stay subscribed to whatever class-wide event it joined, and keep the engine alive.
        t.Dispose();

        // The scene's object goes before the kept one, and each is deactivated and removed before
        // the next is touched.
        Assert.Equal(new[] { "menu:Deactivated", "menu:Removed", "keeper:Deactivated", "keeper:Removed" }, journal);
    }

    [Fact]
    public void The_old_scene_is_deactivated_and_removed_before_the_new_one_is_created()
    {
        var journal = new List<string>();
        using var t = new TestEngine(Roster(journal));
        t.Engine.Scenes.Load(1);
        t.Engine.Tick(0.01f);
        journal.Clear();

        t.Engine.Scenes.Load("MainMenu"); // a scene reloads itself by name; asked between frames, it happens before the next
        t.Engine.Tick(0.01f);

        // Asked between frames, the reload comes first in the Tick, so the new menu also gets
        // Start and a full frame in it, unlike a load at the end of a frame.
        Assert.Equal(new[] { "menu:Deactivated", "menu:Removed", "menu:Created", "menu:Activated", "menu:Start", "menu:PhysicsStep", "menu:Frame", "menu:CameraStep" }, journal);
        // Reloading the active scene counts as a load of its own.
        Assert.Equal(2, t.Engine.Scenes.LoadCount);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("mainmenu")] // names are case-sensitive
    public void A_scene_name_the_roster_lacks_is_logged_and_the_current_scene_keeps_running(string name)
    {
        var journal = new List<string>();
        using var t = new TestEngine(Roster(journal));
        t.Engine.Scenes.Load(1);
        t.Engine.Tick(0.01f);

        // The refusal is known at the call. The Tick after it shows that nothing was queued to
        // take effect later.
        Assert.False(t.Engine.Scenes.Load(name));
        t.Engine.Tick(0.01f);

        Assert.Equal("MainMenu", t.Engine.Scenes.Active.Name);
        Assert.True(t.Engine.Log.Contains($"Scene \"{name}\" cannot be loaded"));
        Assert.NotNull(t.Engine.Find("menu"));
    }

    /// <summary>
    /// The roster has indexes 0 and 1, so 2 is the first one past the end; the extra scene does not
    /// fill it. -1 is what an extra scene reports as its index, yet it cannot be used to load one.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(99)]
    public void A_build_index_the_roster_lacks_is_logged_and_nothing_changes(int index)
    {
        using var t = new TestEngine(Roster(new List<string>()));
        t.Engine.Scenes.Load(1);
        t.Engine.Tick(0.01f);
        Assert.False(t.Engine.Scenes.Load(index));
        t.Engine.Tick(0.01f);
        Assert.Equal(1, t.Engine.Scenes.Active.BuildIndex);
        Assert.True(t.Engine.Log.Contains($"build index {index}"));
    }

    [Fact]
    public void Extra_scenes_load_by_name_and_have_no_build_index()
    {
        using var t = new TestEngine(Roster(new List<string>()));
        t.Engine.Scenes.Load("test-range");
        t.Engine.Tick(0.01f);
        Assert.Equal(-1, t.Engine.Scenes.Active.BuildIndex);
        Assert.NotNull(t.Engine.Find("range"));
    }

    [Fact]
    public void Objects_kept_across_loads_survive_with_their_children_and_stay_active()
    {
        var journal = new List<string>();
        using var t = new TestEngine(Roster(journal));
        t.Engine.Scenes.Load(1);
        t.Engine.Tick(0.01f);
        var keeper = t.Engine.CreateObject("AdsManager");
        var child = t.Engine.CreateObject("banner", keeper);
        child.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "ads"; });
        // Only the root is marked; the child has to survive through its parent.
        t.Engine.KeepAcrossLoads(keeper);
        journal.Clear();

        t.Engine.Scenes.Load("MainMenu");
        t.Engine.Tick(0.01f);
        t.Engine.Scenes.Load("test-range");
        t.Engine.Tick(0.01f);

        Assert.Same(keeper, t.Engine.Find("AdsManager"));
        Assert.True(child.ActiveInHierarchy);
        Assert.DoesNotContain("ads:Deactivated", journal);
        // Two Ticks, each starting with a load, give the kept component one frame apiece: none is
        // lost to a load and none is run twice.
        Assert.Equal(2, journal.Count(j => j == "ads:Frame"));
    }
}
