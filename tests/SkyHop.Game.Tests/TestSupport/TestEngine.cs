using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Tests.TestSupport;

/// <summary>An engine over a temporary data folder with scripted input; removes the folder on dispose.</summary>
public sealed class TestEngine : IDisposable
{
    public TestEngine(SceneRoster roster)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "skyhop-game-test-" + Guid.NewGuid().ToString("N"));
        Input = new ScriptedInputSource();
        Engine = new Engine(new EngineOptions { DataDirectory = DataDirectory, Roster = roster, LogToConsole = false, InputSource = Input });
    }

    /// <summary>An engine running one scene, "Test", built by <paramref name="build"/>; its start handlers have run.</summary>
    public static TestEngine WithScene(Action<Engine> build)
    {
        var t = new TestEngine(new SceneRoster().Add(new SceneDefinition("Test", build)));
        t.Engine.Scenes.Load(0);
        t.Engine.Tick(0f);
        return t;
    }

    /// <summary>An engine with the game's own roster, running the scene named <paramref name="scene"/>.</summary>
    public static TestEngine WithGameScene(string scene)
    {
        var t = new TestEngine(Scenes.GameScenes.CreateRoster());
        Assert.True(t.Engine.Scenes.Load(scene), $"scene {scene} is in the roster");
        t.Engine.Tick(0f);
        return t;
    }

    public Engine Engine { get; }
    public ScriptedInputSource Input { get; }
    public string DataDirectory { get; }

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

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { }
    }
}
