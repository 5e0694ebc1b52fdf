/*
 * Checks the difficulty at two depths. The theory saves a setting, loads a whole Day level and
 * measures the built rings, the running clock, the assist and the log against the unscaled course
 * table. The second test applies Easy, Normal and Hard straight to the courses of each mode, with
 * no scene, and compares them level by level.
 */
using SkyHop.Game.Art;
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Level;

/// <summary>The saved difficulty as a flown level shows it: the rings' size, the timer's start and the steering assist.</summary>
[Collection(ClassWideAdState.Name)]
public class DifficultyTests
{
    // Saved "difficulty" (null: absent), then what the level is flown with against the course table.
    [Theory]
    [InlineData(null, 1f, 1f, 0f, false)]
    [InlineData(0, 1.3f, 1.3f, 1f, false)]
    [InlineData(1, 1f, 1f, 0f, false)]
    [InlineData(2, 0.8f, 0.9f, 0f, false)]
    [InlineData(3, 1f, 1f, 0f, true)]
    [InlineData(-1, 1f, 1f, 0f, true)]
    public void The_saved_difficulty_sizes_the_rings_sets_the_clock_and_the_assist_and_a_strange_one_flies_normal(int? saved, float ringScale, float timeScale,
        float assist, bool logged)
    {
        // Expected values are worked out from the plain table. On 2, a ring of radius 10 must
        // measure 8, and a limit of 72 s becomes 64.8, rounded to 65, so the clock may read 64.9
        // to 65.
        const int level = 4;
        var table = DayScene.Stage.Courses.Get(level)!;
        // A null leaves the key unwritten, which is a different case from a saved 1: both fly the
        // normal level, and neither is logged, unlike 3 and -1.
        using var run = new DaySceneRun(level, prepare: p => { if (saved is { } v) p.SetInt("difficulty", v); });

        // Sorted by index so that each ring meets its own table entry, whatever order the search
        // returns.
        var rings = run.Engine.FindComponents<CourseRing>().OrderBy(r => r.index).ToList();
        Assert.Equal(table.Rings.Count, rings.Count);
        // A ring's size in the world is its scale times the radius of the ring art, so both
        // factors are needed to compare it with the table.
        for (int i = 0; i < rings.Count; i++)
            Assert.Equal(table.Rings[i].Radius * ringScale, rings[i].Transform.LocalScale.X * CheckpointRingArt.Radius, 3);
        // Two frames have gone since the clock started.
        Assert.InRange(run.Hud<SkyHop.Game.Level.Timer>().gameTimer, MathF.Round(table.TimeLimit * timeScale) - 0.1f, MathF.Round(table.TimeLimit * timeScale));
        Assert.All(run.Engine.FindComponents<SteeringAssist>(includeInactive: true), a => Assert.Equal(assist, a.strength));
        // A value out of range is reported exactly once per load, not once for each part that uses
        // the difficulty.
        Assert.Equal(logged ? 1 : 0, run.Engine.Log.Recent.Count(l => l.Contains("\"difficulty\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void Easy_is_wider_longer_and_more_open_and_hard_narrower_and_shorter_on_every_level_and_normal_is_the_tables_themselves()
    {
        foreach (var mode in Modes.All)
        {
            // Normal must hand back the very same object, not an equal copy.
            Assert.Same(mode.Courses, Difficulty.Normal.Apply(mode.Courses));
            var easy = Difficulty.Easy.Apply(mode.Courses);
            var hard = Difficulty.Hard.Apply(mode.Courses);
            for (int n = 1; n <= LevelTable.LastLevel; n++)
            {
                var normal = mode.Courses.Get(n)!;
                Assert.True(easy.Get(n)!.Rings[0].Radius > normal.Rings[0].Radius && easy.Get(n)!.TimeLimit > normal.TimeLimit, $"{mode.Courses.Mode} {n} easy");
                Assert.True(hard.Get(n)!.Rings[0].Radius < normal.Rings[0].Radius && hard.Get(n)!.TimeLimit < normal.TimeLimit, $"{mode.Courses.Mode} {n} hard");
                // Only Easy widens the valley; Hard must leave the terrain equal to the table's,
                // although its rings shrink.
                Assert.True(easy.Get(n)!.Terrain.ChannelHalfWidth > normal.Terrain.ChannelHalfWidth, $"{mode.Courses.Mode} {n} easy valley");
                Assert.Equal(normal.Terrain, hard.Get(n)!.Terrain);
                // The route, the coins and the masts stay where they are.
                Assert.Equal(normal.Rings.Select(r => r.Position), hard.Get(n)!.Rings.Select(r => r.Position));
                Assert.Equal(normal.Coins, easy.Get(n)!.Coins);
                Assert.Equal(normal.CrashVolumes, easy.Get(n)!.CrashVolumes);
            }
        }
    }
}
