using SkyHop.Game.Level;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// On the way back to the menu after a mode's tenth level: the menu overlay shows "MODE COMPLETE" instead of its
/// plain caption, and stays up a little longer, so the end of the mode is marked before the menu.
/// </summary>
public sealed class ModeCompleteCard : Component
{
    /// <summary>Levels in a mode; a saved "level" past it means the last one was just finished.</summary>
    public const int LastLevel = 10;

    public SceneObject? card;
    public SceneObject? plainCaption;
    public LevelLoadingBar? loader;

    /// <summary>How many times longer the bar takes to fill while the card shows.</summary>
    public float linger = 3f;

    public bool Showing => card is { ActiveSelf: true };

    protected override void OnActivated()
    {
        bool complete = Engine.Prefs.GetInt(PrefKeys.Level) > LastLevel;
        card?.SetActive(complete);
        plainCaption?.SetActive(!complete);
        if (complete && loader is not null) loader.loadingTime *= linger;
    }
}
