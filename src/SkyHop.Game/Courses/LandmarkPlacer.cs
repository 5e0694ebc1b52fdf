using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>
/// Finds a landmark its spot: beside the ring asked for (or, where that ring has no room, the next ones), on the side
/// asked for first, the nearest offset that keeps it <see cref="LandmarkPlan.Clearance"/> from the flown route; a
/// lighthouse or a wreck on a level with water at the clear spot nearest the shore; a bridge at the first of those
/// rings where its deck, out past its towers, stays well clear of the other legs, and its towers of its ring's own.
/// </summary>
public static class LandmarkPlacer
{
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

    /// <summary>Least ground distance, metres, from any part of a bridge's deck to a leg but its ring's own two.</summary>
    public const float DeckClearance = 80f;

    /// <summary>How far, metres, a bridge's deck reaches out past each tower at the least: enough to read as a bridge.</summary>
    public const float LeastDeckReach = 150f;

    /// <summary>
    /// Ground distance, metres, from points along a bridge's deck (from its middle out <paramref name="reach"/>
    /// metres each way, every 10 m) to the nearest leg that does not end or start at its ring, with each point's
    /// offset across the ring.
    /// </summary>
    public static IEnumerable<(float Across, float Distance)> DeckDistances(LandmarkPlan bridge, LevelLayout layout, IReadOnlyList<Vector3> route, float reach)
    {
        var ring = layout.Rings[bridge.Ring];
        var (foot, across) = bridge.Place(layout);
        for (float x = -reach; x <= reach; x += 10f)
        {
            var point = foot + across * x;
            float best = float.MaxValue;
            for (int i = 1; i < route.Count; i++)
                if (route[i] != ring.Position && route[i - 1] != ring.Position)
                    best = MathF.Min(best, LevelGeometry.GroundDistanceToSegment(point, route[i - 1], route[i], out _));
            yield return (x, best);
        }
    }

    /// <summary>The deck's least reach each side of the middle, metres: past the towers by <see cref="LeastDeckReach"/>.</summary>
    public static float LeastSpan(LevelLayout layout, LandmarkPlan bridge) =>
        layout.Rings[bridge.Ring].Radius + LandmarkPlan.BridgeTowerGap + LeastDeckReach;

    /// <summary>
    /// Least ground distance, metres, from a bridge's towers, and its deck out past them, to its ring's own two legs: a
    /// leg that leaves the ring along the deck (the next ring a right angle off) runs into a tower or a pier, while one
    /// that turns 60° passes them about 30 m off.
    /// </summary>
    public const float TowerClearance = 25f;

    /// <summary>
    /// Ground distance, metres, from the towers and from points every 10 m along the deck beyond them, out to
    /// <paramref name="reach"/> from the middle, to the nearer of the legs that end and start at the bridge's ring.
    /// </summary>
    public static IEnumerable<float> TowerDistances(LandmarkPlan bridge, LevelLayout layout, IReadOnlyList<Vector3> route, float reach)
    {
        var ring = layout.Rings[bridge.Ring];
        var (foot, across) = bridge.Place(layout);
        for (float x = ring.Radius + LandmarkPlan.BridgeTowerGap; x <= reach; x += 10f)
            foreach (float sign in Sides)
            {
                var point = foot + across * (sign * x);
                float best = float.MaxValue;
                for (int i = 1; i < route.Count; i++)
                    if (route[i] == ring.Position || route[i - 1] == ring.Position)
                        best = MathF.Min(best, LevelGeometry.GroundDistanceToSegment(point, route[i - 1], route[i], out _));
                yield return best;
            }
    }

    private static readonly float[] Sides = [-1f, 1f];

    private static bool TowersClear(LandmarkPlan bridge, LevelLayout layout, IReadOnlyList<Vector3> route)
    {
        float span = LeastSpan(layout, bridge);
        return DeckDistances(bridge, layout, route, span).All(d => d.Distance >= DeckClearance)
            && TowerDistances(bridge, layout, route, span).All(d => d >= TowerClearance);
    }
}
