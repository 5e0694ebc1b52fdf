using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Flight;

/// <summary>
/// Lets the level's wind carry the aircraft, through its body: the airframe's drag acts on its speed through the air
/// rather than over the ground (the clean airframe's alone: gear and air brakes do not make it a sail), so a headwind takes its own speed off the ground speed and a crosswind sets the
/// aircraft drifting sideways, which the flight model's pull towards the nose takes most of again; a gust across
/// the aircraft also rocks its wings, away from the side it comes from. The wind is slowed by the ground and fades
/// out below <see cref="surfaceLayer"/>, so a parked or rolling aircraft stays on its line.
/// </summary>
public sealed class WindDrift : Component
{
    public Wind? wind;

    /// <summary>Height above the ground, metres, from which the wind blows full; it fades to nothing at the ground.</summary>
    public float surfaceLayer = 30f;

    /// <summary>Roll torque, N·m per kg per m/s of gust across the aircraft.</summary>
    public float gustRoll = 0.8f;

    /// <summary>World-frame force, N, the wind put on the body in the last step.</summary>
    public Vector3 Force { get; private set; }

    /// <summary>World-frame torque, N·m, the gusts put on the body in the last step.</summary>
    public Vector3 Torque { get; private set; }

    private Rigidbody? _body;
    private AeroplaneController? _model;

    protected override void OnPhysicsStep()
    {
        (Force, Torque) = (Vector3.Zero, Vector3.Zero);
        if (wind is not { Blowing: true }) return;
        _body ??= GetComponent<Rigidbody>();
        _model ??= GetComponent<AeroplaneController>();
        if (_body is null || _model is null || _body.IsKinematic) return;
        float share = System.Math.Clamp(_model.Altitude / surfaceLayer, 0f, 1f);
        if (share <= 0f) return;
        Force = wind.Current * (_body.Mass * _model.m_OriginalDrag * share);
        float across = Vector3.Dot(wind.Gust, Transform.Right);
        Torque = -Transform.Forward * (across * gustRoll * _body.Mass * share);
        _body.AddForce(Force);
        _body.AddTorque(Torque);
    }
}
