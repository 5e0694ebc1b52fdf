using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>
/// Stands the crash masts beside the legs that ask for one, but never near any part of the flown route: a turn
/// through a ring carries an aircraft well outside the next leg's line, and the final approach crosses other legs.
/// </summary>
public static class MastPlacer
{
    /// <summary>Least ground distance, metres, from a mast to any segment of the route.</summary>
    public const float Clearance = 200f;

    /// <summary>Sideways distances, metres, tried in turn from the middle of the leg, on either side.</summary>
    private static readonly float[] Offsets = [220f, 260f, 300f, 350f, 400f];

    public static readonly Vector3 Size = new(14f, 180f, 14f);

    /// <summary>A mast for each leg (start and end, level frame) that is asked for, where one fits clear of <paramref name="route"/>.</summary>
    public static List<VolumePlan> Place(IReadOnlyList<(Vector3 From, Vector3 To)> legs, IReadOnlyList<int> mastLegs, IReadOnlyList<Vector3> route)
    {
        var masts = new List<VolumePlan>();
        foreach (int i in mastLegs)
        {
            if (i < 0 || i >= legs.Count) continue;
            var (from, to) = legs[i];
            var middle = ((from + to) / 2f) with { Y = 0f };
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, (to - from) with { Y = 0f }));
            // Alternate sides from leg to leg so the masts don't all stand on one flank.
            float first = i % 2 == 0 ? 1f : -1f;
            foreach (float offset in Offsets)
            {
                var foot = FirstClear(route, middle + side * (first * offset), middle - side * (first * offset));
                if (foot is null) continue;
                masts.Add(new VolumePlan(foot.Value + Vector3.UnitY * (Size.Y / 2f), Size));
                break;
            }
        }
        return masts;
    }

    /// <summary>Ground distance, metres, from <paramref name="p"/> to the nearest segment of the route.</summary>
    public static float DistanceToRoute(Vector3 p, IReadOnlyList<Vector3> route)
    {
        float best = float.MaxValue;
        for (int k = 1; k < route.Count; k++)
            best = MathF.Min(best, LevelGeometry.GroundDistanceToSegment(p, route[k - 1], route[k], out _));
        return best;
    }

    private static Vector3? FirstClear(IReadOnlyList<Vector3> route, params Vector3[] candidates)
    {
        foreach (var c in candidates)
            if (DistanceToRoute(c, route) >= Clearance) return c;
        return null;
    }
}
