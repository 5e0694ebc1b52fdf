/*
 * Compares the garage bars computed from each aircraft's tuning, without flying anything. White is
 * the sport plane and Blue the jet.
 */
using SkyHop.Game.Art;
using SkyHop.Game.Flight;

namespace SkyHop.Game.Tests.Flight;

/// <summary>The garage's bars follow the flight-model fields each aircraft flies with.</summary>
public class AircraftRatingsTests
{
    private static (float Speed, float Agility, float Stability) Of(AircraftModel model) => AircraftRatings.Bars(AircraftTuning.For(model));

    [Fact]
    public void The_sport_plane_is_the_quickest_to_roll_and_the_least_steady_the_jet_the_fastest()
    {
        var (cargo, sport, jet) = (Of(AircraftModel.Cargo), Of(AircraftModel.White), Of(AircraftModel.Blue));

        // Only the extremes are pinned: each winner must be strictly ahead of both others, while
        // the order of the remaining two stays free.
        Assert.True(jet.Speed > cargo.Speed && jet.Speed > sport.Speed, $"speed {cargo.Speed} {sport.Speed} {jet.Speed}");
        Assert.True(sport.Agility > cargo.Agility && sport.Agility > jet.Agility, $"agility {cargo.Agility} {sport.Agility} {jet.Agility}");
        Assert.True(sport.Stability < cargo.Stability && sport.Stability < jet.Stability, $"stability {cargo.Stability} {sport.Stability} {jet.Stability}");
        // Both ends are allowed, so a bar may be exactly 0.2 or 1 but never empty or overfull.
        foreach (var bar in (float[])[cargo.Speed, cargo.Agility, cargo.Stability, sport.Speed, sport.Agility, sport.Stability, jet.Speed, jet.Agility, jet.Stability])
            Assert.InRange(bar, 0.2f, 1f);
    }
}
