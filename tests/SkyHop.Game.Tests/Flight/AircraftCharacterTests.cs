using SkyHop.Game.Art;
using SkyHop.Game.Flight;
using SkyHop.Game.Tests.TestSupport;
using Xunit.Abstractions;

namespace SkyHop.Game.Tests.Flight;

/// <summary>
/// The three aircraft fly as the garage says: the cargo plane steady and the slowest, the sport plane the quickest to
/// roll, the jet the fastest with the widest turn; and the garage's bars, worked out from the fields, rank them as
/// they fly.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class AircraftCharacterTests(ITestOutputHelper output)
{
    private static readonly Lazy<AircraftFigures[]> Flown = new(() => [AircraftFigures.Measure(1), AircraftFigures.Measure(2), AircraftFigures.Measure(3)]);

    [Fact]
    public void Each_aircraft_flies_its_own_way()
    {
        var (cargo, sport, jet) = (Flown.Value[0], Flown.Value[1], Flown.Value[2]);
        output.WriteLine($"cargo: {cargo}\nsport: {sport}\njet:   {jet}");

        Assert.True(cargo.TopSpeed < sport.TopSpeed && sport.TopSpeed < jet.TopSpeed, "top speeds");
        Assert.True(jet.TopSpeed >= 1.2f * cargo.TopSpeed, $"the jet is only {jet.TopSpeed / cargo.TopSpeed:P0} of the cargo plane's speed");
        Assert.True(sport.RollRate >= 1.3f * cargo.RollRate && sport.RollRate > jet.RollRate, "roll rates");
        Assert.True(jet.TurnRadius >= 1.1f * cargo.TurnRadius && jet.TurnRadius > sport.TurnRadius, "turn radii");
        // Steady: the cargo plane settles into a full tilt's bank with the least overshoot.
        Assert.True(cargo.RollOvershoot <= sport.RollOvershoot, "overshoot");
    }

    [Fact]
    public void The_garage_bars_rank_the_aircraft_as_they_fly()
    {
        var bars = new[] { AircraftModel.Cargo, AircraftModel.White, AircraftModel.Blue }.Select(m => AircraftRatings.Bars(AircraftTuning.For(m))).ToArray();
        var flown = Flown.Value;

        AssertSameOrder(bars.Select(b => b.Speed), flown.Select(f => f.TopSpeed), "speed");
        AssertSameOrder(bars.Select(b => b.Agility), flown.Select(f => f.RollRate), "agility");
        AssertSameOrder(bars.Select(b => b.Stability), flown.Select(f => -f.RollOvershoot), "stability");
    }

    private static void AssertSameOrder(IEnumerable<float> bars, IEnumerable<float> figures, string what) =>
        Assert.True(Ranks(bars).SequenceEqual(Ranks(figures)), $"the {what} bars ({string.Join(", ", bars)}) against the flown figures ({string.Join(", ", figures)})");

    private static int[] Ranks(IEnumerable<float> values)
    {
        var v = values.ToArray();
        return v.Select(x => v.Count(y => y < x)).ToArray();
    }
}
