using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Math;

namespace SkyHop.Game.Tests.Hud;

[Collection(ClassWideAdState.Name)]
public class FlightWarningsTests
{
    /// <summary>Height over the runway's level (metres), speed (m/s, along the nose), sink (m/s), bank and pitch (degrees, + nose down).</summary>
    public static TheoryData<string, float, float, float, float, float, FlightWarnings.Warning> Cases() => new()
    {
        { "cruise", 120f, 40f, 0f, 0f, 0f, FlightWarnings.Warning.None },
        { "slow", 120f, 18f, 0f, 0f, 0f, FlightWarnings.Warning.Stall },
        { "steep bank", 120f, 40f, 0f, 70f, 0f, FlightWarnings.Warning.Bank },
        { "steep dive", 120f, 40f, 0f, 0f, 40f, FlightWarnings.Warning.Pitch },
        { "sinking low", 12f, 40f, 6f, 0f, 0f, FlightWarnings.Warning.TooLow },
        { "level low", 12f, 40f, 0f, 0f, 0f, FlightWarnings.Warning.None },
        { "climbing out", 8f, 34f, 0f, 0f, -9f, FlightWarnings.Warning.None },
        { "easing over the top of the climb", 24f, 40f, 1.5f, 0f, 0f, FlightWarnings.Warning.None },
        { "diving at the ground", 50f, 45f, 9f, 0f, 12f, FlightWarnings.Warning.TooLow },
    };

    [Theory, MemberData(nameof(Cases))]
    public void The_banner_shows_the_warning_of_the_moment(string what, float height, float speed, float sink, float bank, float pitch, FlightWarnings.Warning expected)
    {
        using var run = new DaySceneRun(level: 2);
        run.Release();
        var start = run.Plane.Transform.Position;
        var turn = Rotation.FromEuler(pitch, 0f, -bank);
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        run.Place(start + new Vector3(0f, height, 300f), forward * speed + new Vector3(0f, -sink, 0f));
        run.Body.Rotation = turn;
        run.Plane.Transform.Rotation = turn;
        run.Engine.Tick(1f / 50f);
        run.Engine.Tick(1f / 50f);

        var warnings = run.Hud<FlightWarnings>();
        Assert.True(expected == warnings.Current, $"{what}: {warnings.Current}");
        Assert.Equal(expected != FlightWarnings.Warning.None, warnings.banner!.ActiveSelf);
    }

    /// <summary>
    /// In level flight the ground warning comes under a safe height (metres between the wheels and the ground) away
    /// from the runways; low over a runway, or on the climb-out past its end, the aircraft is taking off or landing.
    /// Metres east and north of the start point, on level 2's runway heading north.
    /// </summary>
    [Theory]
    [InlineData("away, skimming the grass", 900f, 300f, 3f, true)]
    [InlineData("away, at five metres", 900f, 300f, 5f, true)]
    [InlineData("away, at a safe height", 900f, 300f, 20f, false)]
    [InlineData("over the runway", 0f, 300f, 4f, false)]
    [InlineData("climbing out past its end", 0f, 900f, 8f, false)]
    public void Level_flight_low_over_the_ground_away_from_a_runway_is_warned(string what, float east, float north, float clearance, bool warned)
    {
        using var run = new DaySceneRun(level: 2);
        run.Release();
        var at = run.Plane.Transform.Position + new Vector3(east, 300f, north);
        if (warned)
            foreach (var runway in run.Engine.FindComponents<GroundTriggerScript>())
                Assert.True(Vector3.Distance(runway.Transform.Position with { Y = 0f }, at with { Y = 0f }) > 700f, $"{what}: a runway is near");
        var model = run.Plane.GetComponent<AeroplaneController>()!;
        float wheels = -run.Plane.GetComponent<Art.AircraftSize>()!.Min.Y;
        // Measure the ground there first, then fly level at the height asked for over it.
        run.Place(at, new Vector3(0f, 0f, 40f));
        run.Engine.Tick(1f / 50f);
        at.Y -= model.Altitude - wheels - clearance;
        run.Place(at, new Vector3(0f, 0f, 40f));
        run.Engine.Tick(1f / 50f);
        run.Engine.Tick(1f / 50f);

        Assert.InRange(model.Altitude - wheels, clearance - 0.5f, clearance + 0.5f);
        var warnings = run.Hud<FlightWarnings>();
        Assert.True(warned == (warnings.Current == FlightWarnings.Warning.TooLow), $"{what}: {warnings.Current}");
    }

    /// <summary>
    /// Let go in level cruise, the trimmed aircraft holds its height near enough for a player to leave it be; without
    /// the trim the excess lift of cruise climbs it away from the ring it was lined up on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hands_off_the_trimmed_aircraft_flies_about_level(bool trimmed)
    {
        using var run = new DaySceneRun(level: 2, autopilot: true);
        run.Test.Advance(25f, 1f / 60f);
        run.Engine.FindComponents<SkyHop.Game.Autopilot.DemoPilot>().Single().Enabled = false;
        run.Plane.GetComponent<PitchTrim>()!.Enabled = trimmed;
        run.Test.Advance(4f, 1f / 60f);
        float from = run.Plane.Transform.Position.Y;
        run.Test.Advance(6f, 1f / 60f);
        float climb = (run.Plane.Transform.Position.Y - from) / 6f;
        if (trimmed) Assert.InRange(climb, -2.5f, 2.5f);
        else Assert.True(climb > 3f, $"untrimmed climb {climb} m/s");
    }
}
