using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Flight;

/// <summary>
/// The landing gear: G (or the gamepad's north face button, or the player's own from the action map) raises and lowers it. The art's gear group slides up into
/// the fuselage and out again over <see cref="travelSeconds"/>; while it is out it drags on the air. It only comes up
/// once the aircraft is off the ground.
/// </summary>
public sealed class LandingGear : Component
{
    /// <summary>The key and pad button that work the gear: the player's, from the action map, once the aircraft starts.</summary>
    public Key toggleKey = Key.G;
    public GamepadButton toggleButton = GamepadButton.North;

    /// <summary>The art's gear group, moved as the gear travels.</summary>
    public SceneObject? gear;

    /// <summary>Drag of the gear while fully down, 1/s: the velocity loses this share each second.</summary>
    public float extraDrag = 0.05f;

    /// <summary>Seconds the gear takes from fully down to fully up.</summary>
    public float travelSeconds = 1.2f;

    /// <summary>How far the gear slides up into the fuselage, metres.</summary>
    public float retractLift = 1f;

    /// <summary>Height above the ground, metres, below which the gear stays down.</summary>
    public float minimumHeight = 3f;

    /// <summary>True while the gear is (or is going) down.</summary>
    public bool Down { get; private set; } = true;

    /// <summary>How far the gear is out: 1 fully down, 0 fully up.</summary>
    public float Extension { get; private set; } = 1f;

    private Rigidbody? _body;
    private AeroplaneController? _model;
    private Vector3 _restPosition;

    protected override void OnStart()
    {
        toggleKey = FrontEnd.Settings.Keys.ActionMap.KeyOf(Engine, FrontEnd.Settings.Keys.FlightAction.Gear, tilt: true);
        toggleButton = FrontEnd.Settings.Keys.ActionMap.PadOf(Engine, FrontEnd.Settings.Keys.FlightAction.Gear);
        _body = GetComponent<Rigidbody>();
        _model = GetComponent<AeroplaneController>();
        if (gear is not null) _restPosition = gear.Transform.LocalPosition;
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(toggleKey) || input.GetGamepadButtonDown(toggleButton)) Toggle();
        float step = travelSeconds > 0f ? Engine.Time.DeltaTime / travelSeconds : 1f;
        Extension = Down ? MathF.Min(1f, Extension + step) : MathF.Max(0f, Extension - step);
        if (gear is null) return;
        gear.Transform.LocalPosition = _restPosition + Vector3.UnitY * (retractLift * (1f - Extension));
        gear.SetActive(Extension > 0f);
    }

    /// <summary>Raises a lowered gear (in the air only) or lowers a raised one.</summary>
    public void Toggle()
    {
        if (Down && OnGround()) return;
        Down = !Down;
    }

    // A body held still (waiting on the runway, parked, crashed) is on the ground; without a flight model to measure
    // the height, a moving body is taken to be flying.
    private bool OnGround() => _body is null || _body.IsKinematic || _model is not null && _model.Altitude < minimumHeight + Art.AircraftSize.WheelDepthOf(Object);

    protected override void OnPhysicsStep()
    {
        if (_body is null || _body.IsKinematic || Extension <= 0f) return;
        _body.AddForce(-_body.Velocity * (extraDrag * Extension), ForceMode.Acceleration);
    }
}
