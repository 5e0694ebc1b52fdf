using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Flight;

/// <summary>
/// The aerodynamic flight model of every flyable aircraft: once per physics step <see cref="Move"/> turns five control
/// inputs into thrust, lift, drag, a pull of the velocity towards the nose and turning torques on the rigid body.
/// It never moves the transform itself except through the body.
/// </summary>
public class AeroplaneController : Component
{
    /// <summary>Engine force at full throttle, N.</summary>
    public float m_MaxEnginePower = 40f;
    /// <summary>Lift coefficient, N per (m/s)² of forward speed.</summary>
    public float m_Lift = 0.002f;
    /// <summary>Forward speed, m/s, at which lift has faded to nothing; 0 turns lift off.</summary>
    public float m_ZeroLiftSpeed = 300f;
    /// <summary>Roll torque per unit of roll input, N·m per m/s.</summary>
    public float m_RollEffect = 1f;
    /// <summary>Pitch torque per unit of pitch input, N·m per m/s.</summary>
    public float m_PitchEffect = 1f;
    /// <summary>Yaw torque per unit of yaw input, N·m per m/s.</summary>
    public float m_YawEffect = 0.2f;
    /// <summary>Yaw torque produced by banking, N·m per m/s at a 90° bank.</summary>
    public float m_BankedTurnEffect = 0.5f;
    /// <summary>Rate, 1/m, at which velocity and nose are pulled into line.</summary>
    public float m_AerodynamicEffect = 0.02f;
    /// <summary>Nose-up pitch input added while banked and the pitch input is 0.</summary>
    public float m_AutoTurnPitch = 0.5f;
    /// <summary>Strength of the automatic roll levelling when the roll input is 0, input per radian.</summary>
    public float m_AutoRollLevel = 0.2f;
    /// <summary>Strength of the automatic pitch levelling when the pitch input is 0, input per radian.</summary>
    public float m_AutoPitchLevel = 0.2f;
    /// <summary>Drag multiplier while the air brakes are on.</summary>
    public float m_AirBrakesEffect = 3f;
    /// <summary>Throttle change per second at full throttle input.</summary>
    public float m_ThrottleChangeSpeed = 0.3f;
    /// <summary>Extra linear drag, 1/s, per m/s of speed.</summary>
    public float m_DragIncreaseFactor = DefaultDragIncreaseFactor;

    public const float DefaultDragIncreaseFactor = 0.001f;

    /// <summary>Height above the ground found below the aircraft, metres (its world height when nothing is below).</summary>
    public float Altitude { get; private set; }
    /// <summary>Current throttle, 0..1.</summary>
    public float Throttle { get; private set; }
    public bool AirBrakes { get; private set; }
    /// <summary>Speed along the own forward axis, m/s, never below 0.</summary>
    public float ForwardSpeed { get; private set; }
    /// <summary>Current engine force, N.</summary>
    public float EnginePower { get; private set; }
    /// <summary>Bank angle, radians; positive with the right wing down.</summary>
    public float RollAngle { get; private set; }
    /// <summary>Pitch angle, radians; positive with the nose down.</summary>
    public float PitchAngle { get; private set; }
    public float RollInput { get; private set; }
    public float PitchInput { get; private set; }
    public float YawInput { get; private set; }
    public float ThrottleInput { get; private set; }

    public float m_OriginalDrag;
    public float m_OriginalAngularDrag;
    public float m_AeroFactor;
    public bool m_Immobilized;
    public float m_BankedTurnAmount;
    public Rigidbody? m_Rigidbody;
    public WheelCollider[]? m_WheelColliders;

    /// <summary>World-frame force, N, the last step asked of the body (thrust plus lift).</summary>
    public Vector3 AppliedForce { get; private set; }

    /// <summary>World-frame torque, N·m, the last step asked of the body.</summary>
    public Vector3 AppliedTorque { get; private set; }

    public float MaxEnginePower => m_MaxEnginePower;

    /// <summary>Level flight's top speed, m/s, at full throttle with the gear up (read once the scene has started).</summary>
    public float TopSpeed => LevelTopSpeed(m_MaxEnginePower / m_Rigidbody!.Mass, m_OriginalDrag, m_DragIncreaseFactor);

    /// <summary>
    /// The speed, m/s, at which an engine pull of <paramref name="enginePerKg"/> (m/s²) meets a drag of
    /// <paramref name="drag"/> (1/s) plus <paramref name="dragIncrease"/> (1/s per m/s) for every m/s.
    /// </summary>
    public static float LevelTopSpeed(float enginePerKg, float drag, float dragIncrease) =>
        dragIncrease > 0f
            ? (MathF.Sqrt(drag * drag + 4f * dragIncrease * enginePerKg) - drag) / (2f * dragIncrease)
            : enginePerKg / drag;

    /// <summary>Wheels get this drive torque, N·m, when the scene starts.</summary>
    private const float WheelMotorTorque = 0.18f;

    protected override void OnStart()
    {
        m_Rigidbody = GetComponent<Rigidbody>();
        m_OriginalDrag = m_Rigidbody!.Drag;
        m_OriginalAngularDrag = m_Rigidbody.AngularDrag;
        foreach (var child in Object.Children)
            foreach (var wheel in child.GetComponentsInChildren<WheelCollider>())
                if (wheel.IsActiveAndEnabled) wheel.MotorTorque = WheelMotorTorque;
    }

