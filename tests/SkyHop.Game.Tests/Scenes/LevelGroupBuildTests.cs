/*
 * Checks that level groups are filled lazily and that the ground of a level is shared between
 * loads. Load starts a scene on a saved level, Groups returns the ten groups in level order, and
 * Terrain and Chunks reach into one of them for its ground object and meshes. Sharing is tested by
 * reference, not by equal content.
 */
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

// Not "Scenes": that namespace would hide the game's own Scenes from the shared test helpers.
namespace SkyHop.Game.Tests.LevelContent;

/// <summary>A flying scene holds ten level groups but builds the contents of a group only when it is first shown.</summary>
[Collection(ClassWideAdState.Name)]
public class LevelGroupBuildTests
{
    [Theory]
    [InlineData(SceneNames.Day, 3)]
    [InlineData(SceneNames.Night, 10)]
    [InlineData(SceneNames.Rain, 1)]
    public void Only_the_flown_level_is_built_and_another_gets_its_course_when_first_shown_and_only_once(string scene, int level)
    {
        using var t = Load(scene, level, fromtelt: 1);
        var groups = Groups(t);
        // Level numbers start at 1 and the array at 0, hence the shift by one.
        Assert.All(groups.Where((g, i) => i != level - 1), g => Assert.Empty(g.Children));
        Assert.NotNull(groups[level - 1].FindChild("Terrain"));

        // Picks the group after the flown one, wrapping at the end: level 3 gives index 3, which
        // is level_4, and level 10 gives index 0, which is level_1.
        var other = groups[level % groups.Length];
        other.SetActive(true);
        int built = other.Children.Count;
        Assert.NotNull(other.FindChild("Terrain")!.GetComponent<TerrainCollider>());
        Assert.NotEmpty(other.GetComponentsInChildren<MeshRenderer>());
        // Hiding and showing again must not build a second time, which would add to the child
        // count.
        other.SetActive(false);
        other.SetActive(true);
        Assert.Equal(built, other.Children.Count);
    }

    [Fact]
    public void A_level_flown_again_or_reloaded_on_a_fresh_save_reuses_its_ground_instead_of_making_it_anew()
    {
        // A fresh save ("fromtelt" 0) loads the scene twice before the first frame; neither load may rebuild the ground.
        using var fresh = Load(SceneNames.Day, level: 6, fromtelt: 0);
        // The first engine is still alive here, so its ground is held while the second scene asks
        // for the same one.
        using var again = Load(SceneNames.Day, level: 6, fromtelt: 1);
        // Two start entries in the log prove that the fresh save really went through the double
        // load.
        Assert.Equal(2, fresh.Engine.Log.Count("Level AStart / 6"));

        var (freshTerrain, againTerrain) = (Terrain(fresh, 6), Terrain(again, 6));
        Assert.Same(freshTerrain.GetComponent<TerrainCollider>()!.Heights, againTerrain.GetComponent<TerrainCollider>()!.Heights);
        // Zip stops at the shorter list, so unequal counts have to be caught first.
        Assert.Equal(Chunks(freshTerrain).Count, Chunks(againTerrain).Count);
        Assert.All(Chunks(freshTerrain).Zip(Chunks(againTerrain)), pair => Assert.Same(pair.First, pair.Second));
    }

    private static SceneObject Terrain(TestEngine t, int level) => Groups(t)[level - 1].FindChild("Terrain")!;

    private static List<Mesh> Chunks(SceneObject terrain) =>
        terrain.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh!).ToList();

    private static SceneObject[] Groups(TestEngine t)
    {
        var m = t.Engine.Find(PanalManager.ObjectName)!.GetComponent<PanalManager>()!;
        return [m.level_1!, m.level_2!, m.level_3!, m.level_4!, m.level_5!, m.level_6!, m.level_7!, m.level_8!, m.level_9!, m.level_10!];
    }

    private static TestEngine Load(string scene, int level, int fromtelt)
    {
        var t = new TestEngine(GameScenes.CreateRoster());
        t.Engine.Prefs.SetInt("level", level);
        t.Engine.Prefs.SetInt("fromtelt", fromtelt);
        Assert.True(t.Engine.Scenes.Load(scene));
        t.Engine.Tick(0f);
        t.Engine.Tick(0f);
        return t;
    }
}
