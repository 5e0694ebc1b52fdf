using System.Numerics;
using SkyHop.Game.Courses;
using SkyHop.Game.Flight;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Flight;

/// <summary>
/// The storm's wind on the flown aircraft, in the Rain scene with the demo pilot flying: a bounded push across the body,
/// none while it waits on the runway, the same in every run, and a flight it really changes.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class WindDriftTests
{
    private const float Seconds = 40f;

    private sealed record Flight(Vector3 End, float MostForce, float MostTorque, float ForceAtRest);

    private static Flight Fly(int level, bool calm = false)
    {
        using var run = new DaySceneRun(level, autopilot: true, scene: SceneNames.Rain);
        var wind = run.Engine.Find(ObjectNames.Wind)!.GetComponent<Wind>()!;
        if (calm) wind.plan = null;
        var drift = run.Plane.GetComponent<WindDrift>()!;
        float atRest = drift.Force.Length();
        float mostForce = 0f, mostTorque = 0f;
        for (int frame = 0; frame < Seconds * 60; frame++)
        {
            run.Engine.Tick(1f / 60f);
            (mostForce, mostTorque) = (MathF.Max(mostForce, drift.Force.Length()), MathF.Max(mostTorque, drift.Torque.Length()));
        }
        return new Flight(run.Body.Position, mostForce, mostTorque, atRest);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_wind_pushes_the_flying_aircraft_within_its_bound_and_the_same_in_every_run(int level)
    {
        var plan = Assert.IsType<WindPlan>(SkyHop.Game.Courses.Rain.RainLevels.All[level - 1].Wind);
        var preset = AircraftTuning.Cargo;
        var drift = new WindDrift();
        float forceBound = drift.sideDrag * preset.Mass * plan.MaxSpeed;
        float torqueBound = drift.gustRoll * preset.Mass * plan.Gust;

        var flight = Fly(level);
        Assert.Equal(0f, flight.ForceAtRest);
        Assert.InRange(flight.MostForce, 0.5f * forceBound, forceBound * 1.0001f);
        Assert.InRange(flight.MostTorque, 0.2f * torqueBound, torqueBound * 1.0001f);
        // Bit for bit the same flight again: the gusts come with the physics steps, not the wall clock.
        Assert.Equal(flight, Fly(level));
        Assert.NotEqual(flight.End, Fly(level, calm: true).End);
    }

    [Fact]
    public void A_crosswind_sets_an_aircraft_flown_hands_off_drifting_downwind()
    {
        var plan = Assert.IsType<WindPlan>(SkyHop.Game.Courses.Rain.RainLevels.All[9].Wind);
        var downwind = LevelGeometry.HeadingVector(plan.Heading);
        Vector3 HandsOff(bool calm)
        {
            using var run = new DaySceneRun(10, scene: SceneNames.Rain);
            if (calm) run.Engine.Find(ObjectNames.Wind)!.GetComponent<Wind>()!.plan = null;
            run.Release();
            float across = plan.Heading + 90f;
            run.Place(run.Body.Position + new Vector3(0f, 150f, 0f), LevelGeometry.HeadingVector(across) * 40f, across);
            run.Test.Advance(10f, 1f / 60f);
            return run.Body.Position;
        }
        float drifted = Vector3.Dot(HandsOff(calm: false) - HandsOff(calm: true), downwind);
        // Carried a good part of the way the air went, never further than the air itself.
        Assert.InRange(drifted, 4f, plan.MaxSpeed * 10f);
    }
}
