using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Services;

namespace SkyHop;

/// <summary>What both hosts do the same way: make the engine and pick the first scene.</summary>
internal static class GameSetup
{
    /// <param name="openLinks">Open web pages in the system browser (the window); otherwise links are only recorded.</param>
    public static Engine CreateEngine(CommandLine options, DataFolder folder, IInputSource? input, bool openLinks = false)
    {
        var engine = new Engine(new EngineOptions
        {
            DataDirectory = folder.Path,
            NoSavingReason = folder.NoSavingReason,
            Roster = GameScenes.CreateRoster(),
            InputSource = input,
            CreateUrlOpener = openLinks ? log => new SystemBrowserUrlOpener(log, GameLinks.Hosts) : null,
        });
        engine.AutopilotRequested = options.Autopilot;
        engine.AutopilotCarriesOn = options.CarryOn;
        return engine;
    }

    /// <summary>Applies --level and asks for the first scene; false when --scene names no scene.</summary>
    public static bool StartFirstScene(Engine engine, CommandLine options)
    {
        if (options.Level is int level)
        {
            engine.Prefs.SetInt("level", level);
            engine.Prefs.Save();
        }
        if (options.Scene is null) return engine.Scenes.Load(0);
        string? name = engine.Scenes.Roster.MatchName(options.Scene);
        if (name is null)
        {
            var all = engine.Scenes.Roster.BuildScenes.Concat(engine.Scenes.Roster.ExtraScenes).Select(s => s.Name);
            engine.Log.Error($"There is no scene \"{options.Scene}\". Scenes: {string.Join(", ", all)}.");
            return false;
        }
        return engine.Scenes.Load(name);
    }
}
