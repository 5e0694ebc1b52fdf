using SkyHop.Game.Scenes;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Autopilot;

/// <summary>
/// Take-off and climb-out, by the demo pilot and by a pilot with only the keys: a normal climb away from the runway
/// sets off no TOO LOW. The demo pilot once dived at its height floor over and over after take-off, sinking 5 m/s
/// twenty metres up, and the warning (rightly) sounded for seconds on every level. The lighter sport plane and the jet,
/// which leaves the ground later and faster, climb out as cleanly.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class ClimbOutTests
{
    [Theory]
    [InlineData(SceneNames.Day, 1, false, 1)]
    [InlineData(SceneNames.Day, 8, false, 1)]
    [InlineData(SceneNames.Night, 10, false, 1)]
    [InlineData(SceneNames.Rain, 5, false, 1)]
    [InlineData(SceneNames.Day, 1, true, 1)]
    [InlineData(SceneNames.Night, 2, true, 1)]
    [InlineData(SceneNames.Day, 8, false, 2)]
    [InlineData(SceneNames.Rain, 5, false, 3)]
    [InlineData(SceneNames.Night, 10, false, 3)]
    [InlineData(SceneNames.Day, 1, true, 2)]
    [InlineData(SceneNames.Day, 1, true, 3)]
    public void The_climb_out_sets_off_no_too_low_warning(string scene, int level, bool byKeys, int aircraft)
    {
        using var run = new DaySceneRun(level, aircraft, autopilot: !byKeys, scene: scene);
        var pilot = byKeys ? new NovicePilot(run.Engine, run.Test.Input, mouse: false, seed: level) : null;
        var warnings = run.Hud<FlightWarnings>();
        float low = 0f, top = 0f;
        run.Test.AdvanceUntil(() =>
        {
            pilot?.Frame();
            if (warnings.Current == FlightWarnings.Warning.TooLow) low += 1f / 60f;
            top = MathF.Max(top, run.Plane.Transform.Position.Y);
            return false;
        }, 22f, step: 1f / 60f);
        Assert.True(top > 25f, $"climbed to {top:F0} m only");
        Assert.True(low == 0f, $"TOO LOW for {low:F2} s of the climb-out");
    }
}
