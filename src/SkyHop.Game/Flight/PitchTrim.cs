using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Flight;

/// <summary>
/// The trim tab: a small nose-down torque that grows with airspeed as the controls' own authority does. At cruise the
/// wings lift more than the aircraft weighs, so with the stick let go (a level attitude asked for) it would climb on
/// and on; trimmed, the attitude it settles at flies roughly level, and a player only steers up or down when the ring
/// is above or below. In a steep turn the wings hold up less of the weight, so between <see cref="easeFrom"/> and
/// <see cref="easeTo"/> degrees of bank the trim lets go and a pull that grows with the bank keeps a held turn's height.
/// </summary>
public sealed class PitchTrim : Component
{
    /// <summary>Nose-down torque per m/s of forward speed, in the flight model's units of pitch input.</summary>
    public float trim = 0.1f;

    /// <summary>
    /// Nose-up torque per m/s of forward speed in a turn, per unit of the extra lift the bank calls for (1/cos bank − 1),
    /// so a held turn keeps its height.
    /// </summary>
    public float turnPull = 0.36f;

    /// <summary>Bank, degrees, from which the trim starts to let go, and at which it is gone.</summary>
    public float easeFrom = 15f;
    public float easeTo = 35f;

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
        float extraLift = 1f / MathF.Max(0.2f, MathF.Cos(MathF.Min(bank, 80f) * Platform.Math.Rotation.Deg2Rad)) - 1f;
        float pitch = trim * (1f - eased) - turnPull * extraLift;
        // Same frame and sense as the model's pitch torque: about the right axis, positive noses down.
        _body.AddTorque(Transform.Right * (pitch * _model.ForwardSpeed * _model.m_AeroFactor));
    }
}
