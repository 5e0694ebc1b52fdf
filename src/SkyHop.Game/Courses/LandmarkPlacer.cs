using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>
/// Finds a landmark its spot: beside the ring asked for (or, where that ring has no room, the next ones), on the side
/// asked for first, the nearest offset that keeps it <see cref="LandmarkPlan.Clearance"/> from the flown route; a
/// lighthouse or a wreck on a level with water at the clear spot nearest the shore; a bridge at the first of those
/// rings whose towers stand well clear of the other legs.
/// </summary>
public static class LandmarkPlacer
{
    /// <summary>Least ground distance, metres, from a bridge's tower to any leg but its ring's own two.</summary>
    public const float TowerClearance = 100f;

    private static readonly float[] Offsets = [180f, 220f, 260f, 300f, 350f, 400f];

    /// <summary>The plan with its ring and side settled; null when the course has no room for it anywhere.</summary>
    public static LandmarkPlan? Place(LandmarkPlan plan, LevelLayout layout)
    {
        var route = FullRoute(layout);
        if (plan.Kind is LandmarkKind.Lighthouse or LandmarkKind.Wreck && ShoreDistance(layout) is { } shore)
            return Spots(plan, layout, route).OrderBy(s => MathF.Abs(shore(s.Place(layout).Foot) - ShoreBound)).Cast<LandmarkPlan?>().FirstOrDefault();
        for (int k = 0; k < layout.Rings.Count; k++)
        {
            int ring = (plan.Ring + k) % layout.Rings.Count;
            var tried = plan with { Ring = ring };
            if (plan.Kind == LandmarkKind.Bridge)
            {
                if (TowersClear(tried, layout, route)) return tried;
                continue;
            }
            float first = plan.Side < 0f ? -1f : 1f;
            foreach (float offset in Offsets)
                foreach (float sign in (ReadOnlySpan<float>)[first, -first])
                {
                    var spot = tried with { Side = sign * offset };
                    if (MastPlacer.DistanceToRoute(spot.Place(layout).Foot, route) >= LandmarkPlan.Clearance) return spot;
                }
        }
        return null;
    }

    /// <summary>Metres out on the water a lighthouse or a wreck stands from the shore: on the rocks, or aground.</summary>
    public const float ShoreBound = 15f;

    /// <summary>Every clear spot beside every ring.</summary>
    private static IEnumerable<LandmarkPlan> Spots(LandmarkPlan plan, LevelLayout layout, IReadOnlyList<Vector3> route)
    {
        for (int ring = 0; ring < layout.Rings.Count; ring++)
            foreach (float offset in Offsets)
                foreach (float sign in new[] { 1f, -1f })
                {
                    var spot = plan with { Ring = ring, Side = sign * offset };
                    if (MastPlacer.DistanceToRoute(spot.Place(layout).Foot, route) >= LandmarkPlan.Clearance) yield return spot;
                }
    }

    /// <summary>How far out on the level's water (sea or lake) a point lies, negative ashore; null on a level without water.</summary>
    private static Func<Vector3, float>? ShoreDistance(LevelLayout layout)
    {
        if (layout.Terrain.Coast is { } coast) return coast.Offshore;
        if (layout.Terrain.Lake is { } lake) return lake.Inshore;
        return null;
    }

    /// <summary>The route's corners and the landing strip's far end: everything an aircraft flies over.</summary>
    public static List<Vector3> FullRoute(LevelLayout layout)
    {
        var strip = layout.Parking.Strip;
        return [.. layout.RoutePoints(), strip.PointAt(strip.Length)];
    }

    /// <summary>Ground distance, metres, from each tower of a bridge to the nearest leg that does not end or start at its ring.</summary>
    public static IEnumerable<float> TowerDistances(LandmarkPlan bridge, LevelLayout layout, IReadOnlyList<Vector3> route)
    {
        var ring = layout.Rings[bridge.Ring];
        var (foot, across) = bridge.Place(layout);
        float gap = ring.Radius + LandmarkPlan.BridgeTowerGap;
        foreach (float side in new[] { -gap, gap })
        {
            var tower = foot + across * side;
            float best = float.MaxValue;
            for (int i = 1; i < route.Count; i++)
                if (route[i] != ring.Position && route[i - 1] != ring.Position)
                    best = MathF.Min(best, LevelGeometry.GroundDistanceToSegment(tower, route[i - 1], route[i], out _));
            yield return best;
        }
    }

    private static bool TowersClear(LandmarkPlan bridge, LevelLayout layout, IReadOnlyList<Vector3> route) =>
        TowerDistances(bridge, layout, route).All(d => d >= TowerClearance);
}
