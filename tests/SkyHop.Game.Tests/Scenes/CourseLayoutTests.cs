using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Autopilot;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Game.Courses;
using SkyHop.Game.Courses.Day;
using SkyHop.Game.Courses.Night;
using SkyHop.Game.Courses.Rain;

// Not "Scenes": that namespace would hide the game's own Scenes from the shared test helpers.
namespace SkyHop.Game.Tests.LevelContent;

/// <summary>The thirty route cards of the three modes: a fair course, every object where an aircraft can reach it and none in the ground.</summary>
public class CourseLayoutTests
{
    private static readonly CourseTable[] Modes = [.. SkyHop.Game.Modes.All.Select(m => m.Courses)];

    /// <summary>Least distance, metres, from any corner of the route to the level's boundary walls: room for a go-around.</summary>
    private const float WallMargin = 100f;
    /// <summary>Air, metres, kept between the ground and the lowest part of a ring or a coin's reach.</summary>
    private const float GroundClearance = 10f;

    public static TheoryData<string, int> Levels()
    {
        var data = new TheoryData<string, int>();
        foreach (var mode in Modes)
            foreach (var level in mode.Levels) data.Add(mode.Mode, level.Number);
        return data;
    }

    /// <summary>
    /// Throws when no mode, or more than one, has the name; the number must be one the mode
    /// contains.
    /// </summary>
    private static LevelLayout Course(string mode, int level) => Modes.Single(m => m.Mode == mode).Get(level)!;

    [Fact]
    public void Each_mode_has_ten_named_levels_numbered_in_order_and_other_numbers_have_none()
    {
        foreach (var mode in Modes)
        {
            Assert.Equal(Enumerable.Range(1, 10), mode.Levels.Select(l => l.Number));
            Assert.Null(mode.Get(0));
            // Numbers just outside 1 to 10 give null from Get and an empty name, not an exception.
            Assert.Null(mode.Get(11));
            Assert.Equal("", mode.NameOf(11));
            Assert.All(mode.Levels, l => Assert.False(string.IsNullOrWhiteSpace(mode.NameOf(l.Number))));
            Assert.Equal(10, mode.Levels.Select(l => l.Place).Distinct().Count());
        }
    }

    [Fact]
    public void Night_and_rain_levels_are_places_of_their_own_not_day_courses_again()
    {
        var all = Modes.SelectMany(m => m.Levels.Select(l => (m.Mode, Level: l))).ToList();
        foreach (var (mode, level) in all.Where(x => x.Mode != "Day"))
            foreach (var (otherMode, other) in all.Where(x => x.Level != level && (x.Mode == "Day" || x.Mode == mode)))
            {
                // Thresholds are relative to each level's origin, so an equal threshold and
                // heading means a reused course even where the origins differ.
                Assert.False(level.Departure.Threshold == other.Departure.Threshold && level.Departure.Heading == other.Departure.Heading,
                    $"{mode} {level.Number} takes off from the runway of {otherMode} {other.Number}");
                Assert.NotEqual(level.Terrain.Seed, other.Terrain.Seed);
            }
        // Within a mode no two levels overlap: each has its own patch of country.
        foreach (var mode in Modes.Skip(1))
            Assert.Equal(10, mode.Levels.Select(l => l.Origin).Distinct().Count());
    }

    /// <summary>
    /// Rings must shrink strictly from level to level, judged by the first ring of each, while the
    /// numbers of rings and crash volumes may stay equal but never drop.
    /// </summary>
    [Fact]
    public void Night_and_rain_start_a_little_harder_than_day_and_grow_harder_within_the_mode()
    {
        var day = DayLevels.Courses;
        foreach (var mode in Modes.Skip(1))
        {
            var first = mode.Get(1)!;
            Assert.True(first.Rings.Count > day.Get(1)!.Rings.Count && first.Rings[0].Radius < day.Get(1)!.Rings[0].Radius, $"{mode.Mode} 1");
            for (int n = 2; n <= 10; n++)
            {
                LevelLayout before = mode.Get(n - 1)!, now = mode.Get(n)!;
                Assert.True(now.Rings[0].Radius < before.Rings[0].Radius, $"{mode.Mode} {n}: rings no tighter than level {n - 1}'s");
                Assert.True(now.Rings.Count >= before.Rings.Count && now.CrashVolumes.Count >= before.CrashVolumes.Count, $"{mode.Mode} {n}");
            }
        }
    }

