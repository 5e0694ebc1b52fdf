using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Loading;

/// <summary>A ring that sweeps round and round while a screen loads: it fills clockwise, then empties the same way.</summary>
public sealed class ActivityRing : Component
{
    public Image? ring;
    /// <summary>Seconds for one fill or one emptying.</summary>
    public float sweepSeconds = 0.8f;

    private float _phase;

    protected override void OnFrame()
    {
        if (ring is null) return;
        // Real time: the ring shows the game is alive even while a panel has stopped the clock.
        _phase = (_phase + Engine.Time.UnscaledDeltaTime / sweepSeconds) % 2f;
        bool filling = _phase < 1f;
        // Emptying draws the arc that ends at twelve o'clock, so its tail runs on clockwise after the head.
        ring.FillClockwise = filling;
        ring.FillAmount = filling ? _phase : 2f - _phase;
    }
}
