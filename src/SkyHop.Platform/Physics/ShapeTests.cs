using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SkyHop.Platform.Physics;

/// <summary>Overlap and sweep tests between two convex shapes placed in the world, outside the library's own contact search.</summary>
internal static class ShapeTests
{
    /// <summary>True when the shapes overlap at the end pose, or touched on the straight way there from the start pose.</summary>
    public static bool Touch(
        RigidBodyShape a, Vector3 aStart, Vector3 aEnd, Quaternion aRotation,
        RigidBodyShape b, Vector3 bStart, Vector3 bEnd, Quaternion bRotation,
        out bool insideAtEnd)
    {
        JQuaternion qa = aRotation, qb = bRotation;
        JVector pa = aEnd, pb = bEnd;
        insideAtEnd = NarrowPhase.Overlap(in a, in b, in qa, in qb, in pa, in pb);
        if (insideAtEnd) return true;

        JVector sa = aEnd - aStart, sb = bEnd - bStart;
        if (sa.LengthSquared() + sb.LengthSquared() < 1e-12f) return false;
        pa = aStart;
        pb = bStart;
        return NarrowPhase.Sweep(in a, in b, in qa, in qb, in pa, in pb, in sa, in sb, out _, out _, out _, out float t) && t <= 1f;
    }

    /// <summary>World box around a shape swept from one position to another at a fixed rotation.</summary>
    public static void SweptBounds(RigidBodyShape shape, Vector3 start, Vector3 end, Quaternion rotation, out Vector3 min, out Vector3 max)
    {
        JQuaternion q = rotation;
        JVector p = start;
        shape.CalculateBoundingBox(in q, in p, out JBoundingBox box);
        min = box.Min;
        max = box.Max;
        if (start == end) return;
        p = end;
        shape.CalculateBoundingBox(in q, in p, out box);
        min = Vector3.Min(min, box.Min);
        max = Vector3.Max(max, box.Max);
    }

    public static bool BoundsOverlap(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && maxA.X >= minB.X &&
        minA.Y <= maxB.Y && maxA.Y >= minB.Y &&
        minA.Z <= maxB.Z && maxA.Z >= minB.Z;

    /// <summary>Distance along a unit ray to a shape, or false; a ray starting inside the shape does not count.</summary>
    public static bool Ray(RigidBodyShape shape, Vector3 position, Quaternion rotation, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        JQuaternion q = rotation;
        JVector p = position, o = origin, d = direction;
        bool hit = NarrowPhase.RayCast(in shape, in q, in p, in o, in d, out distance, out JVector n);
        normal = n;
        return hit && !(distance <= 0f && normal == Vector3.Zero);
    }
}
