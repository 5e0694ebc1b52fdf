using System.Numerics;
using Jitter2;
using Jitter2.LinearMath;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Physics;

/// <summary>The rigid-body world: stepped at 0.02 s by the engine, after the physics-step handlers; contacts are reported after the step.</summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly Log _log;
    private readonly World _world;
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _statics = new();
    private readonly TriggerTracker _triggers = new();
    private readonly ContactQueue _contacts;
    private readonly Predicate<Touch> _forgotten;
    private int _nextId;
    private bool _disposed;

    internal PhysicsWorld(Log log, HandlerDispatcher handlers)
    {
        _log = log;
        _contacts = new ContactQueue(handlers);
        _world = new World
        {
            // Reproducible across runs and processes; gravity and damping are applied per body by this layer.
            SolveMode = SolveMode.Deterministic,
            Gravity = JVector.Zero,
        };
        // The tree's own upkeep reinserts some of its leaves every step, nearly all of them terrain triangles that never
        // move; the few moving bodies are refiled as they move anyway.
        _world.DynamicTree.EnableAutomaticOptimization = false;
        _rayPre = proxy => proxy is Jitter2.Collision.Shapes.RigidBodyShape s && s.RigidBody != _rayIgnore;
        _forgotten = Forgotten;
        _rayPost = result => !(result.Lambda <= 0f && result.Normal.LengthSquared() == 0f);
    }

    /// <summary>Gravity, m/s², world frame.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Number of world steps taken.</summary>
    public long StepCount { get; private set; }

    /// <summary>Rigid bodies now simulated.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Active trigger colliders.</summary>
    public int TriggerCount => _triggers.TriggerCount;

    /// <summary>
    /// One fixed step of <paramref name="dt"/> seconds: bodies follow code that moved their objects, take this step's forces,
    /// the world steps, transforms follow the bodies, then trigger and collision reports go out.
    /// </summary>
    internal void Step(float dt)
    {
        if (_disposed) return;
        if (!(dt > 0f) || !float.IsFinite(dt))
        {
            _log.Error($"Physics step of {dt} s skipped: a step must be a positive number of seconds.");
            return;
        }
        StepCount++;
        SyncStatics();
        foreach (var body in _bodies) body.FollowTransform();
        DriveWheels(dt);
        foreach (var body in _bodies) body.ApplyForces(dt, Gravity);
        _world.Step(dt, false);
        foreach (var body in _bodies) body.FinishStep();
        _triggers.Update(_bodies, _contacts);
        FindNewCollisions();
        _contacts.Dispatch();
    }

    private void DriveWheels(float dt)
    {
        foreach (var body in _bodies)
        {
            if (body.Wheels.Count == 0) continue;
            foreach (var wheel in body.Wheels) wheel.Drive(this, dt);
        }
    }

    /// <summary>Moves the static bodies and trigger poses of objects that code moved since the last step.</summary>
    private void SyncStatics()
    {
        foreach (var c in _statics) SyncStaticPose(c);
        // By index: walking the read-only view with foreach would box its enumerator every step.
        var triggers = _triggers.Triggers;
        for (int i = 0; i < triggers.Count; i++)
            if (triggers[i].Owner is null) SyncStaticPose(triggers[i]);
    }

    private static void SyncStaticPose(Collider c)
    {
        int version = TransformChain.Version(c.Transform);
        if (version == c.SyncedVersion) return;
        c.SyncedVersion = version;
        TakeStaticPose(c);
        if (c.StaticBody is { } body)
        {
            body.Position = c.StaticPosition;
            body.Orientation = c.StaticRotation;
        }
    }

    private static void TakeStaticPose(Collider c)
    {
        if (c is TerrainCollider)
        {
            c.StaticPosition = c.Transform.Position;
            c.StaticRotation = Quaternion.Identity;
            return;
        }
        c.StaticPosition = c.Transform.TransformPoint(c.Center);
        c.StaticRotation = c.Transform.Rotation * c.LocalRotation;
    }

    /// <summary>Called by the engine after a scene's objects left: reports still queued for them are dropped.</summary>
    internal void OnSceneUnloaded() => _contacts.Clear();

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _contacts.Clear();
        _triggers.Clear();
        _bodies.Clear();
        _statics.Clear();
        _world.Dispose();
    }
}
