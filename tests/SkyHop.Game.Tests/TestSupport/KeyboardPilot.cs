using System.Numerics;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Tests.TestSupport;

/// <summary>
/// A test pilot with a person's means: it can only hold or release keys, it decides at most every
/// <see cref="DecisionSeconds"/>, and it reads only what the HUD shows — the next-ring marker (where it stands, or the
/// way its edge arrow points), the distance under it, the flight-path marker, the speed and the height. It flies the
/// default tilt scheme: W opens the throttle, the arrows ask for bank and pitch, Space is the air brake.
/// </summary>
public sealed class KeyboardPilot
{
    public const float DecisionSeconds = 0.2f;

    /// <summary>Canvas units of marker offset that it lets be (about two degrees of the view).</summary>
    public float deadBand = 36f;
    /// <summary>Speed, km/h, at which it pulls the nose up on the take-off run.</summary>
    public int rotateSpeed = 95;
    /// <summary>Height, metres, under which it climbs whatever the marker says (not on the way down to land).</summary>
    public int floor = 30;
    /// <summary>Speed, km/h, under which it pushes the nose down to keep flying.</summary>
    public int slowSpeed = 105;
    /// <summary>Speed, km/h, above which the air brake comes out on the way down to land.</summary>
    public int approachSpeed = 115;

    /// <summary>How far ahead, in decisions, it leads the marker's drift.</summary>
    public float leadGain = 1.5f;
    /// <summary>Distance, metres, inside which it stops correcting and flies through.</summary>
    public int commitDistance = 70;

    /// <summary>Distance, metres, under which a ring off the screen is left behind for a while before turning back.</summary>
    public int reopenDistance = 250;

    private bool _reopening;
    private Vector2 _lastError;
    private bool _hadError;
    private bool _turnPulse;
    private bool _climbPulse;
    private readonly Engine _engine;
    private readonly ScriptedInputSource _keys;
    private RingMarker? _marker;
    private FlightPathMarker? _path;
    private SpeedReadout? _speed;
    private AltitudeReadout? _height;
    private double _nextDecision;
    private double _startedAt = -1;

    public KeyboardPilot(Engine engine, ScriptedInputSource keys)
    {
        _engine = engine;
        _keys = keys;
    }

    /// <summary>Receives a line per second of what the pilot saw and did, for a flight that went wrong.</summary>
    public Action<string>? trace;

    /// <summary>Decisions made so far.</summary>
    public int Decisions { get; private set; }

    /// <summary>Call once per frame; it acts only when its next decision is due.</summary>
    public void Frame()
    {
        double now = _engine.Time.Time;
        if (_startedAt < 0) _startedAt = now;
        if (now < _nextDecision) return;
        _nextDecision = now + DecisionSeconds;
        Decisions++;
        if (!FindHud()) return;
        Decide(now - _startedAt);
    }

    private bool FindHud()
    {
        _marker ??= _engine.FindComponents<RingMarker>().FirstOrDefault();
        _path ??= _engine.FindComponents<FlightPathMarker>().FirstOrDefault();
        _speed ??= _engine.FindComponents<SpeedReadout>().FirstOrDefault();
        _height ??= _engine.FindComponents<AltitudeReadout>().FirstOrDefault();
        return _marker is not null && _path is not null && _speed is not null && _height is not null;
    }

    private void Decide(double flying)
    {
        // The throttle lever stays where it is left: a couple of seconds of W open it fully.
        Set(Key.W, flying < 2.5);
        int speed = int.TryParse(_speed!.label?.Content, out int s) ? s : 0;
        int height = _height!.Shown;
        bool landing = _marker!.Landing;

        if (!_path!.Shown || height < 3 && !landing)
        {
            // On the runway: roll straight, lift the nose once fast enough.
            Steer(0, speed >= rotateSpeed ? 1 : 0);
            Set(Key.Space, false);
            return;
        }

        var from = _path.Point;
        int turn;
        int climb;
        if (_marker.OnScreen)
        {
            // Where the marker is drifting to as well as where it is: a person leads a moving mark.
            var error = _marker.Point - from;
            var lead = _hadError ? error + (error - _lastError) * leadGain : error;
            (_lastError, _hadError) = (error, true);
            turn = Pulse(lead.X, ref _turnPulse);
            climb = Pulse(lead.Y, ref _climbPulse);
            // Close in, the marker swings wide for a small miss: hold what is set up and fly through.
            if (_marker.Distance < commitDistance) (turn, climb) = (0, climb > 0 && height < floor ? 1 : 0);
        }
        else if (_marker.Shown)
        {
            // Off the screen: turn the way the arrow points, climb or descend when it points up or down. A ring
            // just missed is too close to turn back to: fly on a little first, then come round.
            _hadError = false;
            var dir = _marker.Direction;
            if (_marker.Distance < reopenDistance && dir.Y < 0.5f) _reopening = true;
            if (_marker.Distance > reopenDistance * 1.6f) _reopening = false;
            turn = _reopening ? 0 : dir.X > 0.3f ? 1 : dir.X < -0.3f ? -1 : 0;
            climb = dir.Y > 0.6f ? 1 : dir.Y < -0.6f && height > floor * 2 ? -1 : 0;
            if (turn != 0 && height < floor * 2) climb = 1;
        }
        else (turn, climb) = (0, 0);

        // Too low: wings level and climb, whatever the marker says.
        if (!landing && height < floor) (turn, climb) = (height < floor / 2 ? 0 : turn, 1);
        // On the way down to land: come down only near the zone, and level off just above the strip.
        if (landing && climb < 0 && (height < 6 || height < floor && _marker.Distance > 300)) climb = 0;
        if (speed < slowSpeed && climb > 0 && height > 8) climb = 0;
        if (speed < slowSpeed - 15 && height > 15) climb = -1;
        Steer(turn, climb);
        Set(Key.Space, landing && speed > approachSpeed);
        if (Decisions % 5 == 0)
            trace?.Invoke($"{flying,6:F1} s  {speed,3} km/h  {height,4} m  marker {(_marker.OnScreen ? "on" : "edge")} {_marker.Point - from,14:F0} {_marker.Distance,5} m  turn {turn,2} climb {climb,2}{(landing ? " landing" : "")}");
    }

    private int Band(float offset) => offset > deadBand ? 1 : offset < -deadBand ? -1 : 0;

    /// <summary>A big offset holds the key; a small one taps it, every other decision.</summary>
    private int Pulse(float offset, ref bool last)
    {
        int band = Band(offset);
        if (band == 0 || MathF.Abs(offset) > deadBand * 4f)
        {
            last = band != 0;
            return band;
        }
        last = !last;
        return last ? band : 0;
    }

    /// <summary>turn: −1 left, +1 right; climb: +1 nose up (↓), −1 nose down (↑).</summary>
    private void Steer(int turn, int climb)
    {
        Set(Key.Left, turn < 0);
        Set(Key.Right, turn > 0);
        Set(Key.Down, climb > 0);
        Set(Key.Up, climb < 0);
    }

    private void Set(Key key, bool down)
    {
        bool held = _keys.State.KeysDown[(int)key];
        if (down && !held) _keys.Hold(key);
        else if (!down && held) _keys.Release(key);
    }
}
