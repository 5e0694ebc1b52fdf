using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Flight;

/// <summary>
/// The trim tab: a small nose-down torque that grows with airspeed as the controls' own authority does. At cruise the
/// wings lift more than the aircraft weighs, so with the stick let go (a level attitude asked for) it would climb on
/// and on; trimmed, the attitude it settles at flies roughly level, and a player only steers up or down when the ring
/// is above or below. In a held turn the wings hold up less of the weight and the aircraft sinks: the HUD's height
/// and its low-flying warning say when to pull.
/// </summary>
public sealed class PitchTrim : Component
{
    /// <summary>Nose-down torque per m/s of forward speed, in the flight model's units of pitch input.</summary>
    public float trim = 0.1f;

    private Rigidbody? _body;
    private AeroplaneController? _model;

    protected override void OnStart()
    {
        _body = GetComponent<Rigidbody>();
        _model = GetComponent<AeroplaneController>();
    }

    protected override void OnPhysicsStep()
    {
        if (_body is null || _model is null || _body.IsKinematic) return;
        // Same frame and sense as the model's pitch torque: about the right axis, positive noses down.
        _body.AddTorque(Transform.Right * (trim * _model.ForwardSpeed * _model.m_AeroFactor));
    }
}
