/*
 * Dresses night and rain levels from their layouts and checks the scenery by object name, mesh
 * vertices, materials and tags. Dressed runs one dressing delegate under a bare root object in a
 * new engine; the tests then look objects up with Find and measure them against a SceneryGround
 * built from the same layout, so scenery and checks share one set of route distances. The last
 * test takes the other way in: it loads a mode's real scene from saved preferences and checks
 * which level object received the scenery. Each engine belongs to the test that made it and is
 * disposed there.
 */
using System.Numerics;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Game.Courses;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

// Not "Scenes": that namespace would hide the game's own Scenes from the shared test helpers.
namespace SkyHop.Game.Tests.LevelContent;

/// <summary>The Night and Rain scenery of every level: what shows the way, and none of it in the way.</summary>
[Collection(ClassWideAdState.Name)]
public class StageDressingTests
{
    /// <summary>
    /// The second argument of Range is a count, so starting from 1 it yields 1 up to and including
    /// LastLevel, one test case each.
    /// </summary>
    public static TheoryData<int> Levels() => [.. Enumerable.Range(1, LevelTable.LastLevel)];

    private static (TestEngine T, SceneObject Root) Dressed(LevelDressing dress, LevelLayout layout)
    {
        // The callback below fills this in while WithScene runs; it is read straight after that
        // call, so a callback put off until later would hand back null.
        SceneObject root = null!;
        var t = TestEngine.WithScene(e =>
        {
            root = e.CreateObject("level");
            dress(e, root, layout);
        });
        return (t, root);
    }

    [Theory, MemberData(nameof(Levels))]
    public void A_night_level_has_its_moon_approach_lights_beacons_and_a_town_kept_clear_of_the_route(int level)
    {
        var layout = NightScene.Stage.Courses.Get(level)!;
        var (t, root) = Dressed(NightDressing.Dress, layout);
        using var _ = t;
        Assert.NotNull(Find(root, "Moon"));
        Assert.NotNull(Find(root, "Approach lamps"));
        Assert.True(Find(root, "Approach lamps")!.GetComponent<MeshRenderer>()!.SharedMaterial!.Emissive);
        var beacons = Find(root, "Beacons");
        // Beacons are demanded where the layout has crash volumes; a level without them passes
        // with or without beacons.
        if (layout.CrashVolumes.Count > 0) Assert.NotNull(beacons);

        var town = Find(root, "Town buildings")!;
        var ground = new SceneryGround(layout);
        var vertices = town.GetComponent<MeshRenderer>()!.Mesh!.Vertices;
        // The message reckons 40 vertices to a building, so the floor of 1000 stands for about 25
        // buildings.
        Assert.True(vertices.Length > 1000, $"level {level}: a town of {vertices.Length / 40} buildings is hardly a town");
        // The vertices go in untransformed, unlike the harbour's below, which holds as long as the
        // town's mesh is built in world coordinates.
        float nearest = vertices.Min(v => ground.RouteDistance(v));
        Assert.True(nearest > NightDressing.TownClearance - 20f, $"level {level}: a building stands {nearest:F0} m from the route");
        Assert.True(Find(root, "Town windows")!.GetComponent<MeshRenderer>()!.SharedMaterial!.Emissive);

        var sea = Find(root, "Sea");
        Assert.Equal(layout.Terrain.Coast is not null, sea is not null);
        // An inland level is done here; what follows needs a sea.
        if (sea is null) return;
        // Touching the water ends a flight as touching the ground does.
        Assert.Equal(Tags.Terrain, Find(root, "Sea surface")!.Tag);
        Assert.False(Find(root, "Sea surface")!.GetComponent<BoxCollider>()!.IsTrigger);
        var harbour = Find(root, "Harbour");
        // A coast need not have a harbour. Where there is one, its "Beam" is left out of the
        // measuring, and so are points below height zero.
        if (harbour is not null)
            Assert.All(harbour.GetComponentsInChildren<MeshRenderer>().Where(r => r.Object.Name != "Beam").SelectMany(r => WorldVertices(r)),
                v => Assert.True(ground.RouteDistance(v) > 100f || v.Y < 0f, $"level {level}: the harbour reaches {ground.RouteDistance(v):F0} m from the route"));
    }

    [Fact]
    public void The_city_level_has_the_nights_one_city_twice_any_towns_size_and_taller_under_its_glow()
    {
        // ToList runs this once per level and keeps plain values, since each engine is disposed as
        // its lambda returns. Left lazy, every later query over the towns would build all the
        // levels again.
        var towns = NightScene.Stage.Courses.Levels.Select(layout =>
        {
            var (t, root) = Dressed(NightDressing.Dress, layout);
            using var _ = t;
            var buildings = Find(root, "Town buildings")!.GetComponent<MeshRenderer>()!.Mesh!.Vertices;
            // The height is the spread between the lowest and highest vertex of the whole mesh,
            // not that of one building.
            return (layout.City, Size: buildings.Length, Tallest: buildings.Max(v => v.Y) - buildings.Min(v => v.Y), Glow: Find(root, "City glow") is not null);
        }).ToList();
        var city = Assert.Single(towns, t => t.City);
        Assert.True(city.Glow);
        Assert.All(towns.Where(t => !t.City), town =>
        {
            Assert.False(town.Glow);
            Assert.True(town.Size * 2 < city.Size, $"a town of {town.Size} vertices against the city's {city.Size}");
        });
        Assert.True(city.Tallest > towns.Where(t => !t.City).Max(t => t.Tallest) + 15f);
    }

