using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Blinks a beacon material on game time: lit for <see cref="OnSeconds"/> at the start of every <see cref="Period"/>
/// seconds, and again every <see cref="FlashSpacing"/> seconds after it for <see cref="Flashes"/> flashes in all (an
/// aircraft's double-flash strobe). A paused game holds the light as it is.
/// </summary>
public sealed class BeaconBlink : Component
{
    public Material? material;
    public Color onColor = Palette.Beacon;
    public Color offColor = Palette.BeaconDim;

    /// <summary>Seconds from one flash (or group of flashes) to the next, and how long each flash lasts.</summary>
    public float Period = 1.4f;
    public float OnSeconds = 0.5f;

    /// <summary>Flashes at the start of each period, and the seconds from the start of one to the start of the next.</summary>
    public int Flashes = 1;
    public float FlashSpacing = 0.25f;

    private float _clock;

    protected override void OnFrame()
    {
        if (material is null) return;
        _clock = (_clock + Engine.Time.DeltaTime) % Period;
        int flash = (int)(_clock / FlashSpacing);
        bool lit = _clock < OnSeconds || (flash > 0 && flash < Flashes && _clock - flash * FlashSpacing < OnSeconds);
        material.Color = lit ? onColor : offColor;
    }
}
