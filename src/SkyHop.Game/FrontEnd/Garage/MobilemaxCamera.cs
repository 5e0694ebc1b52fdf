using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Math;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Garage;

/// <summary>
/// The showroom's hands-on camera: a finger (or the held primary mouse button) dragging orbits the target, two fingers
/// pinching, the mouse wheel or the zoom keys zoom, the held secondary button pans. While the player steers, the
/// auto-orbit <see cref="rac"/> is off; it comes back 1.5 seconds after the last input. Runs in the camera step.
/// </summary>
public sealed partial class MobilemaxCamera : Component
{
    public Transform? target;
    public Vector3 targetOffset;
    public float distance = 5f;
    public float maxDistance = 20f;
    public float minDistance = 0.6f;
    public float xSpeed = 5f;
    public float ySpeed = 5f;
    public int yMinLimit = -80;
    public int yMaxLimit = 80;
    public float zoomRate = 10f;
    public float panSpeed = 0.3f;
    public float zoomDampening = 5f;
    public float xDeg;
    public float yDeg;
    public float currentDistance;
    public float desiredDistance;
    public Quaternion currentRotation;
    public Quaternion desiredRotation;
    public Quaternion rotation;
    public Vector3 position;
    public Vector3 FirstPosition;
    public Vector3 SecondPosition;
    public Vector3 delta;
    public Vector3 lastOffset;
    public Vector3 lastOffsettemp;
    public RotateAroundCarMine? rac;

    /// <summary>Longest pan away from the target, metres; the player cannot push the aircraft off the screen.</summary>
    public float maxPanOffset = float.PositiveInfinity;

    /// <summary>The zoom keys only act while this object is shown (the garage panel); null lets them act always.</summary>
    public SceneObject? keyZoomWhile;

    /// <summary>Seconds after the last input before the auto-orbit resumes.</summary>
    public const float ResumeDelay = 1.5f;

    /// <summary>Own turn per processed touch while steering, degrees per second.</summary>
    public const float SteeringDrift = 10f;

    /// <summary>Distance from the aimed one at which a zoom counts as done, metres.</summary>
    public const float ZoomSettled = 0.005f;

    private bool _steeredLastFrame;

    protected override void OnActivated() => Init();

    protected override void OnStart() => Init();

    public void Init()
    {
        if (target is null)
        {
            var pivot = Engine.CreateObject("Cam Target");
            pivot.Transform.Position = Transform.Position + Transform.Forward * distance;
            target = pivot.Transform;
        }
        distance = Vector3.Distance(Transform.Position, target.Position);
        currentDistance = distance;
        desiredDistance = distance;
        position = Transform.Position;
        rotation = Transform.Rotation;
        currentRotation = rotation;
        desiredRotation = rotation;
        xDeg = Angles.Between(Vector3.UnitX, Transform.Right);
        yDeg = Angles.Between(Vector3.UnitY, Transform.Up);
    }

    protected override void OnCameraStep()
    {
        var auto = rac!;
        var input = Engine.Input;
        float zoom = ZoomInput(input);
        bool pan = input.GetMouseButton(1);
        var stick = PadOrbit(input);
        // A wheel notch is one frame of input; the camera eases on to the new distance after it.
        bool easing = MathF.Abs(desiredDistance - currentDistance) > ZoomSettled;
        if (input.TouchCount > 0 || zoom != 0f || pan || easing || stick != Vector2.Zero)
        {
            // Pick the drag up where the auto-orbit has carried the eye, instead of swinging back to the last drag.
            if (auto.IsActiveAndEnabled && !_steeredLastFrame) TakeOverFromOrbit();
            auto.Enabled = false;
            _steeredLastFrame = true;
            Steer(input, zoom, stick, pan || easing);
        }
        else
        {
            _steeredLastFrame = false;
            if (!auto.IsActiveAndEnabled) StartRoutine(enableRotation());
        }
    }

    private IEnumerator<Wait> enableRotation()
    {
        yield return Wait.Seconds(ResumeDelay);
        rac!.Enabled = true;
    }

    /// <summary>Yaw and pitch from the camera as it is now; the distance is kept.</summary>
    private void TakeOverFromOrbit()
    {
        var e = Transform.EulerAngles;
        xDeg = e.Y;
        yDeg = e.X > 180f ? e.X - 360f : e.X;
        currentDistance = Vector3.Distance(Transform.Position + targetOffset, target!.Position);
    }
}
