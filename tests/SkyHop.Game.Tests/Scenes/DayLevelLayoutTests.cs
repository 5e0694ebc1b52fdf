/*
 * Checks the Day courses alone, fetching each layout from DayLevels by its number. After the
 * numbering test, each theory runs once per level and looks at one property: the parking zone,
 * ring headings, height above ground, coin lines, mast clearance, the start point or the pilot's
 * route. Distances are mostly taken in level coordinates; the start position and the pilot's legs
 * are in world coordinates and are converted or matched accordingly. The two helpers at the end
 * sample the terrain and compare headings.
 */
using System.Numerics;
using SkyHop.Game.Autopilot;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Game.Scenes.Levels;
using SkyHop.Game.Scenes.Levels.Day;

// Not "Scenes": that namespace would hide the game's own Scenes from the shared test helpers.
namespace SkyHop.Game.Tests.LevelContent;

/// <summary>The ten Day route cards: a fair course, every object where an aircraft can reach it and none in the ground.</summary>
public class DayLevelLayoutTests
{
    /// <summary>Air, metres, kept between the ground and the lowest part of a ring or a coin's reach.</summary>
    private const float GroundClearance = 10f;

    /// <summary>
    /// The numbers run from 1 to the length of the list, so a level added to it is picked up here,
    /// provided the numbering has no gaps.
    /// </summary>
    public static TheoryData<int> Levels() => [.. Enumerable.Range(1, DayLevels.All.Count)];

    [Fact]
    public void There_are_ten_levels_numbered_in_order_and_other_numbers_have_none()
    {
        // Compares the whole sequence, so a missing, repeated or misplaced number fails, as does
        // an eleventh level.
        Assert.Equal(Enumerable.Range(1, 10), DayLevels.All.Select(l => l.Number));
        Assert.Null(DayLevels.Get(0));
        Assert.Null(DayLevels.Get(11));
    }

    [Theory, MemberData(nameof(Levels))]
    public void Course_has_rings_a_parking_zone_on_its_strip_and_a_time_limit(int level)
    {
        var layout = DayLevels.Get(level)!;
        Assert.NotEmpty(layout.Rings);
        Assert.True(layout.TimeLimit > 0f);
        var parking = layout.Parking;
        Assert.InRange(parking.ZoneStart, 0f, parking.Strip.Length);
        // The zone must be at least one metre long and must end before the strip does.
        Assert.InRange(parking.ZoneStart + parking.ZoneLength, parking.ZoneStart + 1f, parking.Strip.Length);
    }

    [Theory, MemberData(nameof(Levels))]
    public void Every_ring_faces_along_the_leg_that_leads_to_it(int level)
    {
        var layout = DayLevels.Get(level)!;
        // Legs are chained from the runway's far end through each ring in turn, so the order of
        // the rings in the layout is the order in which they are flown.
        var from = layout.Departure.PointAt(layout.Departure.Length);
        foreach (var ring in layout.Rings)
        {
            float legHeading = LevelGeometry.HeadingOf(ring.Position - from);
            // Half a degree allows for rounding in the stored headings; the comparison copes with
            // headings on either side of north.
            Assert.True(AngleBetween(legHeading, ring.Heading) < 0.5f, $"ring at {ring.Position} faces {ring.Heading}, its leg runs {legHeading}");
            from = ring.Position;
        }
        // The strip lies straight ahead of the final checkpoint.
        Assert.True(AngleBetween(LevelGeometry.HeadingOf(layout.Parking.Strip.Threshold - layout.LastRing.Position), layout.Parking.Strip.Heading) < 0.5f);
    }

    [Theory, MemberData(nameof(Levels))]
    public void Rings_and_coins_are_clear_of_the_terrain(int level)
    {
        var layout = DayLevels.Get(level)!;
        var ground = new LevelTerrainShape(layout);
        foreach (var ring in layout.Rings)
        {
            float bottom = ring.Position.Y - ring.Radius;
            // The ground is searched over the ring's full radius in all directions, whatever way
            // the ring faces, so a slope beside it counts too.
            float highest = HighestGroundAround(ground, ring.Position, ring.Radius);
            Assert.True(bottom - highest > GroundClearance, $"ring at {ring.Position}: bottom {bottom:F1} m, ground {highest:F1} m");
        }
        foreach (var coin in layout.Coins)
        {
            // With a reach of 5 m, for example, a coin at 40 m would need the ground around it to
            // stay below 25 m.
            float lowest = coin.Y - CourseObjectsBuilder.CoinReach;
            float highest = HighestGroundAround(ground, coin, CourseObjectsBuilder.CoinReach);
            Assert.True(lowest - highest > GroundClearance, $"coin at {coin}: reach down to {lowest:F1} m, ground {highest:F1} m");
        }
    }

