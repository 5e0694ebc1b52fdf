using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>
/// A bar that fills and empties again over <see cref="period"/>. It carries no running percentage: a label whose
/// text changes every frame is laid out again every frame, and that allocates.
/// </summary>
public sealed class ShowcaseLoadingBar : Component
{
    public Image? fill;

    /// <summary>Seconds to fill and empty once, real time.</summary>
    public float period = 5f;

    private float _t;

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
    }
}