    /// <summary>The first Day courses teach: no ring lies more than this many degrees off the heading of the one before.</summary>
    private const float GentleTurn = 45f;

    [Fact]
    public void The_first_day_courses_ask_for_gentle_turns_only_and_no_mode_eases_its_sharpest_turn_later_on()
    {
        for (int n = 1; n <= 3; n++)
        {
            var turns = HeadingChanges(DayLevels.Courses.Get(n)!);
            Assert.True(turns.Max() <= GentleTurn + 0.5f, $"Day {n} turns {turns.Max():F0}° between two rings: {string.Join(", ", turns.Select(t => t.ToString("F0")))}");
        }
        foreach (var mode in Modes)
            for (int n = 2; n <= 10; n++)
            {
                float before = HeadingChanges(mode.Get(n - 1)!).Max(), now = HeadingChanges(mode.Get(n)!).Max();
                Assert.True(now >= before - 0.5f, $"{mode.Mode} {n} turns at most {now:F0}°, level {n - 1} {before:F0}°");
            }
    }

    /// <summary>Each change of heading the route asks for, degrees: off the runway to ring 1, ring to ring, and onto the strip.</summary>
    private static List<float> HeadingChanges(LevelLayout layout)
    {
        var headings = new List<float> { layout.Departure.Heading };
        var from = layout.Departure.PointAt(layout.Departure.Length);
        foreach (var ring in layout.Rings)
        {
            headings.Add(LevelGeometry.HeadingOf(ring.Position - from));
            from = ring.Position;
        }
        headings.Add(layout.Parking.Strip.Heading);
        return [.. headings.Zip(headings.Skip(1), AngleBetween)];
    }

    [Theory, MemberData(nameof(Levels))]
    public void The_whole_route_stays_well_inside_the_walls(string mode, int level)
    {
        var layout = Course(mode, level);
        // Route points are measured from the middle of the terrain, so each wall is half the size
        // away: a terrain of 4000 m would allow 1900 m either way.
        float limit = LevelLayout.TerrainSize / 2f - WallMargin;
        // The far end of the parking strip is added so that an overrun after landing is covered as
        // well.
        foreach (var p in layout.RoutePoints().Append(layout.Parking.Strip.PointAt(layout.Parking.Strip.Length)))
            Assert.True(MathF.Abs(p.X) <= limit && MathF.Abs(p.Z) <= limit, $"{mode} {level}: route point {p} is within {WallMargin} m of a wall");
    }

    [Theory, MemberData(nameof(Levels))]
    public void A_level_by_the_sea_keeps_its_runways_on_dry_land_and_part_of_its_course_over_the_water(string mode, int level)
    {
        var layout = Course(mode, level);
        if (layout.Terrain.Coast is not { } coast) return;
        AssertRunwaysWellAshore(layout, coast.Offshore, "the sea");
        Assert.Contains(layout.Rings, r => coast.Offshore(r.Position) > 0f);
        var ground = new LevelTerrainShape(layout);
        var offshore = layout.Rings.First(r => coast.Offshore(r.Position) > 0f).Position;
        Assert.True(ground.HeightAt(offshore.X, offshore.Z) < -1f, $"{mode} {level}: no sea under the ring at {offshore}");
    }

    [Theory, MemberData(nameof(Levels))]
    public void A_level_with_a_lake_keeps_its_runways_on_dry_land_and_flies_part_of_its_course_over_the_water(string mode, int level)
    {
        var layout = Course(mode, level);
        if (layout.Terrain.Lake is not { } lake) return;
        AssertRunwaysWellAshore(layout, lake.Inshore, "the lake");
        var ground = new LevelTerrainShape(layout);
        var route = LandmarkPlacer.FullRoute(layout);
        var overWater = Enumerable.Range(1, route.Count - 1).SelectMany(i => Enumerable.Range(0, 21).Select(k => Vector3.Lerp(route[i - 1], route[i], k / 20f)))
            .Where(p => lake.Inshore(p) > 30f).ToList();
        Assert.NotEmpty(overWater);
        Assert.All(overWater, p => Assert.True(ground.HeightAt(p.X, p.Z) < SeaArt.WaterLevel - 1f, $"{mode} {level}: dry ground at {p} in the lake"));
    }

