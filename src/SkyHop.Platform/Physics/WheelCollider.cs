using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SkyHop.Platform.Physics;

/// <summary>
/// A wheel of the attached rigid body; only its motor torque is simulated, as a push along the body's forward axis.
/// Each step, while a ray down the body's own −Y from the wheel's centre finds ground within 1.5 radii, the body gets a
/// world force of MotorTorque / Radius along its own +Z, and brakes by up to BrakeTorque / Radius against its forward speed.
/// The wheel has no shape of its own: it never collides or triggers.
/// </summary>
public sealed class WheelCollider : Collider
{
    /// <summary>How far below the wheel's centre, in radii, the ground still counts as touched.</summary>
    internal const float GroundReach = 1.5f;

    /// <summary>Wheel radius, metres, above 0.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>Drive torque at the axle, N·m; positive drives forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque, N·m, 0 or more.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>True when the last step found ground under the wheel.</summary>
    public bool IsGrounded { get; internal set; }

    internal override RigidBodyShape? CreateShape(Vector3 lossyScale, out Quaternion axisRotation, out string? problem)
    {
        axisRotation = Quaternion.Identity;
        problem = null;
        return null;
    }

    /// <summary>Adds this step's drive and brake forces to the owner; called by the world before it steps.</summary>
    internal void Drive(PhysicsWorld world, float dt)
    {
        IsGrounded = false;
        if (Owner is not { Body: not null } body || !(Radius > 0f) || body.IsKinematic) return;
        GetWorldPose(out var centre, out var rotation);
        var down = Vector3.Transform(-Vector3.UnitY, rotation);
        IsGrounded = world.Raycast(centre, down, out _, Radius * GroundReach, body);
        if (!IsGrounded) return;

        var forward = Vector3.Transform(Vector3.UnitZ, body.Rotation);
        if (float.IsFinite(MotorTorque) && MotorTorque != 0f) body.AddForce(forward * (MotorTorque / Radius));
        if (float.IsFinite(BrakeTorque) && BrakeTorque > 0f)
        {
            float forwardSpeed = Vector3.Dot(body.Velocity, forward);
            // Never more than what stops the forward motion within this step, so a brake cannot drive backwards.
            float stopping = body.Mass * MathF.Abs(forwardSpeed) / dt;
            float brake = MathF.Min(BrakeTorque / Radius, stopping);
            body.AddForce(-MathF.Sign(forwardSpeed) * brake * forward);
        }
    }
}
