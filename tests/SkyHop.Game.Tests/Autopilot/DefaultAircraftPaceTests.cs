using SkyHop.Game.Courses;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using Xunit.Abstractions;

namespace SkyHop.Game.Tests.Autopilot;

/// <summary>
/// The starter aircraft is the slowest over a course: the time limits are set from the demo pilot's flight in it, so
/// the aircraft bought later have more time to spare, never less. Courses with gentle turns and with the sharpest.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class DefaultAircraftPaceTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(SceneNames.Day, 1)]
    [InlineData(SceneNames.Night, 10)]
    [InlineData(SceneNames.Rain, 8)]
    [InlineData(SceneNames.Rain, 10)]
    public void The_demo_pilot_is_slowest_in_the_cargo_plane(string scene, int level)
    {
        float?[] times = [Fly(scene, level, 1), Fly(scene, level, 2), Fly(scene, level, 3)];
        output.WriteLine($"{scene} {level}: cargo {times[0]:F1} s, sport {times[1]:F1} s, jet {times[2]:F1} s");

        Assert.All(times, t => Assert.NotNull(t));
        Assert.True(times[1] < times[0] && times[2] < times[0], "another aircraft was slower than the cargo plane");
    }

    private static float? Fly(string scene, int level, int aircraft)
    {
        var layout = Modes.FindScene(scene)!.Courses.Get(level)!;
        using var run = new DaySceneRun(level, aircraft, autopilot: true, scene: scene);
        float? took = run.Test.AdvanceUntil(() => run.Engine.Find("LevelComplete") is not null || run.Engine.Find("LevelFailed") is not null,
            layout.TimeLimit + 5f, step: 1f / 60f);
        return run.Engine.Find("LevelComplete") is null ? null : took;
    }
}
