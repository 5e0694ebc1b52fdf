using System.Numerics;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>A coin picked up: "+50" rises from the middle of the screen and fades, and the coin counter jumps.</summary>
public sealed class CoinPopup : Component
{
    public PanalManager? manager;
    public Text? label;
    /// <summary>The coin counter's pill, grown for a moment.</summary>
    public RectTransform? counter;

    public float Duration = 1.1f;
    /// <summary>Canvas units the label rises over its life.</summary>
    public float Rise = 140f;

    public const string Text = "+50";

    /// <summary>Seconds the label has left on screen.</summary>
    public float Remaining { get; private set; }

    private int _seen;
    private Vector2 _start;
    private Vector2 _counterSize;

    protected override void OnStart()
    {
        if (label is not null) _start = label.RectTransform.AnchoredPosition;
        if (counter is not null) _counterSize = counter.SizeDelta;
    }

    protected override void OnFrame()
    {
        if (manager is null || label is null) return;
        // Only a coin: the completion bonus arrives with its own panel.
        if (manager.scorepoint - _seen == PanalManager.CoinValue)
        {
            Remaining = Duration;
            label.Object.SetActive(true);
        }
        _seen = manager.scorepoint;
        if (Remaining <= 0f) return;
        Remaining = MathF.Max(0f, Remaining - Engine.Time.UnscaledDeltaTime);
        float k = 1f - Remaining / Duration;
        label.RectTransform.AnchoredPosition = _start + new Vector2(0f, Rise * k);
        label.Color = label.Color.WithAlpha(MathF.Min(1f, 3f * (1f - k)));
        if (counter is not null) counter.SizeDelta = _counterSize * (1f + 0.12f * MathF.Sin(k * MathF.PI));
        if (Remaining <= 0f) label.Object.SetActive(false);
    }
}
