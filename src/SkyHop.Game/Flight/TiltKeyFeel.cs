using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Flight;

/// <summary>
/// How the arrow keys feel in the tilt scheme. A bank key ramps the asked bank up instead of jumping to full, so a tap
/// is a small correction, and lets it back to level a little faster once released. The pitch keys work a lever: the
/// asked pitch moves while a key is held and stays where it was left, so the aircraft keeps the flight path the player
/// set instead of dropping its nose back. In the joystick scheme the keys act at once, as the stick's own keys do.
/// </summary>
public sealed class TiltKeyFeel : Component
{
    /// <summary>Share, 0..1, of a full tilt's bank that a held bank key asks for.</summary>
    public float bankReach = 1f;

    /// <summary>Seconds a held bank key takes to ask for the full bank, and a released one to ask for level again.</summary>
    /// <remarks>A slower rise left a person's short tap at a few degrees of bank: too little to close on a ring.</remarks>
    public float bankRiseSeconds = 0.25f;
    public float bankFallSeconds = 0.2f;

    /// <summary>Seconds a held pitch key takes to move the asked pitch from level to the full pitch.</summary>
    /// <remarks>
    /// Slow on purpose: the lever adds up every press, so with a person's reaction time a faster one overshoots and the
    /// flight path swings by ten degrees either way.
    /// </remarks>
    public float pitchLeverSeconds = 6f;

    private AeroplaneUserControl4Axis? _stick;
    private bool? _appliedTilt;

    protected override void OnStart() => _stick = GetComponent<AeroplaneUserControl4Axis>();

    protected override void OnActivated() => _appliedTilt = null;

    protected override void OnFrame()
    {
        bool tilt = _stick?.tillt_control ?? true;
        if (_appliedTilt == tilt) return;
        _appliedTilt = tilt;
        var input = Engine.Input;
        input.SetKeyResponse(InputNames.MouseX, tilt ? KeyResponse.Ramp(bankRiseSeconds, bankFallSeconds, bankReach) : KeyResponse.Immediate);
        input.SetKeyResponse(InputNames.MouseY, tilt ? KeyResponse.Lever(pitchLeverSeconds) : KeyResponse.Immediate);
        input.CentreKeyAxes();
    }
}
