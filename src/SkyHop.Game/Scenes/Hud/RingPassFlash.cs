using SkyHop.Game.Art;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>Flashes each ring as it is flown through (the pick-up chime is the contact rules' own).</summary>
public sealed class RingPassFlash : Component
{
    public CourseGuide? guide;
    public RingFlash? flash;

    private int _seen;

    protected override void OnFrame()
    {
        if (guide is null || flash is null || guide.PassCount == _seen) return;
        _seen = guide.PassCount;
        if (guide.JustPassed is { } ring) flash.Play(ring.Transform);
    }
}
