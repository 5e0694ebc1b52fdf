/*
 * Starts a test engine on a fixed roster of scenes, only the first of which has content, and gives
 * the tests a short way to read the active scene's name.
 */
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Tests.FrontEnd.Startup;

/// <summary>A roster with the game's scene names, the scene under test at index 0 and empty scenes after it.</summary>
internal static class LoadingScenes
{
    public static TestEngine Start(Action<Engine> build, Action<TestEngine>? beforeStart = null)
    {
        // The order of adding sets the build indexes that tests pass and compare.
        var roster = new SceneRoster()
            .Add(new SceneDefinition(SceneNames.Startup, build))
            .Add(new SceneDefinition(SceneNames.MainMenu, _ => { }))
            .Add(new SceneDefinition(SceneNames.Day, _ => { }))
            .Add(new SceneDefinition(SceneNames.Night, _ => { }))
            .Add(new SceneDefinition(SceneNames.Rain, _ => { }));
        var t = new TestEngine(roster);
        // Preferences must be written before the load, or components would start without them.
        beforeStart?.Invoke(t);
        t.Engine.Scenes.Load(0);
        // A zero-length frame runs the scene once without using up any time.
        t.Engine.Tick(0f);
        return t;
    }

    public static string Active(this TestEngine t) => t.Engine.Scenes.Active.Name;
}