    /// <summary>Both ends of both runways lie at least 100 m from the water (<paramref name="outOnWater"/>: metres out, negative ashore).</summary>
    private static void AssertRunwaysWellAshore(LevelLayout layout, Func<Vector3, float> outOnWater, string water)
    {
        foreach (var runway in new[] { layout.Departure, layout.Parking.Strip })
            foreach (var end in new[] { runway.PointAt(0f), runway.PointAt(runway.Length) })
                Assert.True(outOnWater(end) < -100f, $"level {layout.Number}: runway end {end} is {-outOnWater(end):F0} m from {water}");
    }

    [Theory, MemberData(nameof(Levels))]
    public void A_level_of_islands_has_both_land_and_open_water_far_out_at_sea(string mode, int level)
    {
        var layout = Course(mode, level);
        if (layout.Terrain is not { Islands: true, Coast: { } coast }) return;
        var ground = new LevelTerrainShape(layout);
        float half = LevelLayout.TerrainSize / 2f - LevelTerrainShape.EdgeFade;
        var farOut = new List<float>();
        for (float x = -half; x <= half; x += 40f)
            for (float z = -half; z <= half; z += 40f)
                if (coast.Offshore(new Vector3(x, 0f, z)) > 400f) farOut.Add(ground.HeightAt(x, z));
        float land = farOut.Count(h => h > 2f) / (float)farOut.Count;
        Assert.InRange(land, 0.08f, 0.6f);
    }

    [Theory, MemberData(nameof(Levels))]
    public void Course_has_rings_a_parking_zone_on_its_strip_and_a_time_limit(string mode, int level)
    {
        var layout = Course(mode, level);
        Assert.NotEmpty(layout.Rings);
        Assert.True(layout.TimeLimit > 0f);
        var parking = layout.Parking;
        Assert.InRange(parking.ZoneStart, 0f, parking.Strip.Length);
        // The lower bound of ZoneStart + 1 makes the zone at least a metre long, and the upper
        // bound ends it on the strip.
        Assert.InRange(parking.ZoneStart + parking.ZoneLength, parking.ZoneStart + 1f, parking.Strip.Length);
    }

    [Theory, MemberData(nameof(Levels))]
    public void Every_ring_faces_along_the_leg_that_leads_to_it(string mode, int level)
    {
        var layout = Course(mode, level);
        // The first leg starts at the far end of the departure runway, where the aircraft leaves
        // the ground, and not at the threshold.
        var from = layout.Departure.PointAt(layout.Departure.Length);
        foreach (var ring in layout.Rings)
        {
            float legHeading = LevelGeometry.HeadingOf(ring.Position - from);
            Assert.True(AngleBetween(legHeading, ring.Heading) < 0.5f, $"ring at {ring.Position} faces {ring.Heading}, its leg runs {legHeading}");
            // Each ring becomes the start of the next leg, so moving one ring changes the heading
            // required of it and of the one after it.
            from = ring.Position;
        }
        // The strip lies straight ahead of the final checkpoint.
        Assert.True(AngleBetween(LevelGeometry.HeadingOf(layout.Parking.Strip.Threshold - layout.LastRing.Position), layout.Parking.Strip.Heading) < 0.5f);
    }

    /// <summary>The level as flown at each difficulty: Easy's and Hard's rings differ in size, Easy's valleys in width.</summary>
    private static IEnumerable<LevelLayout> AtEveryDifficulty(string mode, int level) =>
        SkyHop.Game.Level.Difficulty.All.Select(d => d.Apply(Course(mode, level)));

    [Theory, MemberData(nameof(Levels))]
    public void Rings_and_coins_are_clear_of_the_terrain_at_every_difficulty(string mode, int level)
    {
        foreach (var layout in AtEveryDifficulty(mode, level)) RingsAndCoinsClearOfTheTerrain(layout);
    }

    private static void RingsAndCoinsClearOfTheTerrain(LevelLayout layout)
    {
        var ground = new LevelTerrainShape(layout);
        foreach (var ring in layout.Rings)
        {
            float bottom = ring.Position.Y - ring.Radius;
            float highest = HighestGroundAround(ground, ring.Position, ring.Radius);
            Assert.True(bottom - highest > GroundClearance, $"ring at {ring.Position}: bottom {bottom:F1} m, ground {highest:F1} m");
        }
        foreach (var coin in layout.Coins)
        {
            float lowest = coin.Y - CourseObjectsBuilder.CoinReach;
            float highest = HighestGroundAround(ground, coin, CourseObjectsBuilder.CoinReach);
            Assert.True(lowest - highest > GroundClearance, $"coin at {coin}: reach down to {lowest:F1} m, ground {highest:F1} m");
        }
    }

