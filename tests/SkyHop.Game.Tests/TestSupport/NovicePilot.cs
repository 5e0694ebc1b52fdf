using System.Numerics;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.TestSupport;

/// <summary>
/// A test pilot with a new player's limits, the same on every level: it acts on what the HUD showed
/// <see cref="ReactionSeconds"/> earlier, decides every <see cref="DecisionSeconds"/>, holds keys fully or not at all (a
/// tap is a key held fully for a moment), reads every angle off the screen with up to <see cref="ReadingError"/>
/// degrees of seeded error, and steers only towards where the ring marker is now, with no lead and no guess at its
/// drift. It reads the next-ring marker (where it stands, or which way its edge arrow points), the distance under it,
/// the flight-path marker against the horizon, the speed, the height and the warnings. It flies the default tilt scheme with the
/// keys (W throttle, arrows bank and pitch, Space air brake), or with mouse aim, putting the pointer where it sees
/// the marker.
/// </summary>
public sealed class NovicePilot
{
    public const float ReactionSeconds = 0.4f;
    public const float DecisionSeconds = 0.3f;
    /// <summary>Largest error, degrees, of each angle it reads off the screen.</summary>
    public const float ReadingError = 2f;
    /// <summary>How long a tap holds its key, seconds.</summary>
    public const float TapSeconds = 0.15f;

    // One set of habits for every level.
    /// <summary>Marker offset, degrees, it lets be; from <see cref="HoldTurn"/> (<see cref="HoldClimb"/>) on it holds the key instead of tapping.</summary>
    private const float DeadBand = 2f;
    private const float HoldTurn = 25f;
    private const float HoldClimb = 10f;
    /// <summary>Speed, km/h, at which it pulls the nose up on the take-off run.</summary>
    private const int RotateSpeed = 95;
    /// <summary>Height, metres, under which it climbs whatever the marker says (not on the way down to land).</summary>
    private const int Floor = 30;
    /// <summary>Flight-path angles, degrees, it keeps to: the climb below the floor, the steepest climb and dive.</summary>
    private const float FloorClimb = 6f;
    private const float SteepestClimb = 12f;
    private const float SteepestDive = -10f;
    /// <summary>Metres the height may fall from one decision to the next near the ground before it pulls up.</summary>
    private const int SinkAlarm = 2;
    /// <summary>Metres of height above the floor per degree of descent it allows.</summary>
    private const float DescentPerDegree = 5f;
    /// <summary>Speed, km/h, under which it lowers the nose; above <see cref="ApproachSpeed"/> the air brake comes out to land.</summary>
    private const int SlowSpeed = 105;
    private const int ApproachSpeed = 115;
    /// <summary>Distance, metres, inside which it stops correcting and flies through the ring.</summary>
    private const int CommitDistance = 70;
    /// <summary>Distance, metres, under which a ring off the screen is left behind for a while before turning back.</summary>
    private const int ReopenDistance = 250;
    /// <summary>Height, metres, at which it levels off over the strip to land.</summary>
    private const int FlareHeight = 6;

    private readonly Engine _engine;
    private readonly ScriptedInputSource _input;
    private readonly bool _mouse;
    private readonly Random _noise;
    private readonly Queue<Seen> _seen = new();
    private RingMarker? _marker;
    private FlightPathMarker? _path;
    private SpeedReadout? _speed;
    private AltitudeReadout? _height;
    private Canvas? _canvas;
    private FlightWarnings? _warnings;
    private int _lastHeight = -1;
    private double _nextDecision;
    private double _startedAt = -1;
    private double _tapEnds = double.MaxValue;
    private bool _reopening;
    private Key[] _tapped = [];

    /// <param name="mouse">Steer with mouse aim instead of the arrow keys.</param>
    /// <param name="seed">Seeds its reading errors.</param>
    public NovicePilot(Engine engine, ScriptedInputSource input, bool mouse, int seed)
    {
        _engine = engine;
        _input = input;
        _mouse = mouse;
        _noise = new Random(seed);
    }

    /// <summary>Receives a line every few decisions of what the pilot saw and did, for a flight that went wrong.</summary>
    public Action<string>? trace;

    public int Decisions { get; private set; }

    /// <summary>What the HUD showed at one moment.</summary>
    private readonly record struct Seen(
        double Time, bool MarkerShown, bool OnScreen, Vector2 Marker, Vector2 Arrow, int Distance, bool Landing,
        bool PathShown, Vector2 Path, float PathAngle, int Speed, int Height, FlightWarnings.Warning Warning, string WarningText);

