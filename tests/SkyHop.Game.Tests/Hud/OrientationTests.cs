using System.Numerics;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Hud;

/// <summary>The heading tape and the course map, read as the player reads them with the aircraft put where a test wants it.</summary>
[Collection(ClassWideAdState.Name)]
public class OrientationTests
{
    /// <summary>
    /// Heading flown; a figure the tape must show and how many degrees right of the middle it stands. Figures near the
    /// middle give way to the heading's window, and none hangs over the tape's ends; at every heading one shows.
    /// </summary>
    [Theory]
    [InlineData(80f, "60", -20f)]
    [InlineData(100f, "120", 20f)]
    [InlineData(350f, "330", -20f)]
    [InlineData(5f, "30", 25f)]
    [InlineData(200f, "S", -20f)]
    [InlineData(220f, "240", 20f)]
    [InlineData(258f, "240", -18f)]
    [InlineData(268f, "300", 32f)]
    public void The_tape_slides_the_compass_under_the_heading(float heading, string figure, float degreesRight)
    {
        using var run = new DaySceneRun(level: 2);
        run.Release();
        run.Place(run.Plane.Transform.Position + new Vector3(0f, 150f, 600f), Vector3.Zero, heading);
        run.Engine.Tick(1f / 60f);

        var tape = run.Hud<HeadingTape>();
        Assert.Equal((int)MathF.Round(heading) % 360, tape.Shown);
        Assert.Equal(tape.Shown.ToString("000"), tape.readout!.Content);
        float perDegree = tape.strip!.SizeDelta.X * 0.5f / tape.span;
        var shown = tape.figures.Where(f => f.Object.ActiveInHierarchy && f.Content == figure).ToList();
        Assert.Single(shown);
        Assert.Equal(degreesRight * perDegree, shown[0].RectTransform.AnchoredPosition.X, 2);
        float end = tape.strip.SizeDelta.X / 2f + 0.01f;
        Assert.All(tape.ticks.Where(r => r.Object.ActiveInHierarchy), r => Assert.InRange(r.AnchoredPosition.X, -end, end));
        Assert.All(tape.figures.Select(f => f.RectTransform).Where(r => r.Object.ActiveInHierarchy),
            r => Assert.InRange(r.AnchoredPosition.X, -end + r.SizeDelta.X / 2f, end - r.SizeDelta.X / 2f));
        Assert.DoesNotContain(tape.figures, f => f.Object.ActiveInHierarchy && MathF.Abs(f.RectTransform.AnchoredPosition.X) < tape.readoutClear);
        for (float h = 0f; h < 360f; h += 1f)
        {
            run.Place(run.Plane.Transform.Position, Vector3.Zero, h);
            run.Engine.Tick(1f / 60f);
            Assert.True(tape.figures.Any(f => f.Object.ActiveInHierarchy), $"no figure on the tape at {h}°");
        }
        // A tick every 10° across the span (one more when one falls right on each end).
        int everyTen = (int)(2f * tape.span / HeadingTape.TickStep);
        Assert.InRange(tape.ticks.Count(t => t.Object.ActiveInHierarchy), everyTen, everyTen + 1);
    }

    /// <summary>Turned away from the next ring, the tape's gold mark says which way round it is, held at the tape's end.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-25f, 25f)]
    [InlineData(90f, -40f)]
    [InlineData(-120f, 40f)]
    public void The_tape_marks_the_way_to_the_next_ring(float turnedRight, float markDegreesRight)
    {
        using var run = new DaySceneRun(level: 2);
        run.Release();
        var guide = run.Hud<CourseGuide>();
        run.Engine.Tick(1f / 60f);
        var at = guide.Target - new Vector3(0f, 0f, 800f);
        float bearing = Courses.LevelGeometry.HeadingOf(guide.Target - at);
        run.Place(at, Vector3.Zero, bearing + turnedRight);
        run.Engine.Tick(1f / 60f);

        var tape = run.Hud<HeadingTape>();
        float perDegree = tape.strip!.SizeDelta.X * 0.5f / tape.span;
        Assert.Equal(-turnedRight, tape.TargetOffset, 1);
        Assert.Equal(markDegreesRight * perDegree, tape.target!.AnchoredPosition.X, 1);
    }

    /// <summary>
    /// The map turns with the aircraft: flying east with the next ring due north of it, the ring is on the map's
    /// left at its distance; due south, on the right. The next ring is gold and numbered; rings beyond the map's
    /// border are not drawn, except the next one, held on the border the way it lies.
    /// </summary>
    [Theory]
    [InlineData(300f, -37.5f, 0f)]
    [InlineData(-300f, 37.5f, 0f)]
    [InlineData(5000f, -156f, 0f)]
    public void The_map_turns_with_the_aircraft_and_keeps_the_next_ring_on_it(float ringNorth, float mapX, float mapY)
    {
        using var run = new DaySceneRun(level: 2);
        run.Release();
        var guide = run.Hud<CourseGuide>();
        run.Engine.Tick(1f / 60f);
        run.Place(guide.Target - new Vector3(0f, 0f, ringNorth), Vector3.Zero, heading: 90f);
        run.Engine.Tick(1f / 60f);

        var map = run.Hud<CourseMap>();
        var next = map.rings[guide.NextIndex];
        Assert.True(next.Object.ActiveInHierarchy);
        Assert.Equal(HudPalette.Gold, next.Color);
        Assert.Equal((guide.NextIndex + 1).ToString(), next.Object.GetComponentInChildren<Platform.UI.Text>()!.Content);
        Assert.Equal(mapX, next.RectTransform.AnchoredPosition.X, 0);
        Assert.Equal(mapY, next.RectTransform.AnchoredPosition.Y, 0);
        var reach = map.Reach + new Vector2(0.01f);
        foreach (var ring in map.rings.Where(r => r != next && r.Object.ActiveInHierarchy))
            Assert.True(MathF.Abs(ring.RectTransform.AnchoredPosition.X) <= reach.X && MathF.Abs(ring.RectTransform.AnchoredPosition.Y) <= reach.Y);
        Assert.All(map.rings.Skip(guide.Total), r => Assert.False(r.Object.ActiveSelf));
    }

    /// <summary>The course's edge is drawn as dots near it, and none is drawn from the middle of the course, far from every side.</summary>
    [Fact]
    public void The_map_shows_the_courses_edge_only_near_it()
    {
        using var run = new DaySceneRun(level: 2);
        run.Release();
        run.Engine.Tick(1f / 60f);
        var walls = run.Engine.FindAllWithTag("Wall");
        var middle = walls.Aggregate(Vector3.Zero, (s, w) => s + w.Transform.Position) / walls.Length;
        var map = run.Hud<CourseMap>();

        run.Place(middle with { Y = 300f }, Vector3.Zero);
        run.Engine.Tick(1f / 60f);
        Assert.DoesNotContain(map.edgeDots, d => d.Object.ActiveInHierarchy);

        var east = walls.OrderByDescending(w => w.Transform.Position.X).First().Transform.Position;
        run.Place(new Vector3(east.X - 400f, 300f, middle.Z), Vector3.Zero);
        run.Engine.Tick(1f / 60f);
        var shown = map.edgeDots.Where(d => d.Object.ActiveInHierarchy).ToList();
        Assert.True(shown.Count >= 5, $"{shown.Count} dots");
        // Flying north, the east edge is a line on the right, 400 m off.
        Assert.All(shown, d => Assert.Equal(400f / map.metresPerUnit, d.AnchoredPosition.X, 0));
    }
}
