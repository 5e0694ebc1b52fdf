namespace SkyHop.Platform.Physics;

/// <summary>A wheel of the attached rigid body; only its motor torque is simulated, as a push along the body's forward axis.</summary>
public sealed class WheelCollider : Collider
{
    public float Radius { get; set; } = 0.3f;

    /// <summary>Drive torque at the axle, N·m; positive drives forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque, N·m, 0 or more.</summary>
    public float BrakeTorque { get; set; }
}
