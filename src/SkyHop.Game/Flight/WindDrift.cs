using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Flight;

/// <summary>
/// Lets the level's wind carry the aircraft, through its body: the air moving across the aircraft pushes it sideways
/// (<see cref="sideDrag"/>), so a crosswind sets it drifting off its line, less the part the flight model's pull
/// towards the nose takes back, and the pilot must crab into it; a gust across the aircraft also rocks its wings,
/// away from the side it comes from. The wind along the aircraft is left out: the flight model's lift reads the
/// speed over the ground, so a headwind there would take lift away instead of giving it. The wind is slowed by the
/// ground and fades out below <see cref="surfaceLayer"/>, so a parked or rolling aircraft stays on its line.
/// </summary>
public sealed class WindDrift : Component
{
    public Wind? wind;

    /// <summary>Height above the ground, metres, from which the wind blows full; it fades to nothing at the ground.</summary>
    public float surfaceLayer = 30f;

    /// <summary>Sideways force, N per kg per m/s of wind across the aircraft (1/s).</summary>
    public float sideDrag = 0.6f;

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
        var right = Vector3.Cross(Vector3.UnitY, Transform.Forward);
        if (right.LengthSquared() < 1e-6f) return;
        right = Vector3.Normalize(right);
        Force = right * (Vector3.Dot(wind.Current, right) * sideDrag * _body.Mass * share);
        float across = Vector3.Dot(wind.Gust, right);
        Torque = -Transform.Forward * (across * gustRoll * _body.Mass * share);
        _body.AddForce(Force);
        _body.AddTorque(Torque);
    }
}
