using SkyHop.Game.Scenes.Tools;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes;

/// <summary>The game's scene roster: five scenes by build index, plus tool scenes reachable by name.</summary>
public static class GameScenes
{
    public const string Startup = "Startup";
    public const string MainMenu = "MainMenu";
    public const string Day = "Day";
    public const string Night = "Night";
    public const string Rain = "Rain";

    public static SceneRoster CreateRoster()
    {
        var roster = new SceneRoster();
        roster.Add(new SceneDefinition(Startup, Scenes.Startup.StartupScene.Build));
        roster.Add(new SceneDefinition(MainMenu, e => Menu.MenuScene.Build(e)));
        roster.Add(new SceneDefinition(Day, Flying.DayScene.Build));
        roster.Add(new SceneDefinition(Night, Flying.NightScene.Build));
        roster.Add(new SceneDefinition(Rain, Flying.RainScene.Build));
        foreach (var showcase in ShowcaseScene.Definitions) roster.AddExtra(showcase);
        roster.AddExtra(TestRangeScene.Definition);
        roster.AddExtra(UiDemoScene.Definition);
        roster.AddExtra(HudDemoScene.Definition);
        roster.AddExtra(PlaceholderScene.Definition);
        roster.AddExtra(Menu.Showroom.GarageDemoScene.Definition);
        return roster;
    }
}
