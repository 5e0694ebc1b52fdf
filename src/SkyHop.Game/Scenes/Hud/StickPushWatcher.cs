using SkyHop.Game.Flight;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// Reports each new push of the drag joystick (its direction leaving zero) to <see cref="pushed"/>; the stick itself
/// takes the pointer events, so its click is seen here instead.
/// </summary>
public sealed class StickPushWatcher : Component
{
    public VJHandler? stick;
    public Action? pushed;

    private bool _wasPushed;

    protected override void OnFrame()
    {
        if (stick is null) return;
        bool now = stick.InputDirection != System.Numerics.Vector3.Zero;
        if (now && !_wasPushed) pushed?.Invoke();
        _wasPushed = now;
    }
}
