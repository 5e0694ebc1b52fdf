using SkyHop.Game.Courses;
using SkyHop.Game.Flight;
using SkyHop.Game.FrontEnd.Settings.Keys;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// The first flight's lessons, one short prompt at a time, each gone as soon as the player has done it: throttle up,
/// lift off, gear up, bank and turn, marker in the frame, through a ring, line up, land, brake. They run on Day 1 of a
/// save that has not finished or skipped them; landing the level, or SKIP (Backspace), puts them away for good.
/// </summary>
public sealed class FirstFlightPrompts : Component
{
    public enum Step { ThrottleUp, LiftOff, GearUp, BankAndTurn, MarkerInFrame, PassRing, LineUp, Land, Brake, Done }

    public const Key SkipKey = Key.Backspace;

    /// <summary>The prompts in step order for a control scheme, naming the player's own keys.</summary>
    public static string[] Prompts(Engine engine, bool tilt)
    {
        string Of(FlightAction a) => KeyText(ActionMap.KeyOf(engine, a, tilt));
        var (left, right) = tilt ? (FlightAction.BankLeft, FlightAction.BankRight) : (FlightAction.RudderLeft, FlightAction.RudderRight);
        return
        [
            $"Throttle up: hold {Of(FlightAction.ThrottleUp)} to full power",
            $"Lift off: at speed, hold {Of(FlightAction.NoseUp)} to raise the nose",
            $"Gear up: press {Of(FlightAction.Gear)} now you are flying",
            $"Bank and turn: hold {Of(left)} or {Of(right)} until the nose swings round",
            "Steer the green marker into the gold frame",
            "Keep the marker in the frame and fly through the ring",
            $"Line up: put the marker on LAND HERE, gear down ({Of(FlightAction.Gear)})",
            $"Land: {Of(FlightAction.ThrottleDown)} to slow down, ease onto the strip",
            $"Brake: hold {Of(FlightAction.AirBrakes)} and roll into the zone",
        ];
    }

    /// <summary>The prompts while the mouse steers: the tilt scheme's, with the pointer doing the steering.</summary>
    public static string[] MousePrompts(Engine engine)
    {
        var prompts = Prompts(engine, tilt: true);
        prompts[(int)Step.LiftOff] = "Lift off: at speed, move the pointer up to raise the nose";
        prompts[(int)Step.BankAndTurn] = "Bank and turn: move the pointer to the side to turn that way";
        prompts[(int)Step.MarkerInFrame] = "Point at the gold frame: the green marker follows";
        return prompts;
    }

    // Arrow keys by their arrows, the rest as the keys screen names them.
    private static string KeyText(Key key) => key switch
    {
        Key.Up => "↑", Key.Down => "↓", Key.Left => "←", Key.Right => "→",
        _ => KeyNames.Of(key) is { Length: > 1 } name ? name[0] + name[1..].ToLowerInvariant() : KeyNames.Of(key),
    };

    private static readonly string[] Counts = Enumerable.Range(1, (int)Step.Done).Select(n => $"{n} / {(int)Step.Done}").ToArray();

    /// <summary>Throttle setting, 0..1, that counts as full power.</summary>
    public float fullThrottle = 0.9f;
    /// <summary>Metres between the wheels and the ground that count as flying.</summary>
    public float liftOffHeight = 4f;
    /// <summary>Degrees of heading a turn must swing through.</summary>
    public float turnDegrees = 15f;
    /// <summary>Seconds the marker must stay in the frame (on the way to a ring, and lined up to land).</summary>
    public float holdSeconds = 0.6f;
    /// <summary>Metres between the wheels and the ground under which the aircraft has landed.</summary>
    public float touchdownHeight = 0.6f;

    public CourseGuide? guide;
    public RingMarker? ringMarker;
    public FlightPathMarker? pathMarker;
    public Scrollbar? throttle;
    /// <summary>The prompt's card, shown while there is a prompt to show.</summary>
    public SceneObject? card;
    public Text? caption;
    public Text? count;
    /// <summary>The on-screen stick; while it is up the prompts name its keys.</summary>
    public SceneObject? joystickControls;
    /// <summary>The level manager; its completion puts the lessons away even though the HUD they live on is hidden then.</summary>
    public PanalManager? manager;

