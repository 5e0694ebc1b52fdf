using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// The Night scene's own scenery in each level: a lit town by the airfield (a city of tower blocks under its orange
/// glow where the level is a city's), a harbour and a moonlit sea where the level has a coast, red beacons on the
/// masts and the highest hills, approach lights in to the strip and a glow round its edge lamps, and the moon.
/// </summary>
public static class NightDressing
{
    /// <summary>Least ground distance, metres, from a building to the route.</summary>
    public const float TownClearance = 130f;

    /// <summary>Least ground distance, metres, from the harbour's quay ends, middle and lighthouse to the route.</summary>
    public const float HarbourClearance = 180f;

    /// <summary>Spacing of the town's lots, metres, and how many a side its grid has, for a town and for a city.</summary>
    private const float LotSpacing = 34f;
    private const int TownLotsASide = 8;
    private const int CityLotsASide = 15;

    /// <summary>Share of a town's lots, and of a city's, that hold a block of flats rather than a house.</summary>
    private const double TownBlocks = 0.25;
    private const double CityBlocks = 0.6;

    public static void Dress(Engine engine, SceneObject group, LevelLayout layout)
    {
        var ground = new SceneryGround(layout);
        var root = engine.CreateObject("Night scenery", group);
        int seed = layout.Terrain.Seed;
        var (lots, lamps) = TownLots(layout, ground, seed);
        if (lots.Count > 0) TownArt.Build(engine, root, lots, lamps, seed);
        if (layout.City && lots.Count > 0) CityGlow.Build(engine, root, [.. lots.Select(l => l.Foot)]);
        var beacons = CourseLights.ObstructionLights(layout, ground);
        if (beacons.Count > 0) BeaconArt.Build(engine, root, beacons);
        CourseLights.ApproachLights(engine, root, layout, ground);
        CourseLights.EdgeLightGlow(engine, root, layout);
        if (CourseLights.Sea(engine, root, layout, new Material("Night sea", Palette.NightSea, emissive: true),
                new Material("Moonlit ripples", Palette.MoonGlint, emissive: true), NightScene.MoonDirection) is not null) BuildHarbour(engine, root, layout, ground, seed);
        MoonArt.Build(engine, root, NightScene.MoonDirection);
    }

    /// <summary>
    /// The lots of a town on a grid squared to the departure runway, at the first place beside it or beside the strip
    /// where the most of them find flat dry ground well clear of the route; a street lamp at every other crossing.
    /// </summary>
    private static (List<TownLot> Lots, List<Vector3> Lamps) TownLots(LevelLayout layout, SceneryGround ground, int seed)
    {
        var best = (Lots: new List<TownLot>(), Lamps: new List<Vector3>());
        foreach (var runway in new[] { layout.Departure, layout.Parking.Strip })
            foreach (float across in (ReadOnlySpan<float>)[320f, -320f, 520f, -520f])
                foreach (float along in (ReadOnlySpan<float>)[200f, 450f])
                {
                    var side = new Vector3(runway.Direction.Z, 0f, -runway.Direction.X);
                    var centre = layout.ToWorld(runway.PointAt(along) + side * across);
                    var town = LotsAround(centre, runway, ground, seed, layout.City);
                    if (town.Lots.Count > best.Lots.Count) best = town;
                }
        return best;
    }

    private static (List<TownLot> Lots, List<Vector3> Lamps) LotsAround(Vector3 centre, RunwayPlan runway, SceneryGround ground, int seed, bool city)
    {
        int lotsASide = city ? CityLotsASide : TownLotsASide;
        double blocks = city ? CityBlocks : TownBlocks;
        // A city's blocks rise higher: tower blocks of up to twenty floors.
        float blockRise = city ? 48f : 12f;
        var random = new Random(seed);
        var lots = new List<TownLot>();
        var lamps = new List<Vector3>();
        var along = runway.Direction;
        var side = new Vector3(along.Z, 0f, -along.X);
        for (int i = 0; i < lotsASide; i++)
            for (int j = 0; j < lotsASide; j++)
            {
                var at = centre + side * ((i - lotsASide / 2f) * LotSpacing) + along * ((j - lotsASide / 2f) * LotSpacing);
                if (!Buildable(at, ground)) continue;
                float h = ground.HeightAt(at);
                bool block = random.NextDouble() < blocks;
                var size = block
                    ? new Vector3(12f + (float)random.NextDouble() * 6f, 12f + (float)random.NextDouble() * blockRise, 14f + (float)random.NextDouble() * 8f)
                    : new Vector3(7f + (float)random.NextDouble() * 4f, 4.5f + (float)random.NextDouble() * 3f, 9f + (float)random.NextDouble() * 6f);
                lots.Add(new TownLot(at with { Y = h - 0.4f }, runway.Heading + (random.NextDouble() < 0.5 ? 0f : 90f), size, block));
                if ((i + j) % 2 == 0)
                {
                    var corner = at + (side + along) * (LotSpacing / 2f);
                    if (Buildable(corner, ground)) lamps.Add(corner with { Y = ground.HeightAt(corner) });
                }
            }
        return (lots, lamps);
    }

    /// <summary>Flat dry ground well away from the route.</summary>
    private static bool Buildable(Vector3 at, SceneryGround ground)
    {
        if (ground.RouteDistance(at) < TownClearance || ground.Offshore(at) > -25f) return false;
        float h = ground.HeightAt(at);
        if (h < -0.5f || h > 25f) return false;
        float spread = 0f;
        foreach (var d in (ReadOnlySpan<Vector3>)[new(8f, 0f, 0f), new(-8f, 0f, 0f), new(0f, 0f, 8f), new(0f, 0f, -8f)])
            spread = MathF.Max(spread, MathF.Abs(ground.HeightAt(at + d) - h));
        return spread < 2.5f;
    }

    /// <summary>The harbour on the stretch of shore nearest the airfield where its breakwater and lighthouse stand clear of the route.</summary>
    private static void BuildHarbour(Engine engine, SceneObject root, LevelLayout layout, SceneryGround ground, int seed)
    {
        var coast = layout.Terrain.Coast!.Value;
        var seaward = LevelGeometry.HeadingVector(coast.SeaHeading);
        var shore = new Vector3(seaward.Z, 0f, -seaward.X);
        var home = layout.Departure.Threshold - coast.Point;
        float nearest = Vector3.Dot(home, shore);
        foreach (float shift in (ReadOnlySpan<float>)[0f, 350f, -350f, 700f, -700f, 1050f, -1050f])
        {
            var waterline = layout.ToWorld(coast.Point + shore * (nearest + shift));
            var tip = waterline + shore * (HarbourArt.QuayLength / 2f + 60f) + seaward * 160f;
            var quayEnd = waterline - shore * (HarbourArt.QuayLength / 2f);
            if (ground.RouteDistance(waterline) < HarbourClearance || ground.RouteDistance(tip) < HarbourClearance
                || ground.RouteDistance(quayEnd) < HarbourClearance) continue;
            HarbourArt.Build(engine, root, waterline, coast.SeaHeading, seed);
            return;
        }
    }
}
