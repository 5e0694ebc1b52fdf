namespace SkyHop.Game;

/// <summary>
/// The names of the five build scenes, as the roster registers them and every loader asks for them; the roster
/// itself, which also knows how to build each scene, is <c>Scenes.GameScenes</c>.
/// </summary>
public static class SceneNames
{
    public const string Startup = "Startup";
    public const string MainMenu = "MainMenu";
    public const string Day = "Day";
    public const string Night = "Night";
    public const string Rain = "Rain";
}
