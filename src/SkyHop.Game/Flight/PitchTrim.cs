using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Flight;

/// <summary>
/// The trim tab: a small nose-down torque that grows with airspeed as the controls' own authority does. At cruise the
/// wings lift more than the aircraft weighs, so with the stick let go (a level attitude asked for) it would climb on
/// and on; trimmed, the attitude it settles at flies roughly level, and a player only steers up or down when the ring
/// is above or below. In a steep turn the wings hold up less of the weight, so between <see cref="easeFrom"/> and
/// <see cref="easeTo"/> degrees of bank the trim gives way to a gentle pull and a held turn keeps its height.
/// </summary>
public sealed class PitchTrim : Component
{
    /// <summary>Nose-down torque per m/s of forward speed, in the flight model's units of pitch input.</summary>
    public float trim = 0.1f;

    /// <summary>Nose-up torque per m/s of forward speed once the trim has let go in a steep turn, so a held turn keeps its height.</summary>
    public float turnPull = 0.25f;

    /// <summary>Bank, degrees, from which the trim starts to let go, and at which it is gone (and the turn pull full).</summary>
    public float easeFrom = 20f;
    public float easeTo = 38f;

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
        float bank = MathF.Abs(_model.RollAngle) * Platform.Math.Rotation.Rad2Deg;
        float t = System.Math.Clamp((bank - easeFrom) / (easeTo - easeFrom), 0f, 1f);
        float eased = t * t * (3f - 2f * t);
        float pitch = trim * (1f - eased) - turnPull * eased;
        // Same frame and sense as the model's pitch torque: about the right axis, positive noses down.
        _body.AddTorque(Transform.Right * (pitch * _model.ForwardSpeed * _model.m_AeroFactor));
    }
}
