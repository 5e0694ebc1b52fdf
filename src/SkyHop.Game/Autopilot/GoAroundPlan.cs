using System.Numerics;

namespace SkyHop.Game.Autopilot;

/// <summary>
/// The circuit flown after a missed ring: out wide past it, back along the far side, lined up again on the ring's
/// own leg and through it. The circuit leaves the valley that the course is carved into, so each turn point is
/// lifted clear of the highest ground on the way to it.
/// </summary>
public static class GoAroundPlan
{
    /// <summary>Air, metres, kept above the highest ground under each part of the circuit.</summary>
    public const float Clearance = 60f;

    /// <summary>Spacing, metres, of the ground samples along the circuit.</summary>
    private const float SampleSpacing = 30f;

    /// <param name="missed">The ring leg that was missed (world, metres).</param>
    /// <param name="position">Where the aircraft is now (world).</param>
    /// <param name="groundAt">Ground height, metres, at a world (x, z).</param>
    /// <returns>The legs to fly in place of <paramref name="missed"/>, ending with the ring leg itself.</returns>
    public static List<RouteTarget> Build(RouteTarget missed, Vector3 position, Func<float, float, float> groundAt)
    {
        // Laid out on the level of the ring, whatever the leg's climb or descent.
        var dir = Vector3.Normalize(missed.Direction with { Y = 0f });
        var side = Vector3.Normalize(new Vector3(dir.Z, 0f, -dir.X));
        var ring = missed.To;
        var wide = ring + dir * 350f + side * 350f;
        var back = ring - dir * 450f + side * 300f;
        var lineUp = ring - dir * 450f;
        wide = Lifted(position, wide, groundAt);
        back = Lifted(wide, back, groundAt);
        lineUp = Lifted(back, lineUp, groundAt);
        return
        [
            new RouteTarget(RouteTargetKind.Point, position, wide),
            new RouteTarget(RouteTargetKind.Point, wide, back),
            new RouteTarget(RouteTargetKind.Point, back, lineUp),
            missed with { From = lineUp },
        ];
    }

    /// <summary><paramref name="to"/>, raised if need be to clear the ground between it and <paramref name="from"/>.</summary>
    private static Vector3 Lifted(Vector3 from, Vector3 to, Func<float, float, float> groundAt)
    {
        float length = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
        int samples = System.Math.Max(1, (int)MathF.Ceiling(length / SampleSpacing));
        float highest = float.MinValue;
        for (int i = 0; i <= samples; i++)
        {
            var p = Vector3.Lerp(from, to, i / (float)samples);
            highest = MathF.Max(highest, groundAt(p.X, p.Z));
        }
        return to with { Y = MathF.Max(to.Y, highest + Clearance) };
    }
}
