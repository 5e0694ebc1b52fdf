using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Flight;

/// <summary>A simple thrust model: full tilt one way pushes the body forward and up, the other way back and down; A and D turn it.</summary>
public class AirPlane : Component
{
    /// <summary>Speed, m/s, from which the thrust follows the measured speed.</summary>
    public float maxSpeed;
    /// <summary>Speed, m/s, at or below which braking also pushes down.</summary>
    public float decAltSpeed;
    /// <summary>Speed, m/s, at or above which thrusting also pushes up.</summary>
    public float incAltSpeed;
    /// <summary>Measured speed of the last step: the world Z of the velocity, m/s.</summary>
    public float curSpeed;
    /// <summary>Forward thrust, N: the last measured speed that reached <see cref="maxSpeed"/>.</summary>
    public float applySpeed;
    /// <summary>Backward braking force, N.</summary>
    public float airBrakeForce;
    public Rigidbody? myRigid;

    /// <summary>Own-frame force, N, the last step asked of the body.</summary>
    public Vector3 AppliedRelativeForce { get; private set; }

    /// <summary>Up or down push, N, that goes with thrusting or braking.</summary>
    private const float AltitudeForce = 5f;

    /// <summary>Turn rate of the A and D keys, degrees per second.</summary>
    private const float KeyTurnRate = 15f;

    protected override void OnStart() => myRigid = GetComponent<Rigidbody>();

    protected override void OnPhysicsStep()
    {
        curSpeed = myRigid!.Velocity.Z;
        if (curSpeed >= maxSpeed) applySpeed = curSpeed;
        var force = Vector3.Zero;
        // Only a full tilt counts: the comparisons are exact on purpose.
        if (Engine.Input.Acceleration.X == 1.0f)
        {
            force += Vector3.UnitZ * applySpeed;
            if (curSpeed >= incAltSpeed) force += Vector3.UnitY * AltitudeForce;
        }
        if (Engine.Input.Acceleration.X == -1.0f)
        {
            force -= Vector3.UnitZ * airBrakeForce;
            if (curSpeed <= decAltSpeed) force -= Vector3.UnitY * AltitudeForce;
        }
        AppliedRelativeForce = force;
        if (force != Vector3.Zero) myRigid.AddRelativeForce(force);
    }

    protected override void OnFrame()
    {
        float dt = Engine.Time.DeltaTime;
        if (Engine.Input.GetKey(Key.A)) Transform.Rotate(Vector3.UnitY, -KeyTurnRate * dt);
        if (Engine.Input.GetKey(Key.D)) Transform.Rotate(Vector3.UnitY, KeyTurnRate * dt);
    }
}