    /// <summary>Ground distance, metres, a coin may lie from the track of a pilot chasing each ring in turn.</summary>
    private const float CoinOffTrack = 3f;

    [Theory, MemberData(nameof(Levels))]
    public void Coins_lie_where_a_pilot_chasing_each_ring_in_turn_flies_between_the_heights_of_its_rings(string mode, int level)
    {
        var layout = Course(mode, level);
        var track = ChaseTrack(layout);
        var points = new List<Vector3> { layout.Departure.PointAt(layout.Departure.Length) };
        points.AddRange(layout.Rings.Select(r => r.Position));
        foreach (var coin in layout.Coins)
        {
            float off = Enumerable.Range(1, track.Count - 1).Min(i => LevelGeometry.DistanceToSegment(coin with { Y = 0f }, track[i - 1], track[i], out _));
            Assert.True(off < CoinOffTrack, $"{mode} {level}: coin at {coin} is {off:F1} m off the flown track");
            // It leads into the ring it lies nearest, short of that ring's plane, between its height and the one before.
            int leg = Enumerable.Range(1, points.Count - 1).MinBy(i => Vector2.Distance(new(coin.X, coin.Z), new(points[i].X, points[i].Z)));
            var ring = layout.Rings[leg - 1];
            Assert.True(Vector3.Dot(coin - ring.Position, LevelGeometry.HeadingVector(ring.Heading)) < 0f, $"{mode} {level}: coin at {coin} lies past its ring");
            float before = leg == 1 ? ring.Position.Y : points[leg - 1].Y;
            Assert.InRange(coin.Y, MathF.Min(ring.Position.Y, before) - CourseBuilder.SightDrop - 0.01f, MathF.Max(ring.Position.Y, before));
            float toRing = Vector2.Distance(new(coin.X, coin.Z), new(ring.Position.X, ring.Position.Z));
            Assert.InRange(toRing, CourseBuilder.CoinLead - 1f, CourseBuilder.CoinLead + 1f);
        }
    }

    /// <summary>
    /// The ground track of a pilot who flies on past each ring for <see cref="TurnIn.ReactionRun"/> metres, then
    /// turns towards the next at no more than the rate of a <see cref="TurnIn.TurnRadius"/> turn, in 1 m steps, until
    /// it crosses that ring's plane: a chase flown step by step, not the course's own geometry.
    /// </summary>
    private static List<Vector3> ChaseTrack(LevelLayout layout)
    {
        const float step = 1f;
        float most = step / TurnIn.TurnRadius;
        var at = layout.Departure.PointAt(layout.Departure.Length);
        float heading = layout.Departure.Heading * MathF.PI / 180f;
        var track = new List<Vector3> { at };
        foreach (var ring in layout.Rings)
        {
            var target = ring.Position with { Y = 0f };
            var facing = LevelGeometry.HeadingVector(ring.Heading);
            // On until it crosses the ring's plane.
            for (float run = 0f; Vector3.Dot(target - at, facing) > 0f; run += step)
            {
                var ahead = target - at;
                if (run >= TurnIn.ReactionRun)
                {
                    float off = MathF.Atan2(ahead.X, ahead.Z) - heading;
                    off = MathF.IEEERemainder(off, MathF.Tau);
                    heading += Math.Clamp(off, -most, most);
                }
                at += new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * step;
                track.Add(at);
            }
        }
        return track;
    }

    [Theory, MemberData(nameof(Levels))]
    public void Crash_masts_stand_well_clear_of_the_flown_route_and_its_coins(string mode, int level)
    {
        var layout = Course(mode, level);
        var route = layout.RoutePoints();
        foreach (var mast in layout.CrashVolumes)
        {
            Assert.True(MastPlacer.DistanceToRoute(mast.Center, route) >= MastPlacer.Clearance, $"mast at {mast.Center}");
            // No coin draws a pilot towards a mast.
            foreach (var coin in layout.Coins)
                Assert.True(Vector2.Distance(new(coin.X, coin.Z), new(mast.Center.X, mast.Center.Z)) >= MastPlacer.Clearance / 2f, $"coin at {coin} by the mast at {mast.Center}");
        }
    }

    [Theory, MemberData(nameof(Levels))]
    public void Each_level_has_a_landmark_by_the_course_that_never_stands_in_its_way_at_every_difficulty(string mode, int level)
    {
        foreach (var layout in AtEveryDifficulty(mode, level)) LandmarkClearOfTheCourse(mode, level, layout);
    }

