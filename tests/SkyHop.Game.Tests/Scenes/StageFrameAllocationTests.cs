using SkyHop.Game.Art;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;

// Not "Scenes": that namespace would hide the game's own Scenes from the shared test helpers.
namespace SkyHop.Game.Tests.LevelContent;

/// <summary>
/// The night's and the storm's own scenery — beacons, the moon, lightning — runs every frame and builds no garbage, from
/// the first flash on. The aircraft waits on its runway, so nothing but the scenery and the clock changes while it is
/// measured.
/// </summary>
[Collection(ClassWideAdState.Name)]
public sealed class StageFrameAllocationTests
{
    /// <summary>Each window is longer than the longest quiet spell between two lightning strikes, so each holds a flash.</summary>
    private const int WindowFrames = 15 * 60;
    private const int Windows = 3;

    [Theory]
    [InlineData(SceneNames.Night, 9)]
    [InlineData(SceneNames.Rain, 10)]
    public void The_modes_own_scenery_allocates_nothing_per_frame_through_flashes_and_blinks(string scene, int level)
    {
        ClassWideState.Reset();
        using var t = new TestEngine(GameScenes.CreateRoster());
        t.Engine.Prefs.SetInt("level", level);
        t.Engine.Prefs.SetInt("fromtelt", 1);
        Assert.True(t.Engine.Scenes.Load(scene));
        t.Engine.Tick(0f);
        for (int i = 0; i < 5 * 60; i++) t.Engine.Tick(1f / 60f);
        var lightning = t.Engine.FindComponents<LightningFlash>().SingleOrDefault();
        Assert.Equal(scene == SceneNames.Rain, lightning is not null);

        // Every window, the first strike's included: nothing the first flash needs may be left to build then.
        var allocated = new long[Windows];
        bool flashed = false;
        for (int window = 0; window < Windows; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < WindowFrames; i++)
            {
                t.Engine.Tick(1f / 60f);
                flashed |= lightning?.Flashing ?? false;
            }
            allocated[window] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(lightning is null || flashed, "no lightning struck while measured");
        Assert.Equal(new long[Windows], allocated);
    }
}
