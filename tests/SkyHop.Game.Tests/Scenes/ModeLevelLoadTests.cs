/*
 * Loads levels into a test engine and compares the resulting scene with the course data it was
 * built from. The expected values come from the layout found through the scene's mode, while the
 * actual ones are read back by tag or from the level manager. The theory takes its rows from the
 * mode list, so a new mode or level is covered without a change here.
 */
using System.Numerics;
using SkyHop.Game.Level;
using SkyHop.Game.Tests.TestSupport;

// Not "Scenes": that namespace would hide the game's own Scenes from the shared test helpers.
namespace SkyHop.Game.Tests.LevelContent;

/// <summary>Every level of every mode as its scene loads it: its own course, the aircraft on its start point.</summary>
[Collection(ClassWideAdState.Name)]
public class ModeLevelLoadTests
{
    public static TheoryData<string, int> Levels()
    {
        var data = new TheoryData<string, int>();
        foreach (var mode in Modes.All)
            foreach (var level in mode.Courses.Levels) data.Add(mode.SceneName, level.Number);
        return data;
    }

    [Fact]
    public void Each_mode_s_scene_sits_at_its_build_index_with_its_manager_on_stage_one_so_completion_opens_a_panel()
    {
        foreach (var mode in Modes.All)
        {
            // Declared inside the loop, so one mode's engine is disposed before the next one is
            // created.
            using var t = Load(mode.SceneName, level: 2);
            Assert.Equal(mode.BuildIndex, t.Engine.Scenes.Active.BuildIndex);
            Assert.Equal(1, Manager(t).stage);
        }
    }

    [Theory, MemberData(nameof(Levels))]
    public void Loading_a_level_shows_only_its_course_and_puts_the_aircraft_on_its_start_point_facing_down_the_runway(string scene, int level)
    {
        var layout = Modes.FindScene(scene)!.Courses.Get(level)!;
        using var t = Load(scene, level);

        // The last ring carries a tag of its own, so a course of 6 rings must show 5 checkpoints
        // and one last checkpoint. A higher count would mean objects of another level are showing
        // too.
        Assert.Equal(layout.Rings.Count - 1, t.Engine.FindAllWithTag("checkpoint").Length);
        Assert.Single(t.Engine.FindAllWithTag("lastcheckpoint"));
        Assert.Single(t.Engine.FindAllWithTag("Parking"));
        Assert.Equal(layout.Coins.Count, t.Engine.FindAllWithTag("Point").Length);
        Assert.Equal(layout.CrashVolumes.Count, t.Engine.FindAllWithTag("Crash").Length);
        var final = t.Engine.FindWithTag("lastcheckpoint")!;
        // Ring positions are stored in the course's own frame, so they go through ToWorld before
        // being compared.
        Assert.True(Vector3.Distance(layout.ToWorld(layout.LastRing.Position), final.Transform.Position) < 0.01f);

        var plane = t.Engine.FindWithTag("Player")!;
        Assert.Same(Manager(t).aircraft, plane);
        Assert.True(Vector3.Distance(layout.StartPosition, plane.Transform.Position) < 0.05f,
            $"{scene} level {level}: aircraft at {plane.Transform.Position}, start point {layout.StartPosition}");
        // For unit directions a dot product above 0.999 allows a heading error of about 2.5
        // degrees.
        Assert.True(Vector3.Dot(plane.Transform.Forward, layout.Departure.Direction) > 0.999f,
            $"{scene} level {level}: aircraft faces {plane.Transform.Forward}");
    }

    private static TestEngine Load(string scene, int level) => TestEngine.WithLevel(scene, level);

    private static PanalManager Manager(TestEngine t) => t.Engine.Find(PanalManager.ObjectName)!.GetComponent<PanalManager>()!;
}
