/*
 * Flies the aircraft in the test range scene through real physics steps and checks take-off, the
 * ground flag, the altitude ray and the demo pilot. Range loads the scene and hands out the engine
 * with the plane, its model and its body; each test then holds keys or moves the body and advances
 * time. The ground flag is static and outlives a scene, so it is zeroed before each load, and the
 * class belongs to a shared test collection. AssertFinite guards the longer flights against
 * numbers that have blown up.
 */
using SkyHop.Game.Scenes.Tools;
using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Tests.Flight;

[Collection(ClassWideFlightState.Name)]
public class TestRangeFlightTests
{
    /// <summary>
    /// Ownership of the engine passes to the caller, which is why each test binds it to a using
    /// variable.
    /// </summary>
    private static (TestEngine, SceneObject plane, AeroplaneController model, Rigidbody body) Range()
    {
        GroundTriggerScript.triggered = 0;
        var t = TestEngine.WithGameScene(TestRangeScene.Name);
        var plane = t.Engine.FindWithTag("Player")!;
        return (t, plane, plane.GetComponent<AeroplaneController>()!, plane.GetComponent<Rigidbody>()!);
    }

    [Fact]
    public void Full_throttle_from_rest_gets_the_aircraft_off_the_runway_and_climbing_within_twenty_seconds()
    {
        var (t, plane, model, body) = Range();
        using var _ = t;
        float startHeight = plane.Transform.Position.Y;
        // Tilt scheme: W opens the throttle and the level desk asks for level flight.
        t.Input.Hold(Key.W);

        t.Advance(1f);
        Assert.Equal(1, GroundTriggerScript.triggered);

        // Height and climb rate must hold at the same moment, so a bounce or a stall on the way
        // down does not count. The result is null when twenty seconds pass without that.
        var airborneAfter = t.AdvanceUntil(() => plane.Transform.Position.Y > startHeight + 10f && body.Velocity.Y > 0.5f, maxSeconds: 20f);
        Assert.True(airborneAfter is not null,
            $"still at y {plane.Transform.Position.Y:F1}, vy {body.Velocity.Y:F2}, forward {model.ForwardSpeed:F1} m/s, throttle {model.Throttle:F2}");
        AssertFinite(plane, model, body);
        Assert.Equal(1f, model.Throttle);
        Assert.True(model.Altitude > 10f, $"altitude {model.Altitude}");
        Assert.Equal(0, t.Engine.Handlers.FailureCount);
    }

    [Fact]
    public void Leaving_the_runway_clears_the_ground_flag()
    {
        var (t, plane, _, _) = Range();
        using var _ = t;
        t.Input.Hold(Key.W);
        t.Advance(1f);
        // The flag must first be seen set; otherwise the final zero could just be the value from
        // the reset.
        Assert.Equal(1, GroundTriggerScript.triggered);
        Assert.NotNull(t.AdvanceUntil(() => plane.Transform.Position.Y > TestRangeScene.RunwayTop + 8f, maxSeconds: 25f));
        Assert.Equal(0, GroundTriggerScript.triggered);
    }

    [Fact]
    public void A_kinematic_aircraft_stays_exactly_where_it_is_at_full_throttle()
    {
        var (t, plane, model, body) = Range();
        using var _ = t;
        // A kinematic body ignores forces, so the controls are still read, as the full throttle
        // below shows, while position and rotation must match exactly.
        body.IsKinematic = true;
        var position = plane.Transform.Position;
        var rotation = plane.Transform.Rotation;
        t.Input.Hold(Key.W);
        t.Input.Hold(Key.Right);
        t.Advance(5f);
        Assert.Equal(position, plane.Transform.Position);
        Assert.Equal(rotation, plane.Transform.Rotation);
        Assert.Equal(1f, model.Throttle);
        Assert.Equal(0f, model.ForwardSpeed);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(3f)] // low over the runway, where a ray started under the aircraft would begin inside the ground
    public void The_altitude_ray_measures_the_height_above_the_runway(float height)
    {
        var (t, _, model, body) = Range();
        using var _ = t;
        body.IsKinematic = true;
        body.Position = new Vector3(0f, TestRangeScene.RunwayTop + height, 0f);
        // The height is measured during a step, so the moved body needs a little time before the
        // model reports it. Being kinematic, it does not fall meanwhile.
        t.Advance(0.1f);
        Assert.Equal(height, model.Altitude, 2);
    }

    [Fact]
    public void The_demo_pilot_flies_with_the_controls_alone()
    {
        GroundTriggerScript.triggered = 0;
        // Range cannot be used here, because the autopilot option has to go into the scene roster
        // before the engine is made.
        using var t = new TestEngine(GameScenes.CreateRoster(new GameOptions { Autopilot = true }));
        t.Engine.Scenes.Load(TestRangeScene.Name);
        t.Engine.Tick(0f);
        var plane = t.Engine.FindWithTag("Player")!;
        var model = plane.GetComponent<AeroplaneController>()!;
        float heading = plane.Transform.EulerAngles.Y;
        t.Advance(40f);
        AssertFinite(plane, model, plane.GetComponent<Rigidbody>()!);
        Assert.True(model.Altitude > 30f, $"altitude {model.Altitude}");
        // DeltaAngle takes the short way round, so a turn from 355 to 5 degrees counts as 10 and
        // not 350.
        Assert.True(MathF.Abs(Platform.Math.Angles.DeltaAngle(heading, plane.Transform.EulerAngles.Y)) > 10f, "it turned");
    }

    private static void AssertFinite(SceneObject plane, AeroplaneController model, Rigidbody body)
    {
        static bool Ok(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
        var q = plane.Transform.Rotation;
        Assert.True(Ok(plane.Transform.Position) && Ok(body.Velocity) && Ok(body.AngularVelocity), "body state is finite");
        Assert.True(float.IsFinite(q.X + q.Y + q.Z + q.W), "rotation is finite");
        // One infinite or NaN term makes the whole sum non-finite, so a single check covers them
        // all; opposite infinities add up to NaN.
        Assert.True(float.IsFinite(model.Altitude + model.ForwardSpeed + model.RollAngle + model.PitchAngle + body.Drag + body.AngularDrag),
            "model state is finite");
    }
}
