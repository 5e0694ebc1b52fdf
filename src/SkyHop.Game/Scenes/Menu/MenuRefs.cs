using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

/// <summary>
/// The menu builder's working state: the menu's components, made first, which each part of the builder puts what it
/// makes into; the canvases it builds on; and the keyboard's starting buttons, collected as the panels are made.
/// </summary>
internal sealed class MenuRefs
{
    public required Canvas Screens, TopBar, Dialogs, Loading;
    public required MainMenu Menu;
    public required LevelSelect Select;
    public required ControlChoice Controls;
    public required GameOptions Options;
    /// <summary>
    /// From here on "null!" only quiets the compiler: a field stays null until it is assigned, and
    /// one that is forgotten shows up only at run time, when it is used.
    /// </summary>
    public AudioSource Music = null!, Click = null!;

    /// <summary>Each shown panel with the button the keyboard starts on, top-most first.</summary>
    public readonly List<(SceneObject Panel, Button Button)> FocusStarts = new();

    /// <summary>The garage's panel and its continue button: the keyboard's last start.</summary>
    public (SceneObject Panel, Button Button) GarageStart;
}

/// <summary>One mode's level panel: the panel, its ten buttons, the locks of levels 2 to 10 and (Day) the markers.</summary>
internal sealed record LevelPanelRefs(SceneObject Panel, Button[] Buttons, SceneObject[] Locks, SceneObject[] Markers, SceneObject Hint,
    Button BackButton, LockedLevelNotice Notice);
