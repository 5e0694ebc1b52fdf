using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Platform.Tests.TestSupport;

/// <summary>An engine over a temporary data folder, with scenes built by the test; removes the folder on dispose.</summary>
public sealed class TestEngine : IDisposable
{
    public TestEngine(SceneRoster roster, string? dataDirectory = null)
    {
        DataDirectory = dataDirectory ?? CreateTempFolder();
        OwnsFolder = dataDirectory is null;
        Input = new ScriptedInputSource();
        Engine = new Engine(new EngineOptions { DataDirectory = DataDirectory, Roster = roster, LogToConsole = false, InputSource = Input });
    }

    /// <summary>An engine whose roster holds one scene, "Test", built by <paramref name="build"/>; it is loaded and started.</summary>
    public static TestEngine WithScene(Action<Engine> build)
    {
        var t = new TestEngine(new SceneRoster().Add(new SceneDefinition("Test", build)));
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

    public static string CreateTempFolder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyhop-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (OwnsFolder)
        {
            try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { }
        }
    }
}
