/*
 * Pairs scene names with build methods in a SceneRoster, passing the methods uncalled, so
 * registering a flying scene does not build it. The numbered scenes go in through Add and the rest
 * through AddExtra.
 */
using SkyHop.Game.Scenes.Tools;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes;

/// <summary>The game's scene roster: the five scenes of <see cref="SceneNames"/> by build index, plus tool scenes reachable by name.</summary>
public static class GameScenes
{
    public static SceneRoster CreateRoster()
    {
        var roster = new SceneRoster();
        // Keep the order of these Add calls: build indexes count from 0, so Night, added fourth,
        // is 3 and Rain, fifth, is 4.
        roster.Add(new SceneDefinition(SceneNames.Startup, Scenes.Startup.StartupScene.Build));
        roster.Add(new SceneDefinition(SceneNames.MainMenu, e => Menu.MenuScene.Build(e)));
        roster.Add(new SceneDefinition(SceneNames.Day, Flying.DayScene.Build));
        roster.Add(new SceneDefinition(SceneNames.Night, Flying.NightScene.Build));
        roster.Add(new SceneDefinition(SceneNames.Rain, Flying.RainScene.Build));
        foreach (var showcase in ShowcaseScene.Definitions) roster.AddExtra(showcase);
        roster.AddExtra(TestRangeScene.Definition);
        roster.AddExtra(UiDemoScene.Definition);
        roster.AddExtra(HudDemoScene.Definition);
        roster.AddExtra(PlaceholderScene.Definition);
        roster.AddExtra(Menu.Showroom.GarageDemoScene.Definition);
        return roster;
    }
}
