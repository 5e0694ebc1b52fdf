using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd;

/// <summary>A line over the game that says something for a moment and goes, whatever scene is up.</summary>
public sealed class TimedNotice : Component
{
    /// <summary>The pill that comes and goes, a child of this object.</summary>
    public SceneObject? pill;
    public Text? label;
    /// <summary>How long the line stays up, real seconds.</summary>
    public float seconds = 3f;

    private float _left;

    public bool IsShowing => _left > 0f;

    public void Show(string text)
    {
        if (label is not null) label.Content = text;
        pill?.SetActive(true);
        _left = seconds;
    }

    public void Hide()
    {
        _left = 0f;
        pill?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_left <= 0f) return;
        _left -= Engine.Time.UnscaledDeltaTime;
        if (_left <= 0f) pill?.SetActive(false);
    }
}
