using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Ads;

/// <summary>The ad test panel's line on the network's frequency cap: the rule and how long it holds interstitials back.</summary>
public sealed class FrequencyCapLine : Component
{
    public Text? label;

    /// <summary>Real seconds between two updates of the line.</summary>
    public float every = 0.5f;

    private float _wait;

    protected override void OnActivated()
    {
        _wait = 0f;
        Refresh();
    }

    protected override void OnFrame()
    {
        _wait -= Engine.Time.UnscaledDeltaTime;
        if (_wait <= 0f) Refresh();
    }

    private void Refresh()
    {
        _wait = every;
        if (label is null) return;
        label.Content = Engine.AdNetwork is { } sdk ? sdk.Settings.FrequencyCap.Describe() : "Ads off: no frequency cap";
    }
}