    /// <summary>One physics step of flight: roll, pitch, yaw and throttle each −1..1 (throttle as a rate), air brakes held.</summary>
    public void Move(float rollInput, float pitchInput, float yawInput, float throttleInput, bool airBrakes)
    {
        RollInput = System.Math.Clamp(rollInput, -1f, 1f);
        PitchInput = System.Math.Clamp(pitchInput, -1f, 1f);
        YawInput = System.Math.Clamp(yawInput, -1f, 1f);
        ThrottleInput = System.Math.Clamp(throttleInput, -1f, 1f);
        AirBrakes = airBrakes;

        MeasureAngles();
        AutoLevel();
        var body = m_Rigidbody!;
        ForwardSpeed = MathF.Max(0f, Transform.InverseTransformDirection(body.Velocity).Z);
        float dt = Engine.Time.FixedDeltaTime;
        ControlThrottle(dt);
        CalculateDrag(body);
        CalculateAerodynamicPull(body, dt);
        ApplyLinearForces(body);
        ApplyTorque(body);
        MeasureAltitude();
    }

    /// <summary>Stops the engine: the throttle input is held at −0.5 until <see cref="Reset"/>.</summary>
    public void Immobilize() => m_Immobilized = true;

    public void Reset() => m_Immobilized = false;

    private void MeasureAngles()
    {
        var flatForward = Transform.Forward;
        flatForward.Y = 0f;
        // Nose straight up or down: no heading to measure against, keep the last angles.
        if (flatForward.LengthSquared() <= 1e-12f) return;
        flatForward = Vector3.Normalize(flatForward);
        var localFlatForward = Transform.InverseTransformDirection(flatForward);
        PitchAngle = MathF.Atan2(localFlatForward.Y, localFlatForward.Z);
        var flatRight = Vector3.Cross(Vector3.UnitY, flatForward);
        var localFlatRight = Transform.InverseTransformDirection(flatRight);
        RollAngle = MathF.Atan2(localFlatRight.Y, localFlatRight.X);
    }

    private void AutoLevel()
    {
        m_BankedTurnAmount = MathF.Sin(RollAngle);
        if (RollInput == 0f) RollInput = -RollAngle * m_AutoRollLevel;
        if (PitchInput == 0f)
            PitchInput = -PitchAngle * m_AutoPitchLevel - MathF.Abs(m_BankedTurnAmount * m_BankedTurnAmount * m_AutoTurnPitch);
    }

    private void ControlThrottle(float dt)
    {
        if (m_Immobilized) ThrottleInput = -0.5f;
        Throttle = System.Math.Clamp(Throttle + ThrottleInput * dt * m_ThrottleChangeSpeed, 0f, 1f);
        EnginePower = Throttle * m_MaxEnginePower;
    }

    private void CalculateDrag(Rigidbody body)
    {
        float extra = body.Velocity.Length() * m_DragIncreaseFactor;
        body.Drag = AirBrakes ? (m_OriginalDrag + extra) * m_AirBrakesEffect : m_OriginalDrag + extra;
        body.AngularDrag = m_OriginalAngularDrag * ForwardSpeed;
    }

    private void CalculateAerodynamicPull(Rigidbody body, float dt)
    {
        var velocity = body.Velocity;
        float speed = velocity.Length();
        if (!(speed > 0f)) return;
        var forward = Transform.Forward;
        float alignment = Vector3.Dot(forward, velocity / speed);
        m_AeroFactor = alignment * alignment;
        float pull = System.Math.Clamp(ForwardSpeed * m_AeroFactor * m_AerodynamicEffect * dt, 0f, 1f);
        var pulled = velocity + (forward * ForwardSpeed - velocity) * pull;
        body.Velocity = pulled;
        if (pulled.LengthSquared() <= 1e-12f) return;
        var along = Rotation.LookRotation(pulled, Transform.Up);
        body.Rotation = Rotation.Slerp(body.Rotation, along, m_AerodynamicEffect * dt);
    }

    private void ApplyLinearForces(Rigidbody body)
    {
        var force = EnginePower * Transform.Forward;
        var liftDirection = Angles.SafeNormalize(Vector3.Cross(body.Velocity, Transform.Right));
        float zeroLiftFactor = m_ZeroLiftSpeed == 0f
            ? 0f
            : System.Math.Clamp((ForwardSpeed - m_ZeroLiftSpeed) / (0f - m_ZeroLiftSpeed), 0f, 1f);
        float lift = ForwardSpeed * ForwardSpeed * m_Lift * zeroLiftFactor * m_AeroFactor;
        force += liftDirection * lift;
        AppliedForce = force;
        body.AddForce(force);
    }

    private void ApplyTorque(Rigidbody body)
    {
        var torque = PitchInput * m_PitchEffect * Transform.Right
                     + YawInput * m_YawEffect * Transform.Up
                     - RollInput * m_RollEffect * Transform.Forward
                     + m_BankedTurnAmount * m_BankedTurnEffect * Transform.Up;
        AppliedTorque = torque * ForwardSpeed * m_AeroFactor;
        body.AddTorque(AppliedTorque);
    }

    private void MeasureAltitude()
    {
        // The ray leaves from the aircraft itself and skips its own body: starting it below the aircraft would
        // begin under the ground during the take-off run and landing, and the ground would go unseen.
        Altitude = Engine.Physics.Raycast(Transform.Position, -Vector3.UnitY, out var hit, float.PositiveInfinity, m_Rigidbody)
            ? hit.Distance
            : Transform.Position.Y;
    }
}
