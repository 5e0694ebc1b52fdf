using System.Numerics;
using SkyHop.Game.Autopilot;

namespace SkyHop.Game.Tests.Autopilot;

/// <summary>The circuit after a missed ring: a connected loop that comes back lined up on the ring and clears the hills.</summary>
public class GoAroundPlanTests
{
    private static readonly RouteTarget Missed = new(RouteTargetKind.Ring, new Vector3(0f, 60f, -400f), new Vector3(0f, 80f, 0f), RingIndex: 2);
    private static readonly Vector3 Overshot = new(10f, 82f, 40f);

    public static TheoryData<string, float> Grounds() => new() { { "flat", 0f }, { "hills", 250f } };

    private static Func<float, float, float> Ground(float hills) =>
        // A valley 60 m either side of the ring's leg, hills of the given height beyond it.
        (x, _) => MathF.Abs(x) < 60f ? 0f : hills;

    [Theory, MemberData(nameof(Grounds))]
    public void Circuit_starts_where_the_aircraft_is_and_ends_through_the_missed_ring_lined_up(string name, float hills)
    {
        var legs = GoAroundPlan.Build(Missed, Overshot, Ground(hills));

        Assert.Equal(Overshot, legs[0].From);
        for (int i = 1; i < legs.Count; i++) Assert.Equal(legs[i - 1].To, legs[i].From);
        var last = legs[^1];
        Assert.Equal(RouteTargetKind.Ring, last.Kind);
        Assert.Equal(Missed.RingIndex, last.RingIndex);
        Assert.Equal(Missed.To, last.To);
        var flatDir = Vector3.Normalize(last.Direction with { Y = 0f });
        Assert.True(Vector3.Dot(flatDir, Vector3.UnitZ) > 0.999f, $"{name}: the last leg runs {last.Direction}");
    }

    [Fact]
    public void Over_flat_ground_the_circuit_is_flown_at_the_ring_height()
    {
        var legs = GoAroundPlan.Build(Missed, Overshot, Ground(0f));
        Assert.All(legs.Take(legs.Count - 1), l => Assert.Equal(Missed.To.Y, l.To.Y));
    }

    [Fact]
    public void Turn_points_over_hills_are_lifted_clear_of_the_highest_ground_on_the_way()
    {
        const float hills = 250f;
        var legs = GoAroundPlan.Build(Missed, Overshot, Ground(hills));
        // The wide turn and the far side lie over the hills; the line-up point is back in the valley but the leg
        // to it crosses them, so it is lifted too.
        Assert.All(legs.Take(legs.Count - 1), l => Assert.True(l.To.Y >= hills + GoAroundPlan.Clearance, $"turn point {l.To}"));
    }
}
