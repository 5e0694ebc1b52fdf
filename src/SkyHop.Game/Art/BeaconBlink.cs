using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Blinks a beacon material on game time: lit for <see cref="OnSeconds"/> at the start of every <see cref="Period"/>
/// seconds, and again every <see cref="FlashSpacing"/> seconds after it for <see cref="Flashes"/> flashes in all (an
/// aircraft's double-flash strobe). With a <see cref="Fade"/>, each flash comes up and dies away as a filament's glow
/// does. A paused game holds the light as it is.
/// </summary>
public sealed class BeaconBlink : Component
{
    public Material? material;
    public Color onColor = Palette.Beacon;
    public Color offColor = Palette.BeaconDim;

    /// <summary>The lamps' halo, if they have one: lit with them.</summary>
    public DarkGlow? glow;

    /// <summary>Seconds from one flash (or group of flashes) to the next, and how long each flash lasts.</summary>
    public float Period = 1.4f;
    public float OnSeconds = 0.5f;

    /// <summary>Flashes at the start of each period, and the seconds from the start of one to the start of the next.</summary>
    public int Flashes = 1;
    public float FlashSpacing = 0.25f;

    /// <summary>Seconds a flash takes to come up to full, and again to die away before it ends; 0 switches it.</summary>
    public float Fade;

    private float _clock;

    protected override void OnFrame()
    {
        if (material is null) return;
        _clock = (_clock + Engine.Time.DeltaTime) % Period;
        float level = 0f;
        for (int flash = 0; flash < Flashes; flash++)
        {
            float into = _clock - flash * FlashSpacing;
            if (into < 0f || into >= OnSeconds) continue;
            level = Fade > 0f ? System.Math.Max(level, System.Math.Min(1f, System.Math.Min(into, OnSeconds - into) / Fade)) : 1f;
        }
        material.Color = level >= 1f ? onColor : level <= 0f ? offColor : Color.Lerp(offColor, onColor, level);
        if (glow is not null) glow.Strength = level;
    }
}
