using SkyHop.Game;
using SkyHop.Game.Ads;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.Services;

namespace SkyHop;

/// <summary>What both hosts do the same way: make the engine and pick the first scene.</summary>
internal static class GameSetup
{
    /// <param name="openLinks">Open web pages in the system browser (the window); otherwise links are only recorded.</param>
    public static Engine CreateEngine(CommandLine options, DataFolder folder, IInputSource? input, bool openLinks = false)
    {
        string state = StateFolder.Prepare(options.DataDir, folder.Path, out string? stateProblem);
        var engine = new Engine(new EngineOptions
        {
            DataDirectory = folder.Path,
            StateDirectory = state,
            LogListener = CrashReport.Tail.Add,
            FirstLogLines =
            [
                $"Sky Hop {GameVersion.Number} (build {GameVersion.Build}) on {SystemDescription.Line}.",
                state == folder.Path ? $"Data folder: {folder.Path}." : $"Data folder: {folder.Path}; the log and analytics in {state}.",
            ],
            NoSavingReason = folder.NoSavingReason,
            PreferenceKinds = PrefKeys.Kinds,
            FolderLock = folder.Lock,
            Roster = GameScenes.CreateRoster(new GameOptions { Autopilot = options.Autopilot, CarryOn = options.CarryOn, DeveloperTools = options.DeveloperTools }),
            InputSource = input,
            CreateUrlOpener = openLinks ? log => new SystemBrowserUrlOpener(log, GameLinks.Hosts) : null,
        });
        if (stateProblem is not null) engine.Log.Error($"The log has no folder of its own: {stateProblem}.");
        ConfigureAds(engine, options);
        return engine;
    }

    /// <summary>Names the GL the game draws with, in the log's first lines and in crash reports.</summary>
    public static void NameRenderer(Engine engine, string renderer)
    {
        CrashReport.Renderer = renderer;
        engine.Log.Info($"GL renderer: {renderer}.");
    }

    /// <summary>The renderer tuning: the command line's when given, else the one for the GL's renderer name; logged either way.</summary>
    public static RendererTuning ChooseTuning(Engine engine, CommandLine options, string renderer)
    {
        var tuning = options.RendererTuning ?? RendererTuning.ForRenderer(renderer);
        engine.Log.Info($"Renderer tuning: {tuning.Name} ({(options.RendererTuning is null ? "for this GL" : "from the command line")}).");
        return tuning;
    }

    private static void ConfigureAds(Engine engine, CommandLine options)
    {
        var ads = engine.AdNetworkSettings;
        ads.AdsOff = options.NoAds;
        ads.FaultProfile = options.AdProfile;
        ads.ConsentFile = Path.Combine(engine.DataDirectory, "ad-consent.txt");
        if (options.AdTestDevice) ads.DeviceHashedId = GDPRScript.TestDeviceHashedId;
        HouseCreatives.AddTo(ads);
    }

    /// <summary>Applies --level and asks for the first scene; false when --scene names no scene.</summary>
    public static bool StartFirstScene(Engine engine, CommandLine options)
    {
        if (options.Level is int level)
        {
            engine.Prefs.SetInt(PrefKeys.Level, level);
            engine.Prefs.Save();
        }
        if (options.Scene is null) return engine.Scenes.Load(0);
        // The ads start on the start-up scene; a game started elsewhere starts them itself.
        var build = engine.Scenes.Roster.BuildScenes;
        string? first = engine.Scenes.Roster.MatchName(options.Scene);
        for (int i = 1; i < build.Count; i++)
            if (build[i].Name == first) AdsBootstrap.StartDirectly(engine);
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
