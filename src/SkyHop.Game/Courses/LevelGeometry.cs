using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>Headings and distances on the level's ground plane (X right, Z forward, heading 0 along +Z).</summary>
public static class LevelGeometry
{
    /// <summary>Unit vector on the ground for a heading in degrees (Euler Y: 0 is +Z, 90 is +X).</summary>
    public static Vector3 HeadingVector(float headingDegrees)
    {
        float r = headingDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0f, MathF.Cos(r));
    }

    /// <summary>Heading in degrees 0..360 of a direction's ground part; 0 for a vertical or zero direction.</summary>
    public static float HeadingOf(Vector3 direction)
    {
        if (direction.X == 0f && direction.Z == 0f) return 0f;
        float h = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        return h < 0f ? h + 360f : h;
    }

    /// <summary>Elevation in degrees (-90..90, up positive) of a direction above the horizon; 0 for a zero direction.</summary>
    public static float ElevationOf(Vector3 direction)
    {
        float length = direction.Length();
        return length > 1e-4f ? MathF.Asin(System.Math.Clamp(direction.Y / length, -1f, 1f)) * 180f / MathF.PI : 0f;
    }

    /// <summary>Distance from <paramref name="p"/> to the segment a–b, and the fraction 0..1 along it of the closest point.</summary>
    public static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b, out float t)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        t = len2 <= 1e-9f ? 0f : System.Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    /// <summary>Ground-plane distance from <paramref name="p"/> to the segment a–b, and the height of the segment there.</summary>
    public static float GroundDistanceToSegment(Vector3 p, Vector3 a, Vector3 b, out float heightThere)
    {
        var flatP = p with { Y = 0f };
        float d = DistanceToSegment(flatP, a with { Y = 0f }, b with { Y = 0f }, out float t);
        heightThere = a.Y + (b.Y - a.Y) * t;
        return d;
    }
}