    /// <summary>Call once per frame: it looks at the HUD every frame and acts when its next decision is due.</summary>
    public void Frame()
    {
        double now = _engine.Time.Time;
        if (_startedAt < 0) _startedAt = now;
        if (!FindHud()) return;
        _seen.Enqueue(Look(now));
        if (now >= _tapEnds)
        {
            foreach (var key in _tapped) Set(key, false);
            _tapEnds = double.MaxValue;
        }
        if (now < _nextDecision) return;
        _nextDecision = now + DecisionSeconds;
        // What it acts on is what the HUD showed a reaction time ago.
        while (_seen.Count > 1 && _seen.ElementAt(1).Time <= now - ReactionSeconds) _seen.Dequeue();
        if (_seen.Peek().Time > now - ReactionSeconds && now - _startedAt > ReactionSeconds) return;
        Decisions++;
        Decide(_seen.Peek(), now - _startedAt);
    }

    private bool FindHud()
    {
        _marker ??= _engine.FindComponents<RingMarker>().FirstOrDefault();
        _path ??= _engine.FindComponents<FlightPathMarker>().FirstOrDefault();
        _speed ??= _engine.FindComponents<SpeedReadout>().FirstOrDefault();
        _height ??= _engine.FindComponents<AltitudeReadout>().FirstOrDefault();
        _canvas ??= _marker?.Object.GetComponentInParent<Canvas>();
        _warnings ??= _engine.FindComponents<FlightWarnings>().FirstOrDefault();
        return _marker is not null && _path is not null && _speed is not null && _height is not null && _canvas is not null;
    }

    private Seen Look(double now)
    {
        int speed = int.TryParse(_speed!.label?.Content, out int s) ? s : 0;
        var plane = _engine.FindWithTag("Player");
        var velocity = plane?.GetComponent<Platform.Physics.Rigidbody>()?.Velocity ?? Vector3.Zero;
        float pathAngle = velocity.Length() > 1f ? MathF.Asin(Math.Clamp(velocity.Y / velocity.Length(), -1f, 1f)) * 57.29578f : 0f;
        return new Seen(now, _marker!.Shown, _marker.OnScreen, _marker.Point, _marker.Direction, _marker.Distance, _marker.Landing,
            _path!.Shown, _path.Point, pathAngle, speed, _height!.Shown, _warnings?.Current ?? FlightWarnings.Warning.None,
            _warnings?.caption?.Content ?? "");
    }

    /// <summary>Canvas units per degree of view near the screen's centre (60° tall view).</summary>
    private float UnitsPerDegree => _canvas!.Size.Y / (2f * MathF.Tan(30f * MathF.PI / 180f)) * MathF.PI / 180f;

    private float Error() => (float)(_noise.NextDouble() * 2.0 - 1.0) * ReadingError;

