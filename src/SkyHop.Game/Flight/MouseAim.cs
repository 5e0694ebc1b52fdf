using System.Numerics;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Math;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Flight;

/// <summary>
/// Mouse aim for the tilt scheme: the aircraft flies towards where the pointer points. The pointer's ray from the
/// camera marks a point <see cref="reach"/> metres out (the same reach as the flight-path marker, so a pointer on the
/// marker asks for nothing new); its bearing from the aircraft's track asks for a bank and its elevation for a pitch,
/// through the tilt axes "Mouse X" and "Mouse Y". M or a right click turns it on and off; the choice is saved.
/// </summary>
public sealed class MouseAim : Component
{
    public const Key ToggleKey = Key.M;
    /// <summary>Mouse button that toggles it: 1, the secondary one.</summary>
    public const int ToggleButton = 1;

    /// <summary>Distance, metres, along the pointer's ray to the point aimed at.</summary>
    public float reach = 400f;
    /// <summary>Turn rate, degrees per second, asked per degree between the track and the aimed point, and its limit.</summary>
    public float turnPerDegree = 0.8f;
    public float maxTurnRate = 18f;
    /// <summary>Bank, degrees, per degree per second of turn asked, and per degree per second the turn falls short.</summary>
    public float bankPerTurnRate = 2f;
    public float turnRateGain = 1.5f;
    public float maxBank = 45f;
    /// <summary>
    /// Pitch, degrees, asked per degree the flight path is off the aimed point's elevation, and how fast, per second,
    /// that error moves the pitch held; and the pitch limit.
    /// </summary>
    public float pathGain = 1.5f;
    public float pathHold = 1f;
    public float maxPitch = 20f;

    /// <summary>True while the pointer steers.</summary>
    public bool On { get; private set; }

    /// <summary>Set while someone else (the demo pilot) flies the aircraft through the same axes.</summary>
    public bool handedOver;

    /// <summary>The world point the pointer marks this step (valid while <see cref="On"/> and the camera is found).</summary>
    public Vector3 AimPoint { get; private set; }

    private AeroplaneUserControl4Axis? _stick;
    private Rigidbody? _body;
    private Camera? _camera;
    private bool _fed;
    private float _lastTrack;
    private bool _hasTrack;
    private float _heldPitch;

    protected override void OnStart()
    {
        _stick = GetComponent<AeroplaneUserControl4Axis>();
        _body = GetComponent<Rigidbody>();
        On = MouseAimSetting.Setting.IsOn(Engine);
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(ToggleKey) || input.GetMouseButtonDown(ToggleButton)) Set(!On);
    }

    /// <summary>Turns mouse aim on or off and saves the choice.</summary>
    public void Set(bool on)
    {
        if (On == on) return;
        On = on;
        MouseAimSetting.Setting.Write(Engine, on ? 1 : 0);
        Engine.Log.Info(on ? "Mouse aim on." : "Mouse aim off.");
        if (!on) LetGo();
    }

    protected override void OnPhysicsStep()
    {
        if (!On || handedOver || _stick is not { tillt_control: true } || _body is null || !FindCamera()) return;
        var input = Engine.Input;
        var screen = new Vector2(MathF.Max(1, input.ScreenWidth), MathF.Max(1, input.ScreenHeight));
        var view = _camera!.ViewFor(screen.X / screen.Y);
        AimPoint = view.Position + RayThrough(view, Vector2.Clamp(input.PointerPosition, Vector2.Zero, screen), screen) * reach;

        var velocity = _body.Velocity;
        var track = velocity.LengthSquared() > 1f ? velocity : Transform.Forward;
        var toAim = AimPoint - Transform.Position;
        float heading = LevelGeometry.HeadingOf(track);
        float dt = Engine.Time.FixedDeltaTime;
        float turnRate = _hasTrack && dt > 0f ? Angles.DeltaAngle(_lastTrack, heading) / dt : 0f;
        (_lastTrack, _hasTrack) = (heading, true);
        // The turn asked for eases off as the aim comes round, and the bank follows how fast it is really turning,
        // so the aircraft rolls out onto the aimed point instead of swinging past it.
        float wantedRate = System.Math.Clamp(Angles.DeltaAngle(heading, LevelGeometry.HeadingOf(toAim)) * turnPerDegree, -maxTurnRate, maxTurnRate);
        float bank = System.Math.Clamp(wantedRate * bankPerTurnRate + turnRateGain * (wantedRate - turnRate), -maxBank, maxBank);
        // The pitch held moves only while the flight path is off the aim, so a pointer on the flight-path marker
        // keeps the climb or descent as it is (asking for the aim's own elevation would chase the marker).
        float pathError = LevelGeometry.ElevationOf(toAim) - LevelGeometry.ElevationOf(track);
        _heldPitch = System.Math.Clamp(_heldPitch + pathHold * pathError * dt, -maxPitch, maxPitch);
        float pitch = System.Math.Clamp(_heldPitch + pathGain * pathError, -maxPitch, maxPitch);
        input.SetVirtualAxis(InputNames.MouseX, bank / _stick.maxRollAngle);
        // "Mouse Y" asks for the nose down, unless the player's invert-pitch setting turns the mapping round.
        input.SetVirtualAxis(InputNames.MouseY, (_stick.invertPitch ? pitch : -pitch) / _stick.maxPitchAngle);
        _fed = true;
    }

    protected override void OnDeactivated() => LetGo();

    private void LetGo()
    {
        (_hasTrack, _heldPitch) = (false, 0f);
        if (!_fed) return;
        _fed = false;
        Engine.Input.SetVirtualAxis(InputNames.MouseX, 0f);
        Engine.Input.SetVirtualAxis(InputNames.MouseY, 0f);
    }

    private bool FindCamera()
    {
        if (_camera is { IsActiveAndEnabled: true }) return true;
        _camera = Engine.FindWithTag(Tags.MainCamera)?.GetComponent<Camera>();
        return _camera is not null;
    }

    /// <summary>The world direction of the camera's ray through a window pixel (origin top-left).</summary>
    public static Vector3 RayThrough(in ViewProjection view, Vector2 pixel, Vector2 screen)
    {
        float tan = MathF.Tan(view.FieldOfView * Rotation.Deg2Rad * 0.5f);
        float x = (pixel.X / screen.X * 2f - 1f) * tan * view.Aspect;
        float y = (1f - pixel.Y / screen.Y * 2f) * tan;
        return Vector3.Normalize(Vector3.Transform(new Vector3(x, y, 1f), view.Rotation));
    }
}
