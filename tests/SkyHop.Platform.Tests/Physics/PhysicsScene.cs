using SkyHop.Platform.Core;

namespace SkyHop.Platform.Tests.Physics;

/// <summary>The kit's engine running one scene built by the test, stepped in frames of one physics step each.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Dt = 0.02f;

    private readonly TestEngine _test;

    private PhysicsScene(Action<Engine> build) => _test = TestEngine.WithScene(build, "Physics");

    public Engine Engine => _test.Engine;

    public static PhysicsScene Build(Action<Engine> build) => new(build);

    /// <summary>Runs <paramref name="frames"/> frames of one physics step each.</summary>
    public void Step(int frames = 1) => _test.Advance(frames * Dt, Dt);

    public SceneObject Get(string name) => _test.Get(name);

    public T Get<T>(string name) where T : class => _test.Get<T>(name);

    public string LogText() => _test.LogText();

    public void Dispose() => _test.Dispose();
}
