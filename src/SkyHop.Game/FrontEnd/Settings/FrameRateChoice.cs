using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Settings;

/// <summary>
/// The settings panel's frame-rate button: each press saves the next cap of <see cref="FrameRateSetting.Choices"/>
/// (the window follows at its next frame) and shows it on the button.
/// </summary>
public sealed class FrameRateChoice : Component
{
    /// <summary>The button's caption, showing the saved cap.</summary>
    public Text? label;

    protected override void OnStart() => Show(FrameRateSetting.Read(Engine.Prefs));

    /// <summary>Button: the next cap, after the last back to the first.</summary>
    public void Next()
    {
        int next = ChoiceCycle.After(FrameRateSetting.Choices, FrameRateSetting.Read(Engine.Prefs));
        Engine.Prefs.SetInt(FrameRateSetting.Key, next);
        Show(next);
    }

    private void Show(int cap)
    {
        if (label is not null) label.Content = FrameRateSetting.Label(cap);
    }
}
