/*
 * Checks where the demo pilot picks up the course when F2 hands it the controls. Each test brings
 * a day-scene run to a known state, taps F2, ticks one frame so the tap is handled, and then reads
 * the pilot's current leg before the flight can move on. The course guide's count of passed rings
 * is the yardstick in the air; on the runway it is leg 0.
 */
using SkyHop.Game.Autopilot;
using SkyHop.Game.Level;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Tests.Autopilot;

/// <summary>F2 in mid-flight: the demo pilot flies on from the next ring not yet passed, not from the start of the course.</summary>
[Collection(ClassWideAdState.Name)]
public class TakeOverInFlightTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void F2_after_rings_were_passed_flies_on_to_the_next_and_finishes(int level, int passedBefore)
    {
        // The pilot is flying from the start here, so the first F2 switches it off and the second
        // hands control back after two seconds unpiloted.
        using var run = new DaySceneRun(level, autopilot: true);
        var pilot = run.Engine.FindComponents<DemoPilot>().Single();
        var guide = run.Hud<CourseGuide>();
        Assert.NotNull(run.Test.AdvanceUntil(() => guide.Passed >= passedBefore, maxSeconds: 120f, step: 1f / 60f));
        run.Test.Input.Tap(Key.F2);
        run.Test.Advance(2f, 1f / 60f);
        Assert.False(pilot.Enabled);

        run.Test.Input.Tap(Key.F2);
        run.Engine.Tick(1f / 60f);
        Assert.True(pilot.Enabled);
        var leg = pilot.Legs[pilot.LegIndex];
        Assert.Equal(RouteTargetKind.Ring, leg.Kind);
        // The route holds legs other than rings, so the leg's ring index is compared, not its
        // place in the list.
        Assert.Equal(guide.NextIndex, leg.RingIndex);

        Assert.NotNull(run.Test.AdvanceUntil(() => run.Shown("LevelComplete") || run.Shown("LevelFailed") || run.Shown("TimeUp"), maxSeconds: 200f, step: 1f / 60f));
        Assert.True(run.Shown("LevelComplete"), $"failed: {run.FailReason}");
        // A missed ring flown again could still end in a completed level, so circuits are ruled
        // out separately.
        Assert.Equal(0, pilot.GoArounds);
        Assert.DoesNotContain("going around", run.Test.LogText());
    }

    [Fact]
    public void F2_after_the_player_flew_through_the_first_ring_flies_on_to_the_second()
    {
        using var run = new DaySceneRun(1);
        var layout = SkyHop.Game.Scenes.Flying.DayScene.Stage.Courses.Get(1)!;
        var first = PilotRoute.Build(layout).First(l => l.Kind == RouteTargetKind.Ring);
        run.Release();
        // Flattened so the aircraft starts at the ring's height and flies level: 60 m at 40 m/s
        // takes about 1.5 s, inside the 4 s allowed.
        var along = first.Direction with { Y = 0f };
        run.Place(first.To - along * 60f, along * 40f, SkyHop.Game.Courses.LevelGeometry.HeadingOf(along));
        var guide = run.Hud<CourseGuide>();
        Assert.NotNull(run.Test.AdvanceUntil(() => guide.Passed == 1, maxSeconds: 4f, step: 1f / 60f));
        run.Test.Advance(1f, 1f / 60f);

        run.Test.Input.Tap(Key.F2);
        run.Engine.Tick(1f / 60f);
        var pilot = run.Engine.FindComponents<DemoPilot>().Single();
        Assert.True(pilot.TookOff);
        // Ring indices count from zero, so 1 is the second ring.
        Assert.Equal(1, pilot.Legs[pilot.LegIndex].RingIndex);
        Assert.NotNull(run.Test.AdvanceUntil(() => guide.Passed == 2, maxSeconds: 60f, step: 1f / 60f));
        Assert.Equal(0, pilot.GoArounds);
    }

    [Fact]
    public void F2_on_the_runway_starts_the_flight_from_the_take_off()
    {
        using var run = new DaySceneRun(1);
        run.Test.Input.Tap(Key.F2);
        run.Engine.Tick(1f / 60f);
        var pilot = run.Engine.FindComponents<DemoPilot>().Single();
        Assert.True(pilot.Enabled);
        Assert.Equal(0, pilot.LegIndex);
        Assert.False(pilot.TookOff);
    }
}
