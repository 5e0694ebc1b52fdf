using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Flight;

/// <summary>
/// A demo pilot that works the on-screen controls as a player would, never the transform: full throttle, a gentle
/// pull-up once the aircraft is fast enough, then a slow turn once it is high enough.
/// </summary>
public class TakeoffPilot : Component
{
    /// <summary>The aircraft's stick mapping; its scheme decides which axes the pilot works.</summary>
    public AeroplaneUserControl4Axis? controls;
    /// <summary>Forward speed, m/s, at which the pilot starts to pull up.</summary>
    public float rotateSpeed = 22f;
    /// <summary>Altitude, metres, from which the pilot banks into a turn.</summary>
    public float turnAltitude = 40f;
    /// <summary>Tilt asked for while climbing (negative is nose up) and while turning (positive banks right).</summary>
    public float climbTilt = -0.1f;
    public float turnTilt = 0.2f;

    protected override void OnFrame()
    {
        var model = controls?.m_Aeroplane;
        if (model is null) return;
        float throttle = model.Throttle < 1f ? 1f : 0f;
        float pitch = model.ForwardSpeed >= rotateSpeed ? climbTilt : 0f;
        float bank = model.Altitude >= turnAltitude ? turnTilt : 0f;
        var input = Engine.Input;
        if (controls!.tillt_control)
        {
            input.SetVirtualAxis(InputNames.Vertical, throttle);
            input.SetVirtualAxis(InputNames.MouseY, pitch);
            input.SetVirtualAxis(InputNames.MouseX, bank);
        }
        else
        {
            // The stick gives pitch directly and a fifth of its left/right as roll.
            input.SetVirtualAxis(InputNames.MouseY, throttle);
            input.SetVirtualAxis(InputNames.Vertical, pitch * 3f);
            input.SetVirtualAxis(InputNames.Horizontal, bank);
        }
    }
}
