using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>A short message over the level panels (why a level is locked) that hides itself after a few seconds.</summary>
public sealed class LockedLevelNotice : Component
{
    public const float ShownSeconds = 3f;

    public Text? message;
    /// <summary>The box that holds the message; shown and hidden with it.</summary>
    public SceneObject? box;

    private float _left;

    public void Show(string text)
    {
        message!.Content = text;
        box!.SetActive(true);
        _left = ShownSeconds;
    }

    protected override void OnFrame()
    {
        if (_left <= 0f) return;
        // Real time: the menu never stops the clock, but a message must not stick if something does.
        _left -= Engine.Time.UnscaledDeltaTime;
        if (_left <= 0f) box?.SetActive(false);
    }
}
