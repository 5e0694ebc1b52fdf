using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// On a panel that asks the player something mid-flight (the control chooser): while it is shown the game stands
/// still — the level clock, the aircraft and everything else — and it runs on when the panel goes.
/// </summary>
public sealed class StopsClockWhileShown : Component
{
    private bool _stopped;
    private float _before = 1f;

    protected override void OnActivated()
    {
        if (_stopped) return;
        _before = Engine.Time.TimeScale;
        Engine.Time.TimeScale = 0f;
        _stopped = true;
    }

    protected override void OnDeactivated()
    {
        if (!_stopped) return;
        _stopped = false;
        // A panel that stopped the game itself meanwhile (a crash under the chooser) keeps it stopped.
        if (Engine.Time.TimeScale == 0f) Engine.Time.TimeScale = _before;
    }
}
