using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Physics;

/// <summary>The rigid-body world: stepped at 0.02 s by the engine, after the physics-step handlers; contacts are reported after the step.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Engine _engine;

    internal PhysicsWorld(Engine engine) => _engine = engine;

    /// <summary>Gravity, m/s², world frame.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Number of world steps taken.</summary>
    public long StepCount { get; private set; }

    /// <summary>Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> up to <paramref name="maxDistance"/> metres; triggers are skipped unless asked.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false)
    {
        hit = default;
        return false;
    }

    internal void Step(float dt) => StepCount++;

    internal void OnSceneUnloaded() { }

    public void Dispose() { }
}
