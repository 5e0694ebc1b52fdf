using System.Numerics;
using SkyHop.Game.Courses;
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Math;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Flight;

/// <summary>
/// The easy difficulty's steering assist, flown hands off on Day 1 at Easy: it brings a pass that would miss the first
/// ring's rim through it, and leaves a ring well off the nose alone.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class SteeringAssistTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// Day 1 at Easy, the aircraft released at full throttle <paramref name="distance"/> metres short of ring 1 on its
    /// approach line, moved by the offsets, and flying along the line or <paramref name="bearing"/> degrees off it.
    /// </summary>
    private static DaySceneRun Approach(float distance, float right, float up, float bearing = 0f)
    {
        var run = new DaySceneRun(level: 1, prepare: p => p.SetInt("difficulty", Difficulty.Easy.Value));
        run.Release();
        run.Engine.Find("Throttle")!.GetComponent<Scrollbar>()!.Value = 1f;
        var layout = DayScene.Stage.Courses.Get(1)!;
        var ring = layout.Rings[0];
        var along = LevelGeometry.HeadingVector(ring.Heading);
        var side = LevelGeometry.HeadingVector(ring.Heading + 90f);
        var start = layout.ToWorld(ring.Position) - along * distance + side * right + Vector3.UnitY * up;
        run.Place(start, LevelGeometry.HeadingVector(ring.Heading + bearing) * 45f, ring.Heading + bearing);
        return run;
    }

    // Off the easy ring's 26 m rim to the side, and below it: with the assist the pass goes through, without it, it misses.
    [Theory]
    [InlineData(33f, 0f, true)]
    [InlineData(33f, 0f, false)]
    [InlineData(-20f, -22f, true)]
    [InlineData(-20f, -22f, false)]
    public void A_pass_that_would_clip_the_rim_goes_through_with_the_assist_and_misses_without(float right, float up, bool assisted)
    {
        using var run = Approach(distance: 450f, right, up);
        var assist = run.Plane.GetComponent<SteeringAssist>()!;
        Assert.Equal(1f, assist.strength);
        if (!assisted) assist.strength = 0f;
        var guide = run.Hud<CourseGuide>();
        float? passed = run.Test.AdvanceUntil(() => guide.Passed > 0 || Vector3.Dot(guide.RingPosition(0) - run.Plane.Transform.Position, run.Body.Velocity) < 0f, 20f, Step);
        Assert.NotNull(passed);
        Assert.Equal(assisted, guide.Passed > 0);
    }

    [Fact]
    public void A_ring_well_off_the_nose_gets_no_pull_so_the_player_makes_the_turn()
    {
        using var run = Approach(distance: 600f, right: 0f, up: 0f, bearing: -40f);
        float track = LevelGeometry.HeadingOf(run.Body.Velocity);
        var assist = run.Plane.GetComponent<SteeringAssist>()!;
        float most = 0f;
        run.Test.AdvanceUntil(() =>
        {
            most = MathF.Max(most, MathF.Abs(assist.Pull().Bank));
            return false;
        }, 6f, Step);
        Assert.Equal(0f, most);
        Assert.InRange(Angles.DeltaAngle(track, LevelGeometry.HeadingOf(run.Body.Velocity)), -3f, 3f);
    }
}
