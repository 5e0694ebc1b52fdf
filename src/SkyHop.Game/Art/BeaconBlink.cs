using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>Blinks a beacon material: lit for <see cref="OnSeconds"/> of every <see cref="Period"/> seconds of game time.</summary>
public sealed class BeaconBlink : Component
{
    public Material? material;
    public Color onColor = Palette.Beacon;
    public Color offColor = Palette.BeaconDim;

    /// <summary>Seconds from one flash to the next, and how long each flash lasts.</summary>
    public float Period = 1.4f;
    public float OnSeconds = 0.5f;

    private float _clock;

    protected override void OnFrame()
    {
        if (material is null) return;
        _clock = (_clock + Engine.Time.DeltaTime) % Period;
        material.Color = _clock < OnSeconds ? onColor : offColor;
    }
}
