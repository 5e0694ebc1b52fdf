using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>The showcase's volume slider: it starts at the engine's master volume, writes it back and names it in its label.</summary>
public sealed class ShowcaseVolume : Component
{
    public Slider? slider;
    public Text? label;

    private readonly PercentTexts _texts = new("Volume ");
    private int _shown = -1;

    protected override void OnStart()
    {
        if (slider is null) return;
        slider.SetValueWithoutNotify(Engine.Audio.MasterVolume);
        slider.OnValueChanged.AddListener(SetVolume);
        ShowPercent(slider.NormalizedValue);
    }

    /// <summary>Master volume, 0..1; bound to the slider.</summary>
    public void SetVolume(float volume)
    {
        Engine.Audio.MasterVolume = volume;
        ShowPercent(Engine.Audio.MasterVolume);
    }

    private void ShowPercent(float fraction)
    {
        int percent = PercentTexts.PercentOf(fraction);
        if (label is null || percent == _shown) return;
        _shown = percent;
        label.Content = _texts[percent];
    }
}
