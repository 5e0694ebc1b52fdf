/*
 * Samples the wind of the ten storm levels as a pure function of time, with no scene or engine
 * running. One test walks five minutes of air to check its speed limit, its gusts and its average;
 * another compares fields built from equal and different seeds; the last checks the level data
 * itself. PlanOf supplies the plan throughout, and levels count from 1 while the list behind them
 * counts from 0.
 */
using System.Numerics;
using SkyHop.Game.Courses;
using SkyHop.Game.Courses.Rain;
using SkyHop.Game.Flight;

namespace SkyHop.Game.Tests.Flight;

/// <summary>The air of a windy level: bounded, the same in every run, gusty around its steady wind, and only in the storm.</summary>
public class WindFieldTests
{
    private const float Step = 0.02f;
    private const int Steps = 15000; // five minutes of physics steps: longer than any flight

    public static TheoryData<int> StormLevels() => [.. Enumerable.Range(1, 10)];

    /// <summary>
    /// Also an assertion: a storm level without a wind plan fails here instead of passing null on.
    /// </summary>
    private static WindPlan PlanOf(int level) => Assert.IsType<WindPlan>(RainLevels.All[level - 1].Wind);

    [Theory, MemberData(nameof(StormLevels))]
    public void The_air_never_moves_faster_than_its_plan_allows_never_up_or_down_and_gusts_around_its_steady_wind(int level)
    {
        var plan = PlanOf(level);
        var field = new WindField(plan);
        var along = LevelGeometry.HeadingVector(plan.Heading);
        float slowest = float.MaxValue, fastest = 0f, sumAlong = 0f;
        for (int i = 0; i < Steps; i++)
        {
            var air = field.At(i * Step);
            Assert.Equal(0f, air.Y);
            float speed = air.Length();
            // The small allowance covers float rounding when the speed is taken from the vector's
            // length.
            Assert.True(speed <= plan.MaxSpeed + 1e-4f, $"level {level}: {speed:F2} m/s at {i * Step:F2} s, more than {plan.MaxSpeed:F2}");
            (slowest, fastest, sumAlong) = (MathF.Min(slowest, speed), MathF.Max(fastest, speed), sumAlong + Vector3.Dot(air, along));
        }
        // Gusts that a pilot feels, lulls as well as gusts, and on the whole the steady wind.
        Assert.True(fastest > plan.Speed + 0.7f * plan.Gust, $"level {level}: the strongest gust only reached {fastest:F2} m/s");
        // With a steady 8 m/s and gusts of 4, for example, the fastest sample must pass 10.8 and
        // the slowest fall below 6.
        Assert.True(slowest < plan.Speed - 0.5f * plan.Gust, $"level {level}: the calmest lull only fell to {slowest:F2} m/s");
        // The mean uses only the part along the plan's heading, so sideways gusts do not inflate
        // it. With the same 8 and 4 it must lie between 7 and 9.
        Assert.InRange(sumAlong / Steps, plan.Speed - 0.25f * plan.Gust, plan.Speed + 0.25f * plan.Gust);
    }

    [Fact]
    public void The_same_plan_blows_the_same_gusts_in_every_run_and_another_seed_other_ones()
    {
        var plan = PlanOf(10);
        WindField first = new(plan), again = new(plan), other = new(plan with { Seed = plan.Seed + 1 });
        int differ = 0;
        // Every seventh step gives 2143 samples. At least 1072 of them must differ, just over
        // half, since two fields may come close at times.
        for (int i = 0; i < Steps; i += 7)
        {
            float t = i * Step;
            Assert.Equal(first.At(t), again.At(t));
            if (Vector3.Distance(first.At(t), other.At(t)) > 0.5f) differ++;
        }
        Assert.True(differ > Steps / 7 / 2, $"another seed differs by more than 0.5 m/s at only {differ} moments");
    }

    [Fact]
    public void Only_the_storm_is_windy_its_wind_grows_level_by_level_and_blows_across_the_landing()
    {
        foreach (var mode in SkyHop.Game.Modes.All.Where(m => m.Courses.Mode != "Rain"))
            Assert.All(mode.Courses.Levels, l => Assert.Null(l.Wind));
        for (int level = 1; level <= 10; level++)
        {
            var plan = PlanOf(level);
            Assert.Equal(RainLevels.All[level - 1].Terrain.Seed, plan.Seed);
            // The absolute value lets the wind come from either side of the strip; only the angle
            // between them is fixed.
            float offLanding = MathF.Abs(SkyHop.Platform.Math.Angles.DeltaAngle(RainLevels.All[level - 1].Parking.Strip.Heading, plan.Heading));
            Assert.Equal(RainWinds.OffTheLanding, offLanding, 2);
            // The first level has no predecessor to compare with, but its seed and angle have been
            // checked by now.
            if (level == 1) continue;
            var before = PlanOf(level - 1);
            Assert.True(plan.Speed > before.Speed && plan.Gust > before.Gust, $"level {level} blows no harder than level {level - 1}");
        }
    }
}
