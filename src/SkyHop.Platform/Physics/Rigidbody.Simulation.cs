using System.Numerics;
using Jitter2.Dynamics;

namespace SkyHop.Platform.Physics;

public sealed partial class Rigidbody
{
    private Vector3 _pendingForce;
    private Vector3 _pendingAcceleration;
    private Vector3 _pendingTorque;
    private Vector3 _pendingAngularAcceleration;

    /// <summary>The library body while the component is active.</summary>
    internal RigidBody? Body { get; set; }

    /// <summary>Unique within its world while registered.</summary>
    internal int Id { get; set; }

    /// <summary>Solid colliders whose shapes the body carries, in attachment order.</summary>
    internal List<Collider> Solids { get; } = new();

    internal List<WheelCollider> Wheels { get; } = new();

    /// <summary>Bodies touched lately and the step they were last touched in, to tell a new collision from a lasting one.</summary>
    internal List<Touch> Touching { get; } = new();

    /// <summary>Transform versions of the object chain when the body and the transform last agreed.</summary>
    internal int SyncedVersion { get; set; }

    /// <summary>Pose at the start of the current step, for swept trigger tests.</summary>
    internal Vector3 StepStartPosition { get; private set; }
    internal Quaternion StepStartRotation { get; private set; } = Quaternion.Identity;

    internal static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>Gives the new library body this component's settings and remembered motion.</summary>
    internal void Configure(RigidBody body)
    {
        Body = body;
        body.Tag = this;
        body.Damping = (0f, 0f);               // drag is ours, applied in ApplyForces
        body.DeactivationThreshold = (0f, 0f); // never sleeps: a sleeping body would look as if it left its triggers
        body.AffectedByGravity = false;        // gravity is ours too, so forces and gravity act in the same step
        body.EnableCcd = _continuousCollision;
        body.Position = Transform.Position;
        body.Orientation = Transform.Rotation;
        body.AllowedMotion = AllowedMotion(_constraints);
        SyncedVersion = TransformChain.Version(Transform);
        ApplyMotionType();
        UpdateMass();
        if (!_isKinematic)
        {
            body.Velocity = LockLinear(_velocity);
            body.AngularVelocity = LockAngular(_angularVelocity);
        }
    }

    /// <summary>Keeps the motion of the body that is about to go, for a later reactivation.</summary>
    internal void Release()
    {
        if (Body is { } b && !_isKinematic)
        {
            _velocity = b.Velocity;
            _angularVelocity = b.AngularVelocity;
        }
        Body = null;
        ClearPending();
        Touching.Clear();
    }

    internal void UpdateMass()
    {
        if (Body is null) return;
        Body.SetMassInertia(_mass);
    }

    private void ApplyMotionType()
    {
        if (Body is not { } b) return;
        b.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (_isKinematic)
        {
            b.Velocity = Jitter2.LinearMath.JVector.Zero;
            b.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        }
    }

    /// <summary>
    /// Before the world step: a body whose object code moved since the last step is teleported there. A kinematic body
    /// is moved only by code, so its move counts as motion: the trigger sweep starts from where it was.
    /// </summary>
    internal void FollowTransform()
    {
        var body = Body!;
        StepStartPosition = body.Position;
        StepStartRotation = body.Orientation;
        int version = TransformChain.Version(Transform);
        if (version == SyncedVersion) return;
        body.Position = Transform.Position;
        body.Orientation = Transform.Rotation;
        SyncedVersion = version;
        if (_isKinematic) return;
        StepStartPosition = body.Position;
        StepStartRotation = body.Orientation;
    }

    /// <summary>Before the world step: this step's forces, gravity and drag become velocity, so they show right after the step.</summary>
    internal void ApplyForces(float dt, Vector3 gravity)
    {
        if (_isKinematic) return;
        var body = Body!;

        Vector3 v = body.Velocity;
        Vector3 w = body.AngularVelocity;
        var acceleration = _pendingForce / _mass + _pendingAcceleration;
        if (UseGravity) acceleration += gravity;
        v += acceleration * dt;
        w += (InverseInertiaTimes(_pendingTorque) + _pendingAngularAcceleration) * dt;
        v /= 1f + _drag * dt;
        w /= 1f + _angularDrag * dt;
        SetVelocity(body, LockLinear(v));
        SetAngularVelocity(body, LockAngular(w));
        ClearPending();
    }

    /// <summary>
    /// Sets an awake body's velocity in its simulation state. The library's setter also refiles each of the body's shapes
    /// in the broad-phase tree (with every terrain triangle in it), which a flying body paid several times a step; the
    /// step refiles them from the velocity it ends with, before its contacts are looked for again. A sleeping body goes
    /// through the setter, which wakes it.
    /// </summary>
    internal static void SetVelocity(RigidBody body, Vector3 velocity)
    {
        if (body.IsActive) body.Data.Velocity = velocity;
        else body.Velocity = velocity;
    }

    /// <summary>Sets an awake body's angular velocity in its simulation state, as <see cref="SetVelocity"/> does.</summary>
    internal static void SetAngularVelocity(RigidBody body, Vector3 angularVelocity)
    {
        if (body.IsActive) body.Data.AngularVelocity = angularVelocity;
        else body.AngularVelocity = angularVelocity;
    }

    /// <summary>
    /// Turns an awake body that touches nothing in its simulation state, as <see cref="SetVelocity"/> does: an aircraft
    /// turned by code every step refiled its shape in the broad-phase tree every step. A body in contact goes through
    /// the setter, which also lets go of the contacts it had, as a turn by code should.
    /// </summary>
    private static void SetOrientation(RigidBody body, Quaternion orientation)
    {
        if (body.IsActive && body.Contacts.Count == 0) body.Data.Orientation = orientation;
        else body.Orientation = orientation;
    }

    /// <summary>After the world step: the object's transform follows a simulated body; a kinematic one stays where code put it.</summary>
    internal void FinishStep()
    {
        if (_isKinematic) return;
        var body = Body!;
        Transform.Position = body.Position;
        Transform.Rotation = body.Orientation;
        SyncedVersion = TransformChain.Version(Transform);
    }

    /// <summary>The collider whose shape on this body has the given library id, or null.</summary>
    internal Collider? SolidWithShape(ulong shapeId)
    {
        foreach (var c in Solids)
            if (c.BodyShape is { } s && s.ShapeId == shapeId) return c;
        return null;
    }

    private void ClearPending()
    {
        _pendingForce = _pendingAcceleration = _pendingTorque = _pendingAngularAcceleration = Vector3.Zero;
    }

    /// <summary>World inverse inertia times a world vector: the angular velocity change a unit-time torque gives.</summary>
    private Vector3 InverseInertiaTimes(Vector3 worldTorque)
    {
        if (Body is not { } b)
        {
            // Without a body yet, a unit-inertia sphere of this mass.
            return worldTorque / _mass;
        }
        Quaternion q = b.Orientation;
        var local = Vector3.Transform(worldTorque, Quaternion.Conjugate(q));
        var m = b.InverseInertia;
        var turned = new Vector3(
            m.M11 * local.X + m.M12 * local.Y + m.M13 * local.Z,
            m.M12 * local.X + m.M22 * local.Y + m.M23 * local.Z,
            m.M13 * local.X + m.M23 * local.Y + m.M33 * local.Z);
        return Vector3.Transform(turned, q);
    }

    private Vector3 LockLinear(Vector3 v) => new(
        (_constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
        (_constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
        (_constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);

    private Vector3 LockAngular(Vector3 w) => new(
        (_constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : w.X,
        (_constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : w.Y,
        (_constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : w.Z);
}