    [Theory, MemberData(nameof(Levels))]
    public void A_rain_level_flies_under_low_cloud_with_lightning_wet_runways_and_approach_lights(int level)
    {
        var layout = RainScene.Stage.Courses.Get(level)!;
        var (t, root) = Dressed(RainDressing.Dress, layout);
        using var _ = t;
        var ground = new SceneryGround(layout);
        // The top of the highest ring. With a ring at 100 m and a radius of 20 m this is 120, so
        // cloud near the route must stay above 135 m, and its lowest point there below 200 m.
        float ceiling = layout.Rings.Max(r => r.Position.Y + r.Radius);
        var cloud = Find(root, "Cloud deck")!.GetComponentsInChildren<MeshRenderer>().SelectMany(r => r.Mesh!.Vertices).ToList();
        // Above the course the deck hangs low but clear; nowhere does cloud hide the way through a ring.
        Assert.All(cloud.Where(v => ground.RouteDistance(v) < 200f), v => Assert.True(v.Y > ceiling + 15f, $"level {level}: cloud at {v.Y:F0} m over the route"));
        // Min throws on an empty sequence, so this also fails a level with no cloud near the
        // route, which the check above would let through.
        Assert.True(cloud.Where(v => ground.RouteDistance(v) < 200f).Min(v => v.Y) < ceiling + 80f, $"level {level}: the cloud is not low");
        Assert.NotNull(Find(root, "Lightning")!.GetComponent<SkyHop.Game.Art.LightningFlash>());
        // Inactive objects count too, so a wet runway that is switched off still makes up the two.
        Assert.Equal(2, root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count(r => r.Object.Name == "Wet runway"));
        Assert.NotNull(Find(root, "Approach lamps"));
        Assert.Equal(layout.Terrain.Coast is not null, Find(root, "Sea") is not null);
    }

    [Fact]
    public void The_flooded_level_has_water_over_its_low_fields_in_patches_and_none_on_a_runway_and_the_others_none()
    {
        foreach (var layout in RainScene.Stage.Courses.Levels)
        {
            var (t, root) = Dressed(RainDressing.Dress, layout);
            using var _ = t;
            var water = Find(root, "Floodwater");
            Assert.Equal(layout.Flooded, water is not null);
            if (water is null) continue;
            var ground = new SceneryGround(layout);
            var squares = RainDressing.FloodSquares(layout, ground);
            // Wide enough to read from the air: tens of hectares, but the fields stand out of it.
            float hectares = squares.Sum(s => s.Side * s.Side) / 10000f;
            Assert.True(hectares > 100f, $"{hectares:F0} ha of floodwater");
            var low = LowLand(layout, ground);
            // Both bounds use whole-number division: 40 low squares allow 10 to 36 flooded ones.
            // The upper bound keeps some low land dry, so the water stays in patches.
            Assert.InRange(squares.Count, low / 4, low * 9 / 10);
            // The runway is taken as the line from its threshold to its far end, and the square's
            // centre is moved into the layout's own coordinates to match. A runway 40 m wide needs
            // more than 50 m.
            foreach (var runway in new[] { layout.Departure, layout.Parking.Strip })
                Assert.All(squares, s => Assert.True(MastPlacer.DistanceToRoute(s.Centre - layout.Origin, [runway.Threshold, runway.PointAt(runway.Length)]) > runway.Width / 2f + 30f,
                    $"floodwater at {s.Centre} on a runway"));
        }
    }

    /// <summary>Squares of the flood grid whose lowest ground lies under the flood's level, on land.</summary>
    private static int LowLand(LevelLayout layout, SceneryGround ground)
    {
        int count = 0;
        float half = LevelLayout.TerrainSize / 2f - RainDressing.FloodSquare;
        for (float x = -half; x <= half; x += RainDressing.FloodSquare)
            for (float z = -half; z <= half; z += RainDressing.FloodSquare)
            {
                var at = layout.ToWorld(new Vector3(x, 0f, z));
                // The ground is sampled at this one grid point. Offshore distance is negative on
                // land, so the point must lie at least one square's side inland before its height
                // is compared.
                if (ground.Offshore(at) <= -RainDressing.FloodSquare && ground.HeightAt(at) < RainDressing.FloodLevel) count++;
            }
        return count;
    }

    [Theory]
    [InlineData(SceneNames.Day, "Day scenery")]
    [InlineData(SceneNames.Night, "Night scenery")]
    [InlineData(SceneNames.Rain, "Rain scenery")]
    public void Each_mode_dresses_only_the_flown_level_with_its_own_scenery(string scene, string scenery)
    {
        using var t = new TestEngine(GameScenes.CreateRoster());
        // The scene picks its level from these preferences, so they must be set before Load.
        t.Engine.Prefs.SetInt("level", 4);
        t.Engine.Prefs.SetInt("fromtelt", 1);
        Assert.True(t.Engine.Scenes.Load(scene));
        t.Engine.Tick(0f);
        var m = t.Engine.Find(PanalManager.ObjectName)!.GetComponent<PanalManager>()!;
        // SingleOrDefault throws if the level was dressed twice and gives null if it was not
        // dressed at all; either fails the test.
        Assert.Equal(scenery, m.level_4!.Children.SingleOrDefault(c => c.Name.EndsWith(" scenery"))?.Name);
        Assert.Empty(m.level_5!.Children);
    }

    private static SceneObject? Find(SceneObject root, string name) => Descendants(root).FirstOrDefault(o => o.Name == name);

    /// <summary>
    /// Each object comes before its own children, so Find returns the first match depth first. The
    /// root itself is not searched.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root) => root.Children.SelectMany(c => Descendants(c).Prepend(c));

    private static IEnumerable<Vector3> WorldVertices(MeshRenderer r)
    {
        var world = r.Object.Transform;
        return r.Mesh!.Vertices.Select(v => world.TransformPoint(v));
    }
}
