using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>
/// Gives the input layer the player's keys for the control scheme being flown (see the action map), when the aircraft
/// starts and whenever the scheme changes in flight.
/// </summary>
public sealed class PlayerKeys : Component
{
    private AeroplaneUserControl4Axis? _stick;
    private bool? _appliedTilt;

    protected override void OnStart()
    {
        _stick = GetComponent<AeroplaneUserControl4Axis>();
        OnFrame();
    }

    protected override void OnActivated() => _appliedTilt = null;

    protected override void OnFrame()
    {
        bool tilt = _stick?.tillt_control ?? true;
        if (_appliedTilt == tilt) return;
        _appliedTilt = tilt;
        FrontEnd.Settings.Keys.ActionMap.Apply(Engine, tilt);
    }
}
