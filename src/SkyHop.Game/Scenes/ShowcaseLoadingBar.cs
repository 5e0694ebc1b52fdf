using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes;

/// <summary>A bar that fills and empties again over <see cref="period"/>, with its percentage beside it.</summary>
public sealed class ShowcaseLoadingBar : Component
{
    public Image? fill;
    public Text? percentLabel;

    /// <summary>Seconds to fill and empty once, real time.</summary>
    public float period = 5f;

    private readonly ShowcasePercentTexts _texts = new("");
    private float _t;
    private int _shown = -1;

    /// <summary>How full the bar is now, 0..1.</summary>
    public float Amount { get; private set; }

    protected override void OnFrame()
    {
        // Real time, so the bar keeps moving while something has the game stopped.
        float span = period > 0f && float.IsFinite(period) ? period : 5f;
        _t = (_t + Engine.Time.UnscaledDeltaTime) % span;
        float phase = _t / span;
        Amount = phase < 0.5f ? phase * 2f : 2f - phase * 2f;
        if (fill is not null) fill.FillAmount = Amount;

        int percent = ShowcasePercentTexts.PercentOf(Amount);
        if (percentLabel is null || percent == _shown) return;
        _shown = percent;
        percentLabel.Content = _texts[percent];
    }
}
