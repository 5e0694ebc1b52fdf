using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Math;

namespace SkyHop.Game.Flight;

/// <summary>
/// A runway is ground too: meeting a solid surface that is not terrain (a runway, a landing strip) sinking fast, steeply
/// banked or nose down is a crash, as a dive into the terrain is, instead of a tumble along the tarmac.
/// </summary>
public sealed class HardTouchdown : Component
{
    /// <summary>Fastest sink, m/s, that the gear takes.</summary>
    public float maxSinkRate = 6f;
    /// <summary>Steepest bank, degrees, at which the wheels still touch first.</summary>
    public float maxBank = 35f;
    /// <summary>Steepest nose-down pitch, degrees, of a touchdown.</summary>
    public float maxNoseDown = 15f;

    public playerContrils? rules;

    private Rigidbody? _body;
    private AeroplaneController? _model;
    private float _sink;
    private float _bank;
    private float _noseDown;

    protected override void OnStart()
    {
        _body = GetComponent<Rigidbody>();
        _model = GetComponent<AeroplaneController>();
        rules ??= GetComponent<playerContrils>();
    }

    // The contact has already changed the velocity when it is reported, so the step before it is what counts.
    protected override void OnPhysicsStep()
    {
        if (_body is null || _model is null) return;
        _sink = -_body.Velocity.Y;
        _bank = MathF.Abs(_model.RollAngle) * Rotation.Rad2Deg;
        _noseDown = _model.PitchAngle * Rotation.Rad2Deg;
    }

    protected override void OnCollisionBegan(SceneObject other)
    {
        if (other.Tag == Tags.Terrain || rules is null || _body is null || _body.IsKinematic) return;
        if (IsHard(_sink, _bank, _noseDown)) rules.CrashOnGround();
    }

    /// <summary>Whether a touchdown sinking at <paramref name="sink"/> m/s, banked and pitched by these degrees, is a crash.</summary>
    public bool IsHard(float sink, float bank, float noseDown) => sink > maxSinkRate || bank > maxBank || noseDown > maxNoseDown;
}
