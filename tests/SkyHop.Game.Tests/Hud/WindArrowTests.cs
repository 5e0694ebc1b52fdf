/*
 * Compares the wind's own vector with what the player sees of it. The arrow is judged relative to
 * the aircraft's nose, so it turns when the aircraft does, while the windsocks are judged by
 * compass heading and must not depend on the aircraft.
 */
using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Courses;
using SkyHop.Game.Flight;
using SkyHop.Game.Scenes;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Math;

namespace SkyHop.Game.Tests.Hud;

/// <summary>What shows the wind: the HUD's arrow, seen from the cockpit, and the windsocks by the runways.</summary>
[Collection(ClassWideAdState.Name)]
public class WindArrowTests
{
    /// <summary>
    /// The level number is the same in each row, so only the scene decides whether the arrow shows.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Rain, true)]
    [InlineData(SceneNames.Day, false)]
    [InlineData(SceneNames.Night, false)]
    public void The_wind_arrow_shows_on_windy_levels_only(string scene, bool windy)
    {
        using var run = new DaySceneRun(5, scene: scene);
        Assert.Equal(windy, run.Hud<WindArrow>().Object.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    [InlineData(235f)]
    public void The_arrow_points_the_way_the_air_goes_seen_from_the_nose_and_the_windsocks_stream_with_it(float heading)
    {
        using var run = new DaySceneRun(7, scene: SceneNames.Rain);
        run.Release();
        // The velocity lies along the heading, so nose and flight path agree at the start; the two
        // seconds that follow give the arrow and the socks time to settle.
        run.Place(run.Body.Position + new Vector3(0f, 80f, 0f), LevelGeometry.HeadingVector(heading) * 40f, heading);
        for (int i = 0; i < 120; i++) run.Engine.Tick(1f / 60f);

        var wind = run.Engine.Find(ObjectNames.Wind)!.GetComponent<Wind>()!;
        var arrow = run.Hud<WindArrow>();
        float air = LevelGeometry.HeadingOf(wind.Current);
        // The signed shortest turn from the nose to where the air goes: nose at 235 and air
        // towards 10 gives 135, to the right, not -225.
        float bearing = Angles.DeltaAngle(LevelGeometry.HeadingOf(run.Plane.Transform.Forward), air);
        Assert.Equal(bearing, arrow.Bearing, 1);
        var tip = arrow.shaft[^1].AnchoredPosition;
        var way = Vector2.Normalize(tip - arrow.shaft[0].AnchoredPosition);
        float r = bearing * MathF.PI / 180f;
        // Bearings run clockwise from straight up, so sine gives X and cosine Y: 0 is (0, 1) and
        // 90 is (1, 0).
        Assert.Equal(MathF.Sin(r), way.X, 2);
        Assert.Equal(MathF.Cos(r), way.Y, 2);
        // The barbs lie behind the tip, one either side of the shaft.
        var sides = arrow.barbs.Select(b => b.AnchoredPosition - tip).ToList();
        Assert.All(sides, d => Assert.True(Vector2.Dot(d, way) < 0f));
        // The cross product with a unit vector is the distance from the shaft's line in canvas
        // units, positive on the right: pointing up, a barb at (5, -5) from the tip gives 5.
        Assert.Contains(sides, d => d.X * way.Y - d.Y * way.X > 1f);
        Assert.Contains(sides, d => d.X * way.Y - d.Y * way.X < -1f);

        // The departure runway's windsock and the landing strip's both stream downwind, lifted off the pole.
        var socks = run.Engine.FindComponents<WindsockSwing>().Where(s => s.Object.ActiveInHierarchy).ToList();
        // Without this count the loop below would pass with no windsock at all.
        Assert.True(socks.Count >= 2, $"{socks.Count} windsocks in sight");
        foreach (var sock in socks)
        {
            var streams = Vector3.Transform(Vector3.UnitZ, sock.sock!.Rotation);
            Assert.True(MathF.Abs(Angles.DeltaAngle(LevelGeometry.HeadingOf(streams), air)) < 20f, $"a windsock streams {LevelGeometry.HeadingOf(streams):F0}, the air goes {air:F0}");
            // The sock must hang at less than four fifths of its still-air droop: with a calmDroop
            // of 50 degrees, less than 40 below level.
            Assert.True(streams.Y > -MathF.Sin(sock.calmDroop * 0.8f * MathF.PI / 180f), "a windsock hangs as in still air");
        }
    }
}
