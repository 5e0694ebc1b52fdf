using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>Keeps the interface demo alive: a bar that fills and empties, a ring that fills, a label that follows a slider.</summary>
public sealed class UiDemoAnimator : Component
{
    public Image? bar;
    public Image? ring;
    public Text? ringLabel;
    public Slider? slider;
    public Text? sliderLabel;

    /// <summary>Gets the keyboard focus at start, so Enter works without touching the mouse.</summary>
    public Selectable? firstFocus;

    /// <summary>Seconds for the bar to fill and empty once.</summary>
    public float period = 4f;

    private float _t;

    protected override void OnStart()
    {
        // Subscribed after the slider got its value, so that first value notifies nobody.
        slider?.OnValueChanged.AddListener(_ => ShowSliderValue());
        ShowSliderValue();
        Engine.Ui.Focus(firstFocus);
    }

    protected override void OnFrame()
    {
        // Real time, so the demo keeps moving even when something stops the game.
        _t += Engine.Time.UnscaledDeltaTime;
        float phase = _t % period / period;
        if (bar is not null) bar.FillAmount = phase < 0.5f ? phase * 2f : 2f - phase * 2f;
        if (ring is not null) ring.FillAmount = _t % (period * 0.75f) / (period * 0.75f);
        if (ringLabel is not null && ring is not null) ringLabel.Content = $"{ring.FillAmount * 100:0}%";
    }

    private void ShowSliderValue()
    {
        if (slider is null || sliderLabel is null) return;
        sliderLabel.Content = $"{slider.Value * 100:0}%";
    }
}
