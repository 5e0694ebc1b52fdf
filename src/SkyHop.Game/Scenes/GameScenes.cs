using SkyHop.Game.Scenes.Tools;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes;

/// <summary>
/// The game's scene roster: the start-up and the menu, then a flying scene for each row of <see cref="Modes"/> (so a
/// mode's build index is its row's), plus tool scenes reachable by name. The host's <see cref="GameOptions"/> reach
/// the builders that read them; a test may change them between loads.
/// </summary>
public static class GameScenes
{
    public static SceneRoster CreateRoster(GameOptions? options = null)
    {
        options ??= new GameOptions();
        var roster = new SceneRoster();
        roster.Add(WithSettings(new SceneDefinition(SceneNames.Startup, Scenes.Startup.StartupScene.Build)));
        roster.Add(WithSettings(new SceneDefinition(SceneNames.MainMenu, e => Menu.MenuScene.Build(e, options))));
        foreach (var mode in Modes.All) roster.Add(WithSettings(new SceneDefinition(mode.SceneName, e => Flying.FlyingScene.Build(e, mode.Stage, options))));
        foreach (var showcase in ShowcaseScene.Definitions) roster.AddExtra(WithSettings(showcase));
        roster.AddExtra(WithSettings(TestRangeScene.Definition(options)));
        roster.AddExtra(WithSettings(UiDemoScene.Definition));
        roster.AddExtra(WithSettings(HudDemoScene.Definition));
        roster.AddExtra(WithSettings(LevelPickerScene.Definition));
        roster.AddExtra(WithSettings(Menu.Showroom.GarageDemoScene.Definition));
        return roster;
    }

    // The player's settings reach the engine before each scene is built, so its first frame already shows them.
    private static SceneDefinition WithSettings(SceneDefinition scene) =>
        scene with { Build = e => { FrontEnd.Settings.PlayerSettings.Apply(e); scene.Build(e); } };
}
