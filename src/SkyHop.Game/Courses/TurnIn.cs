using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>
/// The ground track a person flies from one ring into the next: on along the heading they came through the ring with
/// while they react (<see cref="ReactionRun"/>), a steady turn of <see cref="TurnRadius"/> towards the next ring until
/// the nose points at it, then straight in. Only the run-in at the end is the same from one flight to the next, so it
/// is where a course puts what a pilot should meet. <see cref="Heading"/> is the heading the ring is flown through
/// with: a little past the line from the ring before, by more the sharper the turn.
/// </summary>
/// <param name="TurnEnd">Where the turn ends and the straight run-in starts, level frame, on the ground.</param>
/// <param name="Ring">The ring's centre, level frame.</param>
/// <param name="Heading">Heading of the run-in, degrees (Euler Y).</param>
public readonly record struct TurnIn(Vector3 TurnEnd, Vector3 Ring, float Heading)
{
    /// <summary>Metres flown straight on past a ring before the turn to the next begins: a person's reaction and roll-in at cruise.</summary>
    public const float ReactionRun = 30f;

    /// <summary>Radius, metres, of the turn a person flies holding a bank key: 35° of bank at cruise.</summary>
    public const float TurnRadius = 150f;

    /// <summary>Length of the straight run-in on the ground, metres.</summary>
    public float RunIn => Vector2.Distance(new(TurnEnd.X, TurnEnd.Z), new(Ring.X, Ring.Z));

    /// <summary>The point of the ground track <paramref name="metres"/> short of the ring, or the start of the run-in when it is shorter.</summary>
    public Vector3 Before(float metres) =>
        new Vector3(Ring.X, 0f, Ring.Z) - LevelGeometry.HeadingVector(Heading) * MathF.Min(metres, RunIn);

    /// <summary>The track from <paramref name="from"/>, flown at <paramref name="heading"/> degrees, into the ring at <paramref name="to"/>.</summary>
    public static TurnIn Fly(Vector3 from, float heading, Vector3 to)
    {
        var start = new Vector2(from.X, from.Z) + Ground(heading) * ReactionRun;
        var target = new Vector2(to.X, to.Z);
        float h = Radians(heading);
        float off = Signed(Bearing(target - start) - h);
        if (MathF.Abs(off) < 1e-4f) return Straight(start, to);
        // Turning right (+1) or left (-1) about a centre that far to that side.
        float side = MathF.Sign(off);
        var right = new Vector2(MathF.Cos(h), -MathF.Sin(h));
        var centre = start + right * (side * TurnRadius);
        var toRing = target - centre;
        float distance = toRing.Length();
        // A ring inside the turn can't be flown into this way: a person would widen the turn, so fly straight at it.
        if (distance <= TurnRadius) return Straight(start, to);
        // The tangent from the circle to the ring: its heading is the bearing from the centre, turned out by the radius.
        float tangent = Bearing(toRing) + side * MathF.Asin(TurnRadius / distance);
        var outward = new Vector2(MathF.Cos(tangent), -MathF.Sin(tangent));
        var end = centre - outward * (side * TurnRadius);
        return new TurnIn(new Vector3(end.X, 0f, end.Y), to, Degrees(tangent));
    }

    private static TurnIn Straight(Vector2 start, Vector3 to) =>
        new(new Vector3(start.X, 0f, start.Y), to, Degrees(Bearing(new Vector2(to.X, to.Z) - start)));

    private static Vector2 Ground(float headingDegrees)
    {
        var v = LevelGeometry.HeadingVector(headingDegrees);
        return new Vector2(v.X, v.Z);
    }

    private static float Bearing(Vector2 v) => MathF.Atan2(v.X, v.Y);

    private static float Signed(float radians)
    {
        float r = radians % MathF.Tau;
        return r > MathF.PI ? r - MathF.Tau : r < -MathF.PI ? r + MathF.Tau : r;
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;

    private static float Degrees(float radians)
    {
        float d = radians * 180f / MathF.PI % 360f;
        return d < 0f ? d + 360f : d;
    }
}
