using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Math;

namespace SkyHop.Game.Flight;

/// <summary>
/// Turns the player's controls into the flight model's five inputs once per physics step, in one of two schemes:
/// tilt (the tilt asks for a bank and pitch angle, "Vertical" is the throttle) or joystick (the stick gives pitch and a
/// fifth of roll directly, "Mouse Y" is the throttle).
/// </summary>
public class AeroplaneUserControl4Axis : Component
{
    /// <summary>Bank angle, degrees, that a full tilt asks for.</summary>
    public float maxRollAngle = 80f;
    /// <summary>Pitch angle, degrees, that a full tilt asks for.</summary>
    public float maxPitchAngle = 80f;
    /// <summary>Scheme: true tilt, false joystick. Written by the level manager; the next physics step uses it.</summary>
    public bool tillt_control = true;
    public SceneObject? v_input;
    public AeroplaneController? m_Aeroplane;
    public float m_Throttle;
    public bool m_AirBrakes;
    public float m_Yaw;
    public float pitch;
    public float roll;
    public Transform? joystick;
    /// <summary>The player's invert-pitch setting, read when the aircraft starts: pushing forward raises the nose.</summary>
    public bool invertPitch;
    /// <summary>The easy difficulty's pull toward the next ring, added to the asked bank and pitch in the tilt scheme.</summary>
    public SteeringAssist? assist;

    /// <summary>Share of the stick's left/right that becomes roll in the joystick scheme.</summary>
    private const float JoystickRollShare = 0.2f;

    protected override void OnCreated() => m_Aeroplane = GetComponent<AeroplaneController>();

    protected override void OnStart() => invertPitch = FrontEnd.Settings.PlayerSettings.InvertPitch.IsOn(Engine);

    protected override void OnPhysicsStep()
    {
        var input = Engine.Input;
        if (tillt_control)
        {
            roll = input.GetAxis(InputNames.MouseX);
            pitch = input.GetAxis(InputNames.MouseY);
            m_Throttle = input.GetAxis(InputNames.Vertical);
        }
        else
        {
            pitch = input.GetAxis(InputNames.Vertical);
            roll = input.GetAxis(InputNames.Horizontal) * JoystickRollShare;
            m_Throttle = input.GetAxis(InputNames.MouseY);
        }
        if (invertPitch) pitch = -pitch;
        m_AirBrakes = input.GetButton(InputNames.Fire1);
        m_Yaw = input.GetAxis(InputNames.Horizontal);
        if (tillt_control)
        {
            // The assist leans the asked attitude a few degrees; "Mouse Y" asks for the nose down.
            if (assist is not null)
            {
                var (bank, noseUp) = assist.Pull();
                roll += bank / maxRollAngle;
                pitch -= noseUp / maxPitchAngle;
            }
            // The tilt is a target attitude; the input is the correction towards it.
            roll = System.Math.Clamp(roll * maxRollAngle * Rotation.Deg2Rad - m_Aeroplane!.RollAngle, -1f, 1f);
            pitch = System.Math.Clamp(pitch * maxPitchAngle * Rotation.Deg2Rad - m_Aeroplane.PitchAngle, -1f, 1f);
        }
        m_Aeroplane!.Move(roll, pitch, m_Yaw, m_Throttle, m_AirBrakes);
    }
}
