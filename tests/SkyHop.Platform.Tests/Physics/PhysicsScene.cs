using SkyHop.Platform.Core;

namespace SkyHop.Platform.Tests.Physics;

/// <summary>An engine over a temporary data folder running one scene built by the test, stepped in 0.02 s frames.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Dt = 0.02f;

    private readonly string _folder;

    private PhysicsScene(Action<Engine> build)
    {
        _folder = Path.Combine(Path.GetTempPath(), "skyhop-physics-" + Guid.NewGuid().ToString("N"));
        var roster = new SceneRoster().Add(new SceneDefinition("Physics", build));
        Engine = new Engine(new EngineOptions { DataDirectory = _folder, LogToConsole = false, Roster = roster });
        Engine.Scenes.Load(0);
        Engine.Tick(0f);
    }

    public Engine Engine { get; }

    public static PhysicsScene Build(Action<Engine> build) => new(build);

    /// <summary>Runs <paramref name="frames"/> frames of one physics step each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(Dt);
    }

    public SceneObject Get(string name) => Engine.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object \"{name}\"");

    public T Get<T>(string name) where T : class => Get(name).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on \"{name}\"");

    public string LogText() => File.Exists(Path.Combine(_folder, "skyhop.log")) ? ReadShared(Path.Combine(_folder, "skyhop.log")) : "";

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
