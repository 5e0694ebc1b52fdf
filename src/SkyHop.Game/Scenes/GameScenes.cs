using SkyHop.Game.Scenes.Tools;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes;

/// <summary>The game's scene roster: the five scenes of <see cref="SceneNames"/> by build index, plus tool scenes reachable by name.</summary>
public static class GameScenes
{
    public static SceneRoster CreateRoster()
    {
        var roster = new SceneRoster();
        roster.Add(WithSettings(new SceneDefinition(SceneNames.Startup, Scenes.Startup.StartupScene.Build)));
        roster.Add(WithSettings(new SceneDefinition(SceneNames.MainMenu, e => Menu.MenuScene.Build(e))));
        roster.Add(WithSettings(new SceneDefinition(SceneNames.Day, Flying.DayScene.Build)));
        roster.Add(WithSettings(new SceneDefinition(SceneNames.Night, Flying.NightScene.Build)));
        roster.Add(WithSettings(new SceneDefinition(SceneNames.Rain, Flying.RainScene.Build)));
        foreach (var showcase in ShowcaseScene.Definitions) roster.AddExtra(WithSettings(showcase));
        roster.AddExtra(WithSettings(TestRangeScene.Definition));
        roster.AddExtra(WithSettings(UiDemoScene.Definition));
        roster.AddExtra(WithSettings(HudDemoScene.Definition));
        roster.AddExtra(WithSettings(PlaceholderScene.Definition));
        roster.AddExtra(WithSettings(Menu.Showroom.GarageDemoScene.Definition));
        return roster;
    }

    // The player's settings reach the engine before each scene is built, so its first frame already shows them.
    private static SceneDefinition WithSettings(SceneDefinition scene) =>
        scene with { Build = e => { FrontEnd.Settings.PlayerSettings.Apply(e); scene.Build(e); } };
}
