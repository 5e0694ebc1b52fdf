using System.Numerics;
using SkyHop.Game.Courses;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// A level's ground as its scenery sees it: the height anywhere in the world, how far a point lies from the flown
/// route, and the hilltops that stand out.
/// </summary>
public sealed class SceneryGround
{
    private readonly LevelLayout _layout;
    private readonly Vector3[] _route;

    public SceneryGround(LevelLayout layout)
    {
        _layout = layout;
        Shape = new LevelTerrainShape(layout);
        var strip = layout.Parking.Strip;
        _route = [.. layout.RoutePoints(), strip.PointAt(strip.Length)];
    }

    public LevelTerrainShape Shape { get; }

    /// <summary>Ground height, metres, under a world point.</summary>
    public float HeightAt(Vector3 world) => Shape.HeightAt(world.X - _layout.Origin.X, world.Z - _layout.Origin.Z);

    /// <summary>Ground distance, metres, from a world point to the route, the runways and the landing strip's far end.</summary>
    public float RouteDistance(Vector3 world) => MastPlacer.DistanceToRoute(world - _layout.Origin, _route);

    /// <summary>How far out to sea a world point lies (negative inland); far inland on a level without a coast.</summary>
    public float Offshore(Vector3 world) => _layout.Terrain.Coast is { } coast ? coast.Offshore(world - _layout.Origin) : -10000f;

    /// <summary>
    /// Up to <paramref name="count"/> hilltops (world, on the ground) at least <paramref name="minHeight"/> metres high,
    /// highest first, no two closer than <paramref name="spacing"/> metres, all inside the level's walls.
    /// </summary>
    public List<Vector3> HighPoints(int count, float minHeight, float spacing = 350f)
    {
        var candidates = new List<Vector3>();
        float half = LevelLayout.TerrainSize / 2f - 200f;
        for (float x = -half; x <= half; x += 60f)
            for (float z = -half; z <= half; z += 60f)
            {
                float h = Shape.HeightAt(x, z);
                if (h >= minHeight) candidates.Add(_layout.ToWorld(new Vector3(x, h, z)));
            }
        var chosen = new List<Vector3>();
        foreach (var p in candidates.OrderByDescending(p => p.Y))
        {
            if (chosen.Count >= count) break;
            if (chosen.All(c => Vector2.Distance(new(c.X, c.Z), new(p.X, p.Z)) >= spacing)) chosen.Add(p);
        }
        return chosen;
    }
}
