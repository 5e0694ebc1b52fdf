using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>An activated rigid body enters the world with every active collider it owns.</summary>
    internal void Register(Rigidbody rb)
    {
        if (_disposed || rb.Body is not null) return;
        if (rb.Id == 0) rb.Id = ++_nextId;
        var body = _world.CreateRigidBody();
        rb.Configure(body);
        _bodies.Add(rb);
        GatherColliders(rb, rb.Object);
    }

    /// <summary>A deactivated rigid body leaves the world; its overlaps end, and its colliders wait for it to come back.</summary>
    internal void Unregister(Rigidbody rb)
    {
        if (rb.Body is not { } body) return;
        _triggers.RemoveBody(rb, _contacts);
        for (int i = rb.Solids.Count - 1; i >= 0; i--) Unregister(rb.Solids[i], sendLeaves: true);
        for (int i = rb.Wheels.Count - 1; i >= 0; i--) Unregister(rb.Wheels[i], sendLeaves: true);
        for (int i = _triggers.Triggers.Count - 1; i >= 0; i--)
        {
            var t = _triggers.Triggers[i];
            if (t.Owner == rb) Unregister(t, sendLeaves: true);
        }
        _bodies.Remove(rb);
        rb.Release();
        if (!_disposed) _world.Remove(body);
    }

    /// <summary>An activated collider joins its rigid body (once that body is in the world) or becomes static.</summary>
    internal void Register(Collider c)
    {
        if (_disposed || c.Registered) return;
        if (c is TerrainCollider terrain)
        {
            RegisterTerrain(terrain);
            return;
        }
        var owner = c.AttachedRigidbody;
        if (owner is not null)
        {
            // A body not yet in the world gathers its colliders when it arrives.
            if (owner.Body is not null) Attach(owner, c);
            return;
        }
        if (c is WheelCollider)
        {
            _log.Error($"{Describe(c)} has no rigid body to drive; it does nothing.");
            return;
        }
        if (!MakeShape(c, out var axis)) return;
        if (c.Id == 0) c.Id = ++_nextId;
        c.Owner = null;
        c.LocalRotation = axis;
        c.SyncedVersion = TransformChain.Version(c.Transform);
        TakeStaticPose(c);
        c.Registered = true;
        if (c.IsTrigger)
        {
            _triggers.Add(c);
            return;
        }
        var body = _world.CreateRigidBody();
        body.Tag = c;
        body.AddShape(c.Shape!, MassInertiaUpdateMode.Preserve);
        body.MotionType = MotionType.Static;
        body.Position = c.StaticPosition;
        body.Orientation = c.StaticRotation;
        c.StaticBody = body;
        c.BodyShape = c.Shape;
        _statics.Add(c);
    }

    /// <summary>A deactivated collider leaves the world at once; its trigger overlaps end (reported when asked).</summary>
    internal void Unregister(Collider c, bool sendLeaves) => Unregister(c, sendLeaves ? _contacts : null, keepOverlaps: false);

    private void Unregister(Collider c, ContactQueue? leaves, bool keepOverlaps)
    {
        if (!c.Registered) return;
        c.Registered = false;
        if (c.IsTrigger && c is not TerrainCollider) _triggers.Remove(c, keepOverlaps ? null : leaves, keepOverlaps);
        if (c.StaticBody is { } staticBody)
        {
            _statics.Remove(c);
            if (!_disposed) _world.Remove(staticBody);
            c.StaticBody = null;
        }
        if (c.Owner is { } owner)
        {
            if (c is WheelCollider wheel) owner.Wheels.Remove(wheel);
            else if (!c.IsTrigger && owner.Solids.Remove(c))
            {
                if (owner.Body is { } body && c.BodyShape is { } shape)
                {
                    body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                    owner.UpdateMass();
                }
                if (owner.Solids.Count == 0 && !keepOverlaps) _triggers.RemoveBody(owner, leaves);
            }
        }
        c.Owner = null;
        c.BodyShape = null;
        c.Shape = null;
    }

    /// <summary>A collider whose size or role changed is rebuilt; its overlaps carry on and are tested afresh in the next step.</summary>
    internal void Refresh(Collider c)
    {
        var owner = c.Owner;
        bool wasTrigger = _triggers.Contains(c);
        Unregister(c, _contacts, keepOverlaps: true);
        if (c.IsActiveNow) Register(c);
        // Overlaps that cannot carry on end now: the trigger is gone or changed role, or the body lost its last shape.
        if (wasTrigger && !_triggers.Contains(c)) _triggers.Forget(c, _contacts);
        if (owner is { Body: not null, Solids.Count: 0 }) _triggers.RemoveBody(owner, _contacts);
    }

    private void GatherColliders(Rigidbody rb, SceneObject obj)
    {
        foreach (var component in obj.Components)
            if (component is Collider c && c.IsActiveNow && !c.Registered) Register(c);
        foreach (var child in obj.Children)
            if (child.ActiveInHierarchy && child.GetComponent<Rigidbody>() is null) GatherColliders(rb, child);
    }

    private void Attach(Rigidbody owner, Collider c)
    {
        // The shape's pose in the body's frame: the body sits at its object's origin.
        var ownerRotation = owner.Transform.Rotation;
        var inverse = Quaternion.Conjugate(ownerRotation);
        var centre = c.Transform.TransformPoint(c.Center);
        Quaternion axis = Quaternion.Identity;
        if (c is not WheelCollider && !MakeShape(c, out axis)) return;
        c.LocalPosition = Vector3.Transform(centre - owner.Transform.Position, inverse);
        c.LocalRotation = Quaternion.Normalize(inverse * c.Transform.Rotation * axis);
        if (c.Id == 0) c.Id = ++_nextId;
        c.Owner = owner;
        c.Registered = true;
        if (c is WheelCollider wheel)
        {
            owner.Wheels.Add(wheel);
            return;
        }
        if (c.IsTrigger)
        {
            _triggers.Add(c);
            return;
        }
        c.BodyShape = IsIdentity(c.LocalPosition, c.LocalRotation)
            ? c.Shape
            : new TransformedShape(c.Shape!, c.LocalPosition, JMatrix.CreateFromQuaternion(c.LocalRotation));
        owner.Body!.AddShape(c.BodyShape!, MassInertiaUpdateMode.Preserve);
        owner.Solids.Add(c);
        owner.UpdateMass();
    }

    private void RegisterTerrain(TerrainCollider terrain)
    {
        if (terrain.IsTrigger)
            _log.Error($"{Describe(terrain)} is marked as a trigger, which ground cannot be; it is solid ground instead.");
        var triangles = terrain.CreateTriangles(out string? problem);
        if (triangles is null)
        {
            _log.Error($"{Describe(terrain)} has {problem}; it takes part in no contacts.");
            return;
        }
        if (terrain.Id == 0) terrain.Id = ++_nextId;
        terrain.Owner = null;
        terrain.SyncedVersion = TransformChain.Version(terrain.Transform);
        TakeStaticPose(terrain);
        var body = _world.CreateRigidBody();
        body.Tag = terrain;
        // Pose first: moving a body re-files every one of its shapes in the broad phase, tens of thousands here.
        body.Position = terrain.StaticPosition;
        body.AddShapes(triangles, MassInertiaUpdateMode.Preserve);
        body.MotionType = MotionType.Static;
        terrain.StaticBody = body;
        terrain.Registered = true;
        _statics.Add(terrain);
    }

    private bool MakeShape(Collider c, out Quaternion axis)
    {
        c.Shape = c.CreateShape(c.Transform.LossyScale, out axis, out string? problem);
        if (c.Shape is not null) return true;
        _log.Error($"{Describe(c)} has {problem}; it takes part in no contacts.");
        return false;
    }

    private static bool IsIdentity(Vector3 position, Quaternion rotation) =>
        position.LengthSquared() < 1e-12f && MathF.Abs(MathF.Abs(rotation.W) - 1f) < 1e-7f;

    private static string Describe(Collider c) => $"{c.GetType().Name} on \"{c.Name}\"";
}
