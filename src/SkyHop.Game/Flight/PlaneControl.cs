using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Flight;

/// <summary>
/// The arcade flight controller: moves and turns its object directly every frame, without forces. "Horizontal" turns
/// and banks, "Vertical" pitches above a speed of 595, the <see cref="control"/> slider is the target speed, a cruise
/// pull holds about 700, and the aircraft sinks while the throttle is low and brakes on the ground.
/// </summary>
public class PlaneControl : Component
{
    /// <summary>Non-zero: only the heading is published.</summary>
    public int gameover;
    /// <summary>The aircraft heading, Euler Y in degrees, published every frame. Class-wide: kept across scene loads.</summary>
    public static float airplaneangley;
    public float rotationx, rotationy, rotationz;
    public float positionx, positiony, positionz;
    /// <summary>Forward speed; the object moves speed / 10 metres per second along its own forward axis.</summary>
    public float speed;
    public float uplift;
    public Component? stick;
    /// <summary>The throttle slider; its value is the target speed (range at least 0..700).</summary>
    public Slider? control;
    public bool isGameOver, isGamePause, isMissionComplete;
    /// <summary>True while the brake button is held.</summary>
    public bool accelinput;
    public bool buttoninput;
    /// <summary>Vertical drift rate in the air below full throttle; the object moves turnspeed / 10 metres per second along its up axis.</summary>
    public float turnspeed;

    public PlaneControl() => turnspeed = -50f;

    protected override void OnFrame()
    {
        airplaneangley = Transform.EulerAngles.Y;
        if (gameover != 0) return;
        float dt = Engine.Time.DeltaTime;
        bool grounded = GroundTriggerScript.triggered == 1;

        Steer(dt, grounded);
        Transform.Translate(Vector3.UnitZ * (speed / 10f * dt));
        Refresh();
        Level(dt);
        float target = control!.Value;
        Accelerate(dt, target, grounded);
        if (grounded && uplift < 0f && target < 1f) uplift = 0f;
        if (target < 699f && !grounded) Transform.Translate(Vector3.UnitY * (turnspeed * dt / 10f));
        if (grounded && speed < 10f && target < 1f) speed = 0f;
    }

    private void Steer(float dt, bool grounded)
    {
        var input = Engine.Input;
        if (speed > 595f) RollPitch(Vector3.UnitX, input.GetAxis(InputNames.Vertical) * dt * 10f);
        Transform.Rotate(Vector3.UnitY, input.GetAxis(InputNames.Horizontal) * dt * 100f, Space.World);
        if (!grounded) RollPitch(Vector3.UnitZ, input.GetAxis(InputNames.Horizontal) * dt * -50f);
        // The bank limit looks at last frame's roll: past 45° it cancels the bank rotation.
        float h = input.GetAxis(InputNames.Horizontal);
        if (h < 0f && rotationz > 45f && rotationz < 90f) RollPitch(Vector3.UnitZ, dt * -50f);
        if (h > 0f && rotationz > 270f && rotationz < 315f) RollPitch(Vector3.UnitZ, dt * 50f);
    }

    private void Refresh()
    {
        var e = Transform.EulerAngles;
        rotationx = MathF.Truncate(e.X);
        rotationy = MathF.Truncate(e.Y);
        rotationz = MathF.Truncate(e.Z);
        var p = Transform.Position;
        positionx = MathF.Truncate(p.X);
        positiony = MathF.Truncate(p.Y);
        positionz = MathF.Truncate(p.Z);
    }

    private void Level(float dt)
    {
        var input = Engine.Input;
        if (input.GetAxis(InputNames.Horizontal) == 0f)
        {
            float z = rotationz;
            if (z > 0f && z < 90f) RollPitch(Vector3.UnitZ, dt * -50f);
            else if (z > 270f) RollPitch(Vector3.UnitZ, dt * 50f);
            else if (z > 180f && z < 270f) RollPitch(Vector3.UnitZ, dt * -50f);
            else if (z > 90f && z < 180f) RollPitch(Vector3.UnitZ, dt * 50f);
        }
        if (input.GetAxis(InputNames.Vertical) == 0f)
        {
            float x = rotationx;
            if (x > 0f && x < 180f) RollPitch(Vector3.UnitX, dt * -50f);
            else if (x > 180f) RollPitch(Vector3.UnitX, dt * 50f);
        }
    }

    private void Accelerate(float dt, float target, bool grounded)
    {
        if (speed < target)
        {
            speed += 70f * dt;
            if (speed > 400f) Transform.Translate(Vector3.UnitY * (60f * dt / 10f));
        }
        if (grounded && target < 699f && speed > 0f) speed -= 240f * dt;
        if (grounded && target < 100f && speed > 0f) speed -= 240f * dt;
        if (!CruiseHeld() && speed > 595f && speed < 700f) speed += 240f * dt;
        if (!CruiseHeld() && speed > 700f) speed -= 240f * dt;
    }

    // The platform's own button query: on-screen buttons do not hold the cruise pull.
    private bool CruiseHeld() => Engine.Input.GetDeviceButton(InputNames.Fire1) || Engine.Input.GetDeviceButton(InputNames.Fire2);

    private void RollPitch(Vector3 localAxis, float degrees) => Transform.Rotate(localAxis, degrees);

    /// <summary>Brake button pressed: the speed drops to 0.1 at once.</summary>
    public void BrakeClicked()
    {
        accelinput = true;
        speed = 0.1f;
    }

    /// <summary>Brake button released.</summary>
    public void BrakeReleased() => accelinput = false;

    /// <summary>Back to the start-up scene.</summary>
    public void Restart() => Engine.Scenes.Load(0);
}
