using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace SkyHop.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private RigidBody? _rayIgnore;

    /// <summary>Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> up to <paramref name="maxDistance"/> metres; triggers are skipped unless asked.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false) =>
        Cast(origin, direction, out hit, maxDistance, hitTriggers, null);

    /// <summary>Casts a ray as above that passes through <paramref name="ignore"/>'s own shapes, e.g. a ray down from an aircraft's centre; triggers are skipped.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, Rigidbody? ignore) =>
        Cast(origin, direction, out hit, maxDistance, false, ignore);

    private bool Cast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, bool hitTriggers, Rigidbody? ignore)
    {
        hit = default;
        float length = direction.Length();
        if (_disposed || !(length > 1e-12f) || !float.IsFinite(length) || !(maxDistance > 0f) || !IsFinite(origin)) return false;
        var dir = direction / length;

        bool found = false;
        float best = maxDistance;
        Vector3 bestNormal = default;
        Collider? bestCollider = null;

        if (TreeCast(origin, dir, maxDistance, ignore, out var c, out float lambda, out var normal))
        {
            found = true;
            best = lambda;
            bestNormal = normal;
            bestCollider = c;
        }
        if (bestCollider is not TerrainCollider)
        {
            // A ray exactly along a grid line of the terrain slips between its triangles: look again 1 mm to either side.
            var aside = Aside(dir) * 1e-3f;
            for (int side = 0; side < 2 && bestCollider is not TerrainCollider; side++)
            {
                var from = side == 0 ? origin + aside : origin - aside;
                if (!TreeCast(from, dir, best, ignore, out c, out lambda, out normal) || c is not TerrainCollider || lambda >= best) continue;
                found = true;
                best = lambda;
                bestNormal = normal;
                bestCollider = c;
            }
        }

        if (hitTriggers)
        {
            foreach (var t in _triggers.Triggers)
            {
                if (t.Shape is not { } ts || (t.Owner is { } o && (o.Body is null || o == ignore))) continue;
                t.GetWorldPose(out var position, out var rotation);
                if (!ShapeTests.Ray(ts, position, rotation, origin, dir, out float d, out var n) || d >= best) continue;
                found = true;
                best = d;
                bestNormal = n;
                bestCollider = t;
            }
        }

        if (!found) return false;
        hit = new RaycastHit(origin + dir * best, bestNormal, best, bestCollider!.Object, bestCollider);
        return true;
    }

    private bool TreeCast(Vector3 origin, Vector3 dir, float maxDistance, Rigidbody? ignore, out Collider? collider, out float lambda, out Vector3 normal)
    {
        // Shapes around the origin report distance 0 without a normal: the post filter passes over them.
        _rayIgnore = ignore?.Body;
        bool hit = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(origin, dir, _rayPre, _rayPost, out var proxy, out var n, out lambda)
            : _world.DynamicTree.RayCast(origin, dir, maxDistance, _rayPre, _rayPost, out proxy, out n, out lambda);
        _rayIgnore = null;
        normal = n;
        collider = hit && proxy is RigidBodyShape shape ? ColliderOf(shape) : null;
        return collider is not null;
    }

    /// <summary>A unit direction across the ray that lies on no grid line or diagonal of an axis-aligned grid.</summary>
    private static Vector3 Aside(Vector3 dir)
    {
        var across = Vector3.Cross(dir, new Vector3(0.267f, 0.535f, 0.802f));
        if (across.LengthSquared() < 1e-6f) across = Vector3.Cross(dir, new Vector3(0.802f, 0.267f, 0.535f));
        return Vector3.Normalize(across);
    }

    /// <summary>The collider a library shape stands for: a static body's own collider, or one of a rigid body's shapes.</summary>
    private static Collider? ColliderOf(RigidBodyShape shape) => shape.RigidBody.Tag switch
    {
        Collider c => c,
        Rigidbody rb => rb.SolidWithShape(shape.ShapeId),
        _ => null,
    };

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
