using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Physics;

/// <summary>
/// A simulated body for its scene object. Colliders on the object and its descendants (down to the next rigid body)
/// shape it. The object's transform follows the body after each step; writing the transform moves the body.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private bool _continuousCollision = true;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>Mass, kilograms; above 0.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Engine.Log.Error($"Rigidbody on \"{Name}\" keeps its mass of {_mass} kg: {value} kg is not a positive number.");
                return;
            }
            _mass = value;
            UpdateMass();
        }
    }

    /// <summary>Linear drag, 1/s: each step v ← v / (1 + drag·dt).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = NonNegative(value);
    }

    /// <summary>Angular drag, 1/s: each step ω ← ω / (1 + angularDrag·dt).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = NonNegative(value);
    }

    /// <summary>Gravity (−9.81 m/s² on Y) applies.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Frozen where it is and moved only by code; forces and gravity do nothing.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            ClearPending();
            _velocity = Vector3.Zero;
            _angularVelocity = Vector3.Zero;
            ApplyMotionType();
        }
    }

    /// <summary>World axes the body may not move or turn along.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is not null) Body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>Sweep-tested each step so a fast body does not pass through thin solids.</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            if (Body is not null) Body.EnableCcd = value;
        }
    }

    /// <summary>World velocity, m/s; always zero while kinematic.</summary>
    public Vector3 Velocity
    {
        get => _isKinematic ? Vector3.Zero : Body is { } b ? b.Velocity : _velocity;
        set
        {
            if (_isKinematic || !IsFinite(value)) return;
            value = LockLinear(value);
            if (Body is { } b) SetVelocity(b, value);
            else _velocity = value;
        }
    }

    /// <summary>World angular velocity, rad/s; always zero while kinematic.</summary>
    public Vector3 AngularVelocity
    {
        get => _isKinematic ? Vector3.Zero : Body is { } b ? b.AngularVelocity : _angularVelocity;
        set
        {
            if (_isKinematic || !IsFinite(value)) return;
            value = LockAngular(value);
            if (Body is { } b) SetAngularVelocity(b, value);
            else _angularVelocity = value;
        }
    }

    /// <summary>World position of the body, metres; writing it teleports the body and its object.</summary>
    public Vector3 Position
    {
        get => Body is { } b ? b.Position : Transform.Position;
        set
        {
            if (!IsFinite(value)) return;
            Transform.Position = value;
            if (Body is { } b) b.Position = value;
            SyncedVersion = TransformChain.Version(Transform);
        }
    }

    /// <summary>World rotation of the body; writing it turns the body and its object at once.</summary>
    public Quaternion Rotation
    {
        get => Body is { } b ? b.Orientation : Transform.Rotation;
        set
        {
            if (!IsFinite(value) || value.LengthSquared() < 1e-12f) return;
            Transform.Rotation = value;
            if (Body is { } b) SetOrientation(b, Transform.Rotation);
            SyncedVersion = TransformChain.Version(Transform);
        }
    }

    /// <summary>Adds a world-frame force (or impulse, by mode) at the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingForce += force; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>Adds an own-frame force at the centre of mass.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Adds a world-frame torque, N·m (by mode: rad/s², N·m·s or rad/s).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingTorque += torque; break;
            case ForceMode.Acceleration: _pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: AngularVelocity += InverseInertiaTimes(torque); break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
    }

    /// <summary>Adds an own-frame torque, N·m.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>World velocity of a world point carried by the body, m/s.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - Position);

    protected internal override void OnActivated() => Engine.Physics.Register(this);

    protected internal override void OnDeactivated() => Engine.Physics.Unregister(this);

    private float NonNegative(float value) => float.IsFinite(value) && value > 0f ? value : 0f;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
