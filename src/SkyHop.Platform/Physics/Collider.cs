using System.Numerics;
using Jitter2.Collision.Shapes;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Physics;

/// <summary>
/// A shape for contacts. It belongs to the nearest rigid body on its object or an ancestor; without one it is static.
/// A trigger reports overlaps (entered, left) and pushes nothing. A deactivated collider takes part in no contacts.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;

    /// <summary>Centre of the shape in the object's own frame, metres.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>Reports overlaps instead of colliding.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; ShapeChanged(); }
    }

    /// <summary>The rigid body this collider shapes, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Object.GetComponentInParent<Rigidbody>();

    /// <summary>Unique within its world while registered; keys trigger overlaps.</summary>
    internal int Id { get; set; }

    /// <summary>True while the world holds this collider (as a body shape, a static body, a trigger or a wheel).</summary>
    internal bool Registered { get; set; }

    /// <summary>The rigid body carrying it while attached, null when static.</summary>
    internal Rigidbody? Owner { get; set; }

    /// <summary>The convex shape in the collider's own frame (scaled, centred, turned onto its axis), or null when unusable.</summary>
    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The shape as added to the owner's body (offset into the body frame), or to its own static body.</summary>
    internal RigidBodyShape? BodyShape { get; set; }

    /// <summary>The body a static solid collider lives on.</summary>
    internal Jitter2.Dynamics.RigidBody? StaticBody { get; set; }

    /// <summary>Pose of the shape in the owner body's frame (for static colliders: unused).</summary>
    internal Vector3 LocalPosition { get; set; }
    internal Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    /// <summary>Transform versions of the object chain when the static pose was last taken.</summary>
    internal int SyncedVersion { get; set; }
    internal Vector3 StaticPosition { get; set; }
    internal Quaternion StaticRotation { get; set; } = Quaternion.Identity;

    /// <summary>Builds the convex shape for the given world scale; null (with <paramref name="problem"/>) when the sizes are unusable.</summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 lossyScale, out Quaternion axisRotation, out string? problem);

    /// <summary>The shape's world pose now: carried by the owner's body, or taken from the object's transform.</summary>
    internal void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        if (Owner?.Body is { } body)
        {
            Quaternion bodyRotation = body.Orientation;
            position = (Vector3)body.Position + Vector3.Transform(LocalPosition, bodyRotation);
            rotation = bodyRotation * LocalRotation;
            return;
        }
        position = StaticPosition;
        rotation = StaticRotation;
    }

    /// <summary>Re-registers an active collider so a new size or role takes effect.</summary>
    protected void ShapeChanged()
    {
        if (Registered) Engine.Physics.Refresh(this);
    }

    protected internal override void OnActivated() => Engine.Physics.Register(this);

    protected internal override void OnDeactivated() => Engine.Physics.Unregister(this, sendLeaves: true);
}
