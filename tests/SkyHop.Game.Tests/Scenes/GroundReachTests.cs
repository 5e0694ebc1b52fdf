using System.Numerics;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Game.Courses;
using SkyHop.Game.Courses.Day;
using SkyHop.Game.Courses.Night;
using SkyHop.Game.Courses.Rain;

namespace SkyHop.Game.Tests.LevelContent;

public class GroundReachTests
{
    /// <summary>
    /// Past the walls of every level of every mode, as far as an aircraft gets before staying out fails it, the plain
    /// still reaches the camera's far plane in every direction: the ground never ends in view.
    /// </summary>
    [Fact]
    public void The_plain_reaches_past_every_level_edge_to_the_far_plane()
    {
        const float beyondEdge = 8f * 60f;
        float reach = FlyingScenery.PlainSize / 2f;
        foreach (var course in new[] { DayLevels.Courses, NightLevels.Courses, RainLevels.Courses })
            foreach (var level in course.Levels)
            {
                float half = LevelLayout.TerrainSize / 2f + beyondEdge + FlyingCamera.FarClip;
                var far = new Vector2(MathF.Abs(level.Origin.X), MathF.Abs(level.Origin.Z)) + new Vector2(half, half);
                Assert.True(far.X <= reach && far.Y <= reach, $"{course.Mode} level {level.Number}: the plain ends {far} from the middle");
            }
    }
}
