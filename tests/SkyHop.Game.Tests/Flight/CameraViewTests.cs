using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Flight;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Game.Courses;
using SkyHop.Game.Courses.Day;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Math;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Tests.Flight;

[Collection(ClassWideFlightState.Name)]
public class CameraViewTests
{
    /// <summary>
    /// Every view the camera button gives, flown for a while by the demo pilot (take-off roll, climb and turns): the
    /// camera, with the depth of its near plane, never enters the box the aircraft's model fills.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_view_puts_the_camera_inside_the_aircraft(int aircraft)
    {
        using var run = new DaySceneRun(level: 3, aircraft, autopilot: true);
        var views = run.Camera.GetComponent<CameraViewCycle>()!;
        var camera = run.Camera.GetComponent<Camera>()!;
        var seen = new HashSet<CameraViewCycle.View>();
        for (int view = 0; view < 8; view++)
        {
            seen.Add(views.Current);
            for (int frame = 0; frame < 6 * 60; frame++)
            {
                run.Engine.Tick(1f / 60f);
                var plane = run.Plane;
                var size = plane.GetComponent<AircraftSize>()!;
                var local = plane.Transform.InverseTransformPoint(run.Camera.Transform.Position);
                Assert.False(size.Contains(local, camera.NearClip), $"{views.Current} view inside aircraft {aircraft} at {local}");
                if (views.Current == CameraViewCycle.View.Nose) Assert.True(local.Z > size.Max.Z, "the nose view looks from ahead of the nose");
            }
            views.Next();
        }
        Assert.Equal(4, seen.Count);
    }

    /// <summary>
    /// The near views are the follow's presets grown with the aircraft: the big cargo plane's camera stands further back
    /// than the small sport plane's, and both outside their aircraft's reach.
    /// </summary>
    [Fact]
    public void Near_views_grow_with_the_aircraft()
    {
        float NearDistance(int aircraft)
        {
            using var run = new DaySceneRun(level: 1, aircraft);
            var views = run.Camera.GetComponent<CameraViewCycle>()!;
            views.Next();
            views.Next();
            Assert.Equal(CameraViewCycle.View.Near, views.Current);
            float d = run.Camera.GetComponent<SmoothFollow>()!.distance;
            Assert.True(d > run.Plane.GetComponent<AircraftSize>()!.Radius, $"aircraft {aircraft}: {d} m");
            return d;
        }
        Assert.True(NearDistance(1) > NearDistance(2) + 3f);
    }

    /// <summary>
    /// Lined up on any ring of any level, from far out to close in, the default chase view shows the ring's centre on the
    /// screen and above the whole of the biggest aircraft, so the aircraft never hides the ring it is flying at.
    /// </summary>
    [Fact]
    public void The_chase_view_shows_the_next_ring_above_the_aircraft_on_every_level()
    {
        using var t = new TestEngine(new Platform.Core.SceneRoster());
        var size = AircraftSize.Measure(AircraftArt.Build(t.Engine, AircraftModel.Cargo).Root);
        const float width = 1280f, height = 720f;
        var failures = new List<string>();
        foreach (var level in DayLevels.All)
            for (int i = 0; i < level.Rings.Count; i++)
            {
                var ring = level.Rings[i];
                var centre = level.ToWorld(ring.Position);
                var along = LevelGeometry.HeadingVector(ring.Heading);
                foreach (float distance in new[] { 60f, 150f, 300f, 500f })
                {
                    var aircraft = centre - along * distance;
                    var turn = Rotation.FromEuler(0f, ring.Heading, 0f);
                    // Where the chase view settles behind an aircraft holding its heading and height.
                    var eye = aircraft - along * FlyingCamera.Distance + Vector3.UnitY * FlyingCamera.Height;
                    var look = Rotation.LookRotation(aircraft + Vector3.UnitY * FlyingCamera.LookLift - eye);
                    var view = ViewProjection.Create(eye, look, 60f, 0.3f, 4000f, width / height);
                    Assert.True(view.WorldToScreen(centre, width, height, out var ringPixel));
                    float top = float.MaxValue;
                    foreach (var corner in Corners(size))
                    {
                        view.WorldToScreen(aircraft + Vector3.Transform(corner, turn), width, height, out var p);
                        top = MathF.Min(top, p.Y);
                    }
                    bool onScreen = ringPixel.X is > 0f and < width && ringPixel.Y is > 0f and < height;
                    if (!onScreen || ringPixel.Y >= top) failures.Add($"level {level.Number} ring {i + 1} at {distance} m: ring at {ringPixel}, aircraft top {top}");
                }
            }
        Assert.Empty(failures);
    }

    private static IEnumerable<Vector3> Corners(AircraftSize s)
    {
        foreach (float x in new[] { s.Min.X, s.Max.X })
            foreach (float y in new[] { s.Min.Y, s.Max.Y })
                foreach (float z in new[] { s.Min.Z, s.Max.Z })
                    yield return new Vector3(x, y, z);
    }
}
