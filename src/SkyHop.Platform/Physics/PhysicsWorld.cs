using SkyHop.Platform.Core;

namespace SkyHop.Platform.Physics;

/// <summary>The rigid-body world: stepped at 0.02 s by the engine, after the physics-step handlers.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Engine _engine;

    internal PhysicsWorld(Engine engine) => _engine = engine;

    /// <summary>Number of world steps taken.</summary>
    public long StepCount { get; private set; }

    internal void Step(float dt) => StepCount++;

    internal void OnSceneUnloaded() { }

    public void Dispose() { }
}
