using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.TestKit;

/// <summary>
/// An engine over a temporary data folder with scripted input, for tests and benchmarks; removes the folder on
/// dispose unless the caller handed it in.
/// </summary>
public sealed class TestEngine : IDisposable
{
    /// <param name="createUrlOpener">The engine's URL opener, made with its log; a recording one when null.</param>
    /// <param name="inputThrough">A source the engine reads instead, which reads the scripted one; null: the scripted one itself.</param>
    public TestEngine(SceneRoster roster, string? dataDirectory = null, Func<Log, Platform.Services.IUrlOpener>? createUrlOpener = null,
        Func<ScriptedInputSource, IInputSource>? inputThrough = null)
    {
        DataDirectory = dataDirectory ?? CreateTempFolder();
        OwnsFolder = dataDirectory is null;
        Input = new ScriptedInputSource();
        Engine = new Engine(new EngineOptions
        {
            DataDirectory = DataDirectory, Roster = roster, LogToConsole = false, InputSource = inputThrough?.Invoke(Input) ?? Input, CreateUrlOpener = createUrlOpener,
        });
    }

    /// <summary>An engine whose roster holds one scene, built by <paramref name="build"/>; it is loaded and its start handlers have run.</summary>
    public static TestEngine WithScene(Action<Engine> build, string sceneName = "Test", Func<ScriptedInputSource, IInputSource>? inputThrough = null)
    {
        var t = new TestEngine(new SceneRoster().Add(new SceneDefinition(sceneName, build)), inputThrough: inputThrough);
        t.Engine.Scenes.Load(0);
        t.Engine.Tick(0f);
        return t;
    }

    public Engine Engine { get; }
    public ScriptedInputSource Input { get; }
    public string DataDirectory { get; }
    private bool OwnsFolder { get; }

    /// <summary>Ticks the engine for <paramref name="seconds"/> in frames of <paramref name="step"/>.</summary>
    public void Advance(float seconds, float step = 0.02f)
    {
        int frames = (int)MathF.Round(seconds / step);
        for (int i = 0; i < frames; i++) Engine.Tick(step);
    }

    /// <summary>Ticks until <paramref name="done"/> holds or <paramref name="maxSeconds"/> have passed; the game seconds taken, or null.</summary>
    public float? AdvanceUntil(Func<bool> done, float maxSeconds, float step = 0.02f)
    {
        int frames = (int)MathF.Round(maxSeconds / step);
        for (int i = 1; i <= frames; i++)
        {
            Engine.Tick(step);
            if (done()) return i * step;
        }
        return null;
    }

    /// <summary>The object named <paramref name="name"/>, active or not; throws when there is none.</summary>
    public SceneObject Get(string name) =>
        Engine.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object \"{name}\"");

    /// <summary>The <typeparamref name="T"/> on the object named <paramref name="name"/>; throws when either is missing.</summary>
    public T Get<T>(string name) where T : class =>
        Get(name).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on \"{name}\"");

    /// <summary>What the engine wrote to its log file so far (read while the log still holds it open).</summary>
    public string LogText()
    {
        string path = Path.Combine(DataDirectory, "skyhop.log");
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>A new empty folder for a test that removes it itself; <see cref="TempDataFolder"/> removes its own.</summary>
    public static string CreateTempFolder() => Directory.CreateTempSubdirectory("skyhop-test-").FullName;

    public void Dispose()
    {
        Engine.Dispose();
        if (OwnsFolder)
        {
            try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { }
        }
    }
}