    public Step Current { get; private set; }

    /// <summary>True while the lessons run in this flight.</summary>
    public bool Running { get; private set; }

    private readonly FlownAircraft _aircraft = new();
    private string[] _tiltPrompts = [], _stickPrompts = [], _mousePrompts = [];
    private float _turnFrom = float.NaN;
    private int _passesFrom = -1;
    private float _held;

    protected override void OnStart()
    {
        var prefs = Engine.Prefs;
        Running = !prefs.HasKey(PrefKeys.FirstFlight) && prefs.GetInt(PrefKeys.Level) == 1;
        card?.SetActive(false);
        // The keys cannot change during a flight.
        _tiltPrompts = Prompts(Engine, tilt: true);
        _stickPrompts = Prompts(Engine, tilt: false);
        _mousePrompts = MousePrompts(Engine);
        if (Running && manager is not null) manager.Completed += Finish;
    }

    protected override void OnRemoved()
    {
        if (manager is not null) manager.Completed -= Finish;
    }

    /// <summary>Bound to SKIP: puts the lessons away for good.</summary>
    public void Skip() => Finish();

    protected override void OnFrame()
    {
        if (!Running) return;
        if (Engine.Input.GetKeyDown(SkipKey)) { Finish(); return; }
        if (!_aircraft.Find(Engine)) return;
        while (Current != Step.Done && Done(Current)) Next();
        if (Current == Step.Done) { Finish(); return; }
        bool shown = Current != Step.LineUp && Current != Step.Land && Current != Step.Brake || guide is { Landing: true };
        card?.SetActive(shown);
        if (!shown) return;
        var prompts = _aircraft.Plane!.GetComponent<MouseAim>() is { On: true } ? _mousePrompts
            : joystickControls is { ActiveInHierarchy: true } ? _stickPrompts : _tiltPrompts;
        if (caption is not null) caption.Content = prompts[(int)Current];
        if (count is not null) count.Content = Counts[(int)Current];
    }

    private void Next()
    {
        Current++;
        _held = 0f;
        _turnFrom = float.NaN;
        _passesFrom = -1;
    }

    private bool Done(Step step)
    {
        var plane = _aircraft.Plane!;
        float clearance = _aircraft.Model!.Altitude - Art.AircraftSize.WheelDepthOf(plane);
        switch (step)
        {
            case Step.ThrottleUp: return throttle is { } t && t.Value >= fullThrottle;
            case Step.LiftOff: return clearance > liftOffHeight;
            case Step.GearUp: return plane.GetComponent<LandingGear>() is { Down: false };
            case Step.BankAndTurn:
                float heading = LevelGeometry.HeadingOf(plane.Transform.Forward);
                if (float.IsNaN(_turnFrom)) _turnFrom = heading;
                return MathF.Abs(Platform.Math.Angles.DeltaAngle(_turnFrom, heading)) >= turnDegrees;
            case Step.MarkerInFrame: return Held(guide is { Landing: false });
            case Step.PassRing:
                // A ring flown through now that the marker has been aimed: one passed before that taught nothing.
                if (_passesFrom < 0) _passesFrom = guide?.PassCount ?? 0;
                return guide is { } g && g.PassCount > _passesFrom;
            case Step.LineUp: return Held(guide is { Landing: true });
            case Step.Land: return guide is { Landing: true } && clearance < touchdownHeight;
            case Step.Brake: return Engine.Input.GetButton(InputNames.Fire1);
            default: return true;
        }
    }

    // The flight-path marker inside the frame, long enough in a row to be aimed, not swept through.
    private bool Held(bool onTheRightTarget)
    {
        bool inside = onTheRightTarget && ringMarker is { OnScreen: true } && pathMarker is { Shown: true } &&
                      ringMarker.FrameRect.Contains(pathMarker.Point);
        _held = inside ? _held + Engine.Time.DeltaTime : 0f;
        return _held >= holdSeconds;
    }

    private void Finish()
    {
        if (manager is not null) manager.Completed -= Finish;
        Running = false;
        Current = Step.Done;
        Engine.Prefs.SetInt(PrefKeys.FirstFlight, 1);
        card?.SetActive(false);
    }
}