    private static void LandmarkClearOfTheCourse(string mode, int level, LevelLayout layout)
    {
        var landmark = Assert.IsType<LandmarkPlan>(layout.Landmark);
        Assert.InRange(landmark.Ring, 0, layout.Rings.Count - 1);
        var route = LandmarkPlacer.FullRoute(layout);
        if (landmark.Kind == LandmarkKind.Bridge)
        {
            // Flown under at its ring: its towers and its deck, far out past them, stand well clear of every other leg.
            Assert.All(LandmarkPlacer.DeckDistances(landmark, layout, route, LandmarkPlacer.LeastSpan(layout, landmark)),
                d => Assert.True(d.Distance >= LandmarkPlacer.DeckClearance, $"{mode} {level}: the bridge {d.Across:F0} m out is {d.Distance:F0} m from another leg"));
            // Nor do the legs into and out of its ring run along it, into a tower or a pier.
            float nearest = LandmarkPlacer.TowerDistances(landmark, layout, route, LandmarkPlacer.LeastSpan(layout, landmark)).Min();
            Assert.True(nearest >= LandmarkPlacer.TowerClearance, $"{mode} {level}: a leg of the bridge's ring passes {nearest:F0} m from a tower or a pier");
            return;
        }
        float distance = MastPlacer.DistanceToRoute(landmark.Place(layout).Foot, route);
        Assert.True(distance >= LandmarkPlan.Clearance, $"{mode} {level}: the {landmark.Kind} stands {distance:F0} m from the route");
        // Near enough to its ring to be seen in passing.
        Assert.InRange(MathF.Abs(landmark.Side), LandmarkPlan.Clearance, 400f);
    }

    [Theory, MemberData(nameof(Levels))]
    public void Start_point_sits_on_the_departure_runway_near_its_start_facing_down_it(string mode, int level)
    {
        var layout = Course(mode, level);
        var runway = layout.Departure;
        // Taking off the origin and then the threshold leaves the offset from the runway's start.
        var local = layout.StartPosition - layout.Origin - runway.Threshold;
        // The two dot products split that offset into distance down the runway and distance to the
        // side. On an 800 m runway the start may lie 0 to 200 m along and at most 1 cm off the
        // centre line.
        float along = Vector3.Dot(local, runway.Direction);
        float across = Vector3.Dot(local, Vector3.Cross(Vector3.UnitY, runway.Direction));
        Assert.InRange(along, 0f, runway.Length / 4f);
        Assert.InRange(across, -0.01f, 0.01f);
        Assert.Equal(LevelLayout.StartHeight, local.Y, 3);
        Assert.Equal(runway.Heading, layout.StartHeading);
        // No ground pokes through the runway under the waiting aircraft.
        var ground = new LevelTerrainShape(layout);
        // The terrain is sampled in level coordinates, so the origin comes off the world position
        // first.
        var at = layout.StartPosition - layout.Origin;
        Assert.True(ground.HeightAt(at.X, at.Z) <= 0f);
    }

    [Theory, MemberData(nameof(Levels))]
    public void Pilot_route_begins_at_the_start_point_runs_down_the_runway_and_ends_in_the_zone(string mode, int level)
    {
        var layout = Course(mode, level);
        var legs = PilotRoute.Build(layout);
        var start = layout.StartPosition;
        // Only X and Z are compared, because the route's height need not match that of the waiting
        // aircraft.
        Assert.True(Vector2.Distance(new(legs[0].From.X, legs[0].From.Z), new(start.X, start.Z)) < 0.01f);
        Assert.True(AngleBetween(LevelGeometry.HeadingOf(legs[0].Direction), layout.StartHeading) < 0.5f);
        // Every ring and every coin must have exactly one leg leading to it, so a dropped or
        // doubled target shows up in the counts.
        Assert.Equal(layout.Rings.Count, legs.Count(l => l.Kind == RouteTargetKind.Ring));
        Assert.Equal(layout.Coins.Count, legs.Count(l => l.Kind == RouteTargetKind.Coin));
        var strip = layout.Parking.Strip;
        // The zone's end is a distance along the strip in level coordinates and has to be moved
        // into the world before it can be compared with the last leg.
        var zoneEnd = layout.ToWorld(strip.PointAt(layout.Parking.ZoneStart + layout.Parking.ZoneLength));
        Assert.True(Vector2.Distance(new(legs[^1].To.X, legs[^1].To.Z), new(zoneEnd.X, zoneEnd.Z)) < 0.01f);
    }