    [Theory, MemberData(nameof(Levels))]
    public void Coins_lie_on_the_straight_line_between_two_rings(int level)
    {
        var layout = DayLevels.Get(level)!;
        // The runway's end is the first point, so with at least one ring there is always a segment
        // to measure against; with no points beyond it the minimum would throw.
        var points = new List<Vector3> { layout.Departure.PointAt(layout.Departure.Length) };
        points.AddRange(layout.Rings.Select(r => r.Position));
        foreach (var coin in layout.Coins)
        {
            float nearest = Enumerable.Range(1, points.Count - 1)
                .Min(i => LevelGeometry.DistanceToSegment(coin, points[i - 1], points[i], out _));
            // Half a metre is the most a coin may stray from its nearest segment, measured in
            // three dimensions, so a coin at the wrong height fails as well.
            Assert.True(nearest < 0.5f, $"coin at {coin} is {nearest:F1} m off the line");
        }
    }

    [Theory, MemberData(nameof(Levels))]
    public void Crash_masts_stand_well_clear_of_the_flown_route(int level)
    {
        var layout = DayLevels.Get(level)!;
        // The route is fetched once and each mast is measured against the whole of it, not only
        // against the nearest ring.
        var route = layout.RoutePoints();
        foreach (var mast in layout.CrashVolumes)
            Assert.True(MastPlacer.DistanceToRoute(mast.Center, route) >= MastPlacer.Clearance, $"mast at {mast.Center}");
    }

    [Theory, MemberData(nameof(Levels))]
    public void Start_point_sits_on_the_departure_runway_near_its_start_facing_down_it(int level)
    {
        var layout = DayLevels.Get(level)!;
        var runway = layout.Departure;
        // Leaves the start's offset from the runway threshold, free of where the level lies in the
        // world.
        var local = layout.StartPosition - layout.Origin - runway.Threshold;
        float along = Vector3.Dot(local, runway.Direction);
        // The cross product of up and the runway's direction points sideways, so this is the
        // distance from the centre line, positive on one side and negative on the other.
        float across = Vector3.Dot(local, Vector3.Cross(Vector3.UnitY, runway.Direction));
        Assert.InRange(along, 0f, runway.Length / 4f);
        Assert.InRange(across, -0.01f, 0.01f);
        Assert.Equal(LevelLayout.StartHeight, local.Y, 3);
        Assert.Equal(runway.Heading, layout.StartHeading);
        // No ground pokes through the runway under the waiting aircraft.
        var ground = new LevelTerrainShape(layout);
        var at = layout.StartPosition - layout.Origin;
        // The runway is treated as lying at height 0, so any ground above that under the start
        // would stick through it.
        Assert.True(ground.HeightAt(at.X, at.Z) <= 0f);
    }

    [Theory, MemberData(nameof(Levels))]
    public void Pilot_route_begins_at_the_start_point_runs_down_the_runway_and_ends_in_the_zone(int level)
    {
        var layout = DayLevels.Get(level)!;
        var legs = PilotRoute.Build(layout);
        var start = layout.StartPosition;
        // Heights are left out, since the aircraft's start height is not part of what the route
        // has to match.
        Assert.True(Vector2.Distance(new(legs[0].From.X, legs[0].From.Z), new(start.X, start.Z)) < 0.01f);
        Assert.True(AngleBetween(LevelGeometry.HeadingOf(legs[0].Direction), layout.StartHeading) < 0.5f);
        // The counts tie the legs to the layout: one per ring and one per coin, with legs of other
        // kinds left uncounted.
        Assert.Equal(layout.Rings.Count, legs.Count(l => l.Kind == RouteTargetKind.Ring));
        Assert.Equal(layout.Coins.Count, legs.Count(l => l.Kind == RouteTargetKind.Coin));
        var strip = layout.Parking.Strip;
        // The route must end at the far edge of the parking zone, not at its start; the point is
        // turned into world coordinates to match the legs.
        var zoneEnd = layout.ToWorld(strip.PointAt(layout.Parking.ZoneStart + layout.Parking.ZoneLength));
        Assert.True(Vector2.Distance(new(legs[^1].To.X, legs[^1].To.Z), new(zoneEnd.X, zoneEnd.Z)) < 0.01f);
    }

    /// <summary>The highest ground under a disc of the given radius, sampled a grid cell beyond it so the drawn cells count too.</summary>
    private static float HighestGroundAround(LevelTerrainShape ground, Vector3 centre, float radius)
    {
        // Going one cell further takes in terrain cells that only partly lie under the disc.
        // Sampling then steps by a quarter of this reach along both axes.
        float reach = radius + LevelLayout.CellSize;
        float highest = float.MinValue;
        for (float dx = -reach; dx <= reach; dx += reach / 4f)
            for (float dz = -reach; dz <= reach; dz += reach / 4f)
                highest = MathF.Max(highest, ground.HeightAt(centre.X + dx, centre.Z + dz));
        return highest;
    }

    private static float AngleBetween(float a, float b)
    {
        // Gives 0 to 180 whichever heading comes first: 10 and 350 differ by 340, which becomes
        // 20.
        float d = MathF.Abs((a - b) % 360f);
        return d > 180f ? 360f - d : d;
    }
}
