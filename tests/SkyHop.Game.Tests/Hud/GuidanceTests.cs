using System.Numerics;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Hud;

[Collection(ClassWideAdState.Name)]
public class GuidanceTests
{
    /// <summary>
    /// Level 1 flown by the demo pilot: after every ring passed the guide names the next ring of the course and the
    /// count goes up; whenever the marker shows on the screen it stands on that ring's picture, and its distance is the
    /// distance to it. With every ring passed it leads to the parking zone.
    /// </summary>
    [Fact]
    public void The_marker_points_at_the_next_ring_after_each_pass_and_then_at_the_parking_zone()
    {
        using var run = new DaySceneRun(level: 1, autopilot: true);
        var guide = run.Hud<CourseGuide>();
        var marker = run.Hud<RingMarker>();
        var counter = run.Hud<RingCounter>();
        var camera = run.Camera.GetComponent<Camera>()!;
        var canvas = marker.Object.GetComponentInParent<Canvas>()!;
        int passes = 0;
        int checkedOnScreen = 0;
        for (int frame = 0; frame < 140 * 60 && !run.Shown("LevelComplete"); frame++)
        {
            run.Engine.Tick(1f / 60f);
            if (guide.PassCount != passes)
            {
                passes = guide.PassCount;
                Assert.Equal(passes, guide.Passed);
                Assert.Equal($"{passes} / {guide.Total}", counter.Shown);
                if (passes < guide.Total) Assert.Equal(passes, guide.NextRing!.GetComponent<CourseRing>()!.index);
                else Assert.True(guide.Landing);
            }
            if (!marker.OnScreen) continue;
            var screen = run.Engine.Ui.ScreenSize;
            var view = camera.ViewFor(screen.X / screen.Y);
            Assert.True(view.WorldToScreen(guide.Target, screen.X, screen.Y, out var pixel));
            Assert.True(Vector2.Distance(canvas.ScreenToCanvas(pixel), marker.Point) < 1f, $"marker at {marker.Point}, ring at {canvas.ScreenToCanvas(pixel)}");
            float metres = Vector3.Distance(run.Plane.Transform.Position, guide.Target);
            Assert.InRange(marker.Distance, metres - RingMarker.DistanceStep, metres + RingMarker.DistanceStep);
            checkedOnScreen++;
        }
        Assert.True(run.Shown("LevelComplete"));
        Assert.Equal(4, passes);
        Assert.True(checkedOnScreen > 1000);
    }

    /// <summary>The edge arrow points the way to turn: eight directions, counted anticlockwise from right.</summary>
    [Theory]
    [InlineData(1f, 0f, 0)]
    [InlineData(1f, 1f, 1)]
    [InlineData(0f, 1f, 2)]
    [InlineData(-1f, 0.2f, 4)]
    [InlineData(-1f, -1f, 5)]
    [InlineData(0.1f, -1f, 6)]
    [InlineData(1f, -0.9f, 7)]
    public void The_edge_arrow_takes_the_nearest_of_eight_directions(float x, float y, int sector)
    {
        Assert.Equal(sector, RingMarker.Sector(Vector2.Normalize(new Vector2(x, y))));
    }

    /// <summary>
    /// The distance beside the frame keeps off the flight-path marker: with the marker right of the frame (the ring
    /// lies to the left) it goes left, else right, and where one side has no room, the other.
    /// </summary>
    [Theory]
    [InlineData(640f, 800f, true)]     // marker right of the frame: the distance goes left
    [InlineData(640f, 700f, false)]    // marker inside the frame: right, and it does not hop about as the marker wavers
    [InlineData(640f, 500f, false)]    // marker left of it: right
    [InlineData(640f, null, false)]    // no marker shown: right, as always
    [InlineData(200f, 800f, false)]    // no room on the left: right after all
    [InlineData(1180f, 500f, true)]    // no room on the right: left after all
    [InlineData(1180f, null, true)]
    public void The_distance_sits_on_the_side_away_from_the_flight_path_marker(float frameX, float? markerX, bool left) =>
        Assert.Equal(left, RingMarker.DistanceOnLeft(frameX, frameHalf: 80f, reach: 300f, width: 1280f, markerX));

    [Fact]
    public void The_edge_point_lies_on_the_box_around_the_middle()
    {
        var middle = new Vector2(960f, 540f);
        var half = new Vector2(700f, 300f);
        Assert.Equal(new Vector2(1660f, 540f), RingMarker.EdgePoint(middle, Vector2.UnitX, half));
        Assert.Equal(new Vector2(960f, 240f), RingMarker.EdgePoint(middle, -Vector2.UnitY, half));
        var corner = RingMarker.EdgePoint(middle, Vector2.Normalize(new Vector2(1f, 1f)), half);
        Assert.Equal(840f, corner.Y, 2);
    }

    /// <summary>Speed and height are on the HUD from the start: on the runway, and once flying.</summary>
    [Fact]
    public void Speed_and_height_show_all_the_way_round()
    {
        using var run = new DaySceneRun(level: 2, autopilot: true);
        var speed = run.Hud<SpeedReadout>();
        var height = run.Hud<AltitudeReadout>();
        Assert.True(speed.Object.ActiveInHierarchy);
        Assert.Equal(0, height.Shown);
        run.Test.Advance(30f, 1f / 60f);
        Assert.True(speed.Object.ActiveInHierarchy);
        Assert.True(int.Parse(speed.label!.Content) > 100);
        Assert.True(height.Shown > 15);
    }
}