    /// <summary>Metres past a gorge's floor at which its walls are looked at: they stand above the line there.</summary>
    private const float RimLook = 40f;

    [Theory, MemberData(nameof(Levels))]
    public void A_gorge_leg_runs_below_its_rims_over_a_floor_well_under_the_line(string mode, int level)
    {
        var layout = Course(mode, level);
        if (layout.Terrain.Gorge is not { } gorge) return;
        var ground = new LevelTerrainShape(layout);
        var route = layout.RoutePoints();
        int samples = 0, walled = 0;
        foreach (int i in LevelTerrainShape.GorgeSegments(layout))
        {
            var (start, end) = (route[i], route[i + 1]);
            var along = Vector3.Normalize((end - start) with { Y = 0f });
            var side = new Vector3(along.Z, 0f, -along.X);
            float length = Vector3.Distance(start with { Y = 0f }, end with { Y = 0f });
            // The ends are the turns' wide valleys; the gorge is the leg between them.
            for (float s = LevelTerrainShape.ChannelHalfWidth; s <= length - LevelTerrainShape.ChannelHalfWidth; s += 20f)
            {
                var p = Vector3.Lerp(start, end, s / length);
                for (float x = -gorge.HalfWidth / 2f; x <= gorge.HalfWidth / 2f; x += gorge.HalfWidth / 4f)
                {
                    var q = p + side * x;
                    // Clear by the route's clearance, or down on the lowland where the line comes lower (the final approach).
                    float height = ground.HeightAt(q.X, q.Z);
                    Assert.True(height <= MathF.Max(p.Y - layout.Terrain.RouteClearance, 0f) + 1f, $"{mode} {level}: ground at {height:F0} m under the line at {q}");
                }
                samples++;
                float reach = gorge.HalfWidth + RimLook;
                var (left, right) = (p - side * reach, p + side * reach);
                if (MathF.Max(ground.HeightAt(left.X, left.Z), ground.HeightAt(right.X, right.Z)) > p.Y) walled++;
            }
        }
        Assert.True(samples > 0, $"{mode} {level}: a gorge plan but no leg gentle enough for it");
        // Islands stand apart with water between them; hills, ridges and tableland wall the gorge in.
        int wanted = layout.Terrain.Islands ? samples / 5 : samples / 2;
        Assert.True(walled >= wanted, $"{mode} {level}: ground rises above the aircraft beside only {walled} of {samples} points of its gorges");
    }

    [Fact]
    public void From_level_four_on_each_mode_flies_through_its_places_while_its_first_three_keep_wide_valleys()
    {
        foreach (var mode in Modes)
        {
            Assert.All(mode.Levels.Where(l => l.Number <= 3), l => Assert.Null(l.Terrain.Gorge));
            var through = mode.Levels.Where(l => l.Terrain.Gorge is not null).ToList();
            Assert.True(through.Count >= 2, $"{mode.Mode}: only {through.Count} levels fly through the place");
            // Tighter as the levels go on: no later gorge is wider than an earlier one.
            for (int k = 1; k < through.Count; k++)
                Assert.True(through[k].Terrain.Gorge!.Value.HalfWidth <= through[k - 1].Terrain.Gorge!.Value.HalfWidth, $"{mode.Mode} {through[k].Number}");
        }
    }

    /// <summary>The highest ground under a disc of the given radius, sampled a grid cell beyond it so the drawn cells count too.</summary>
    private static float HighestGroundAround(LevelTerrainShape ground, Vector3 centre, float radius)
    {
        // Steps of a quarter of the reach give about nine samples a side. They cover the whole
        // square around the disc, so the corners make the check slightly stricter.
        float reach = radius + LevelLayout.CellSize;
        float highest = float.MinValue;
        for (float dx = -reach; dx <= reach; dx += reach / 4f)
            for (float dz = -reach; dz <= reach; dz += reach / 4f)
                highest = MathF.Max(highest, ground.HeightAt(centre.X + dx, centre.Z + dz));
        return highest;
    }

    private static float AngleBetween(float a, float b)
    {
        // The remainder can be as much as a full turn apart, so the shorter way round is taken:
        // 359 and 1 differ by 358, which becomes 2.
        float d = MathF.Abs((a - b) % 360f);
        return d > 180f ? 360f - d : d;
    }
}
