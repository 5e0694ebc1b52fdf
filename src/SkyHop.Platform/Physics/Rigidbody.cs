using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Physics;

/// <summary>
/// A simulated body for its scene object. Colliders on the object and its descendants (down to the next rigid body)
/// shape it. The object's transform follows the body after each step; writing the transform moves the body.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Mass, kilograms; above 0.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Linear drag, 1/s: each step v ← v / (1 + drag·dt).</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag, 1/s: each step ω ← ω / (1 + angularDrag·dt).</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Gravity (−9.81 m/s² on Y) applies.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Frozen where it is and moved only by code; forces and gravity do nothing.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>World axes the body may not move or turn along.</summary>
    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>Sweep-tested each step so a fast body does not pass through thin solids.</summary>
    public bool ContinuousCollision { get; set; } = true;

    /// <summary>World velocity, m/s.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>World angular velocity, rad/s.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>World position of the body, metres.</summary>
    public Vector3 Position { get; set; }

    /// <summary>World rotation of the body.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Adds a world-frame force (or impulse, by mode) at the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) { }

    /// <summary>Adds an own-frame force at the centre of mass.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) { }

    /// <summary>Adds a world-frame torque, N·m.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) { }

    /// <summary>Adds an own-frame torque, N·m.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) { }

    /// <summary>World velocity of a world point carried by the body, m/s.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity;
}
