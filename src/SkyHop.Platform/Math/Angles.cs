using System.Numerics;

namespace SkyHop.Platform.Math;

/// <summary>Scalar and vector helpers the game's rules are written in.</summary>
public static class Angles
{
    /// <summary>Wraps <paramref name="t"/> into 0 (inclusive) to <paramref name="length"/> (exclusive).</summary>
    public static float Repeat(float t, float length)
    {
        float r = t - MathF.Floor(t / length) * length;
        return r >= length ? 0f : r;
    }

    /// <summary>Shortest signed difference from <paramref name="current"/> to <paramref name="target"/>, degrees in −180..180.</summary>
    public static float DeltaAngle(float current, float target)
    {
        // The remainder is exact, so a small difference comes back bit for bit rather than rounded through 360.
        float d = (target - current) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDelta"/>.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Unsigned angle in degrees (0 to 180) between two vectors.</summary>
    public static float Between(Vector3 from, Vector3 to)
    {
        float denom = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denom < 1e-15f) return 0f;
        float cos = System.Math.Clamp(Vector3.Dot(from, to) / denom, -1f, 1f);
        return MathF.Acos(cos) * Rotation.Rad2Deg;
    }

    /// <summary>Component-wise linear interpolation with t clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    /// <summary>Projects a vector onto the plane with the given normal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        float n2 = normal.LengthSquared();
        return n2 < 1e-15f ? v : v - normal * (Vector3.Dot(v, normal) / n2);
    }

    /// <summary>Unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        float l = v.Length();
        return l > 1e-5f ? v / l : Vector3.Zero;
    }
}
