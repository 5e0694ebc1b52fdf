using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Physics;

/// <summary>
/// A shape for contacts. It belongs to the nearest rigid body on its object or an ancestor; without one it is static.
/// A trigger reports overlaps (entered, left) and pushes nothing. A deactivated collider takes part in no contacts.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the shape in the object's own frame, metres.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Reports overlaps instead of colliding.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body this collider shapes, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Object.GetComponentInParent<Rigidbody>();
}
