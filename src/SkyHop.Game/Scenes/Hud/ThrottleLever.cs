using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// The on-screen throttle: the lever's value 0..1 is the power the player asks for. The flight model takes its throttle
/// axis ("Vertical" for tilt, "Mouse Y" for the joystick) as a rate, so the lever feeds it the push that drives the
/// flown aircraft's throttle to the lever's value and holds it there. The scheme's throttle keys move the lever, which
/// then stays where it was left. It sits on the object named "Throttle", next to its scrollbar.
/// </summary>
public sealed class ThrottleLever : Component
{
    /// <summary>How fast a held throttle key moves the lever, full travel per second.</summary>
    public float keyRate = 0.6f;

    /// <summary>Throttle push per unit of difference between the lever and the engine's throttle.</summary>
    public float followGain = 10f;

    /// <summary>The joystick scheme's controls; while they are shown the joystick scheme is flown.</summary>
    public SceneObject? joystickControls;

    /// <summary>The coloured part of the track, filled up to the lever.</summary>
    public Image? fill;

    /// <summary>Shows the lever as a percentage.</summary>
    public Text? percent;

    private static readonly PercentTexts Percents = new("");

    private Scrollbar? _lever;
    private AeroplaneController? _aircraft;
    private string _shownFor = "";
    private int _shownPercent = -1;

    public bool JoystickScheme => joystickControls is { ActiveInHierarchy: true };

    /// <summary>The named axis the lever feeds in the current scheme.</summary>
    public string ThrottleAxis => JoystickScheme ? InputNames.MouseY : InputNames.Vertical;

    protected override void OnStart()
    {
        _lever = GetComponent<Scrollbar>();
        // The first frame drawn shows the lever where it is, not a full bar.
        if (_lever is not null) ShowLever(_lever.Value, _lever.Size);
    }

    protected override void OnFrame()
    {
        if (_lever is null) return;
        var input = Engine.Input;
        // The keys that open and close the throttle are the device's side of the same axis.
        float keys = input.GetDeviceAxis(ThrottleAxis);
        if (keys != 0f) _lever.Value += keys * keyRate * Engine.Time.DeltaTime;
        FeedThrottle();
        ShowLever(_lever.Value, _lever.Size);
    }

    // The push is worked out again before each step: the engine's throttle moves between frames.
    protected override void OnPhysicsStep()
    {
        if (_lever is not null) FeedThrottle();
    }

    /// <summary>The throttle-axis value that moves <paramref name="throttle"/> towards <paramref name="lever"/>.</summary>
    public static float PushTowards(float lever, float throttle, float gain) =>
        System.Math.Clamp((lever - throttle) * gain, -1f, 1f);

    private void FeedThrottle()
    {
        var input = Engine.Input;
        string axis = ThrottleAxis;
        if (axis != _shownFor)
        {
            // The axis the lever fed before now belongs to the stick again.
            if (_shownFor.Length > 0) input.SetVirtualAxis(_shownFor, 0f);
            _shownFor = axis;
        }
        // With no aircraft flown there is no throttle to move.
        var aircraft = FlownAircraft();
        input.SetVirtualAxis(axis, aircraft is null ? 0f : PushTowards(_lever!.Value, aircraft.Throttle, followGain));
    }

    private AeroplaneController? FlownAircraft()
    {
        if (_aircraft is { IsActiveAndEnabled: true }) return _aircraft;
        _aircraft = Engine.FindWithTag(Tags.Player)?.GetComponent<AeroplaneController>();
        return _aircraft;
    }

    protected override void OnDeactivated()
    {
        if (_shownFor.Length > 0) Engine.Input.SetVirtualAxis(_shownFor, 0f);
        _shownFor = "";
    }

    private void ShowLever(float value, float handleShare)
    {
        // The bar grows by its anchors rather than a fill amount, so its rounded top stays round.
        if (fill is not null) fill.RectTransform.AnchorMax = new System.Numerics.Vector2(1f, value * (1f - handleShare) + handleShare * 0.5f);
        int p = PercentTexts.PercentOf(value);
        if (percent is null || p == _shownPercent) return;
        _shownPercent = p;
        percent.Content = Percents[p];
    }
}