    private void Decide(Seen seen, double flying)
    {
        // The throttle lever stays where it is left: a couple of seconds of W open it fully.
        Set(Key.W, flying < 2.5);
        float pathAngle = seen.PathAngle + Error();
        bool landing = seen.Landing;
        Set(Key.Space, landing && seen.Speed > ApproachSpeed);

        if (!seen.PathShown || seen.Height < 3 && !landing)
        {
            // On the runway: roll straight, lift the nose once fast enough, up to a gentle climb.
            Steer(seen, 0f, seen.Speed >= RotateSpeed && pathAngle < FloorClimb ? HoldClimb : 0f, pathAngle);
            return;
        }

        // Offsets in degrees, right and up: where the marker is from where the aircraft is going.
        float turn, climb;
        if (seen.OnScreen)
        {
            var offset = (seen.Marker - seen.Path) / UnitsPerDegree;
            turn = offset.X + Error();
            climb = offset.Y + Error();
            // Close in, the marker swings wide for a small miss: hold what is set up and fly through.
            if (seen.Distance < CommitDistance) (turn, climb) = (0f, 0f);
        }
        else if (seen.MarkerShown)
        {
            // Off the screen: turn the way the arrow points. A ring just missed is too close to turn back to: fly on
            // a little first, then come round.
            var dir = seen.Arrow;
            if (seen.Distance < ReopenDistance && dir.Y < 0.5f) _reopening = true;
            if (seen.Distance > ReopenDistance * 1.6f) _reopening = false;
            turn = _reopening || MathF.Abs(dir.X) < 0.3f ? 0f : MathF.Sign(dir.X) * 30f;
            // With nothing to aim at it flies level, or climbs or descends gently the way the arrow points.
            climb = (dir.Y > 0.6f ? FloorClimb : dir.Y < -0.6f ? -FloorClimb : 0f) - pathAngle;
        }
        else (turn, climb) = (0f, -pathAngle);

        // The warnings say what to do, and it does it: turn back to the course, pull up.
        if (seen.Warning == FlightWarnings.Warning.LeftCourse)
            turn = seen.WarningText.Contains('←') ? -30f : seen.WarningText.Contains('→') ? 30f : turn;
        // The height dropping fast near the ground (a hill coming up under it): wings level and climb.
        bool sinking = _lastHeight >= 0 && _lastHeight - seen.Height > SinkAlarm && seen.Height < Floor * 2;
        _lastHeight = seen.Height;
        if (!landing && (sinking || seen.Warning == FlightWarnings.Warning.TooLow)) (turn, climb) = (0f, SteepestClimb);

        // The flight path it is willing to fly: the lower, the gentler the descent; below the floor a climb.
        float above = landing ? seen.Height : seen.Height - Floor;
        float lowest = above < 0f ? FloorClimb : MathF.Max(SteepestDive, -above / DescentPerDegree);
        float highest = SteepestClimb;
        if (!landing && seen.Height < Floor / 2) turn = 0f;
        if (landing && seen.Height < FlareHeight) (lowest, highest) = (-1f, 1f);
        if (seen.Speed < SlowSpeed && seen.Height > 8) highest = 0f;
        climb = Math.Clamp(pathAngle + climb, lowest, highest) - pathAngle;
        Steer(seen, turn, climb, pathAngle);
        if (Decisions % 4 == 0)
            trace?.Invoke($"{flying,6:F1} s  {seen.Speed,3} km/h  {seen.Height,4} m  path {pathAngle,5:F1}°  marker {(seen.OnScreen ? "on" : seen.MarkerShown ? "edge" : "off")} {seen.Distance,5} m  turn {turn,6:F1} climb {climb,6:F1}{(landing ? " landing" : "")} bank {BankNow():F0}");
    }

    /// <summary>Steers for offsets in degrees (right, up) of where it wants to go from where it is going.</summary>
    private void Steer(Seen seen, float turn, float climb, float pathAngle)
    {
        if (_mouse)
        {
            Point(seen, turn, climb);
            return;
        }
        var taps = new List<Key>();
        Press(turn, HoldTurn, Key.Left, Key.Right, taps);
        Press(climb, HoldClimb, Key.Up, Key.Down, taps);
        _tapped = taps.ToArray();
        _tapEnds = taps.Count > 0 ? _engine.Time.Time + TapSeconds : double.MaxValue;
    }

    /// <summary>Within the dead band no key; a small offset taps the key, a large one holds it until the next decision.</summary>
    private void Press(float offset, float hold, Key negative, Key positive, List<Key> taps)
    {
        var key = offset > 0f ? positive : negative;
        var other = offset > 0f ? negative : positive;
        Set(other, false);
        float size = MathF.Abs(offset);
        Set(key, size > DeadBand);
        if (size > DeadBand && size < hold) taps.Add(key);
    }

    /// <summary>Mouse aim: the pointer goes where it wants the aircraft to go, that many degrees off the flight-path marker.</summary>
    private void Point(Seen seen, float turn, float climb)
    {
        var from = seen.PathShown ? seen.Path : _canvas!.Size * 0.5f;
        var at = from + new Vector2(turn, climb) * UnitsPerDegree;
        var size = _canvas!.Size;
        at = Vector2.Clamp(at, Vector2.Zero, size);
        _input.SetPointer(_canvas.CanvasToScreen(at), primaryDown: false);
    }

    // For the trace only: the bank it flies at is not something it reads.
    private float BankNow() => (_engine.FindWithTag("Player")?.GetComponent<SkyHop.Game.Flight.AeroplaneController>()?.RollAngle ?? 0f) * 57.3f;

    private void Set(Key key, bool down)
    {
        bool held = _input.State.KeysDown[(int)key];
        if (down && !held) _input.Hold(key);
        else if (!down && held) _input.Release(key);
    }
}
