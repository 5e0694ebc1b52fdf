using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Math;
using SkyHop.Platform.Physics;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Autopilot;

/// <summary>
/// Flies the saved level as a player would, through the throttle lever and the tilt axes only: take-off roll, climb-out,
/// every ring in order (and the coins on the way), a go-around for a missed ring, then the final approach, air brakes
/// and the float into the parking zone. Steering follows the leg line a little ahead of the aircraft, with bank and
/// climb limits; the flight model's own attitude hold does the rest.
/// </summary>
public class DemoPilot : Component
{
    /// <summary>Forward speed, m/s, at which the take-off roll lifts the nose.</summary>
    public float rotateSpeed = 24f;
    /// <summary>How far ahead along the leg the pilot aims, metres.</summary>
    public float lookAhead = 140f;
    /// <summary>Distance to a coin or ring, metres, inside which the pilot stops steering for it.</summary>
    public float coinHoldDistance = 25f;
    /// <summary>
    /// Top speed, m/s, up to which the distances above hold as they are: a faster aircraft covers them sooner, so they
    /// stretch by its top speed over this one, and it starts its turns as early in seconds as a slower one.
    /// </summary>
    public float referenceTopSpeed = 52f;
    /// <summary>
    /// For such a faster aircraft: the speed, m/s, it brakes down to for a sharp turn (more than <see cref="sharpTurn"/>
    /// degrees from one leg to the next), from <see cref="brakeLead"/> seconds before the turn until it is through it,
    /// so it turns no wider than the courses were laid out for.
    /// </summary>
    public float cornerSpeed = 46f;
    public float sharpTurn = 50f;
    public float brakeLead = 3f;
    /// <summary>Turn rate, degrees per second, asked for per degree of heading error, and its limit.</summary>
    public float turnPerDegree = 0.9f;
    public float maxTurnRate = 25f;
    /// <summary>Turn rate, degrees per second, that one degree of bank gives in a steady turn.</summary>
    public float turnPerBank = 0.5f;
    /// <summary>Extra bank, degrees, per degree per second the turn is slower than asked.</summary>
    public float turnRateGain = 1f;
    /// <summary>Bank limits, degrees, en route and on final.</summary>
    public float maxBank = 45f;
    public float finalBank = 20f;
    /// <summary>Flight-path angle limits, degrees, and the attitude gain on the flight-path error.</summary>
    public float maxClimb = 14f;
    public float maxDescent = 10f;
    public float pathGain = 2f;
    /// <summary>Extra climb angle, degrees, per metre below the leg line.</summary>
    public float heightGain = 0.2f;
    /// <summary>Speed, m/s, above which the air brakes come out on the final approach.</summary>
    public float approachSpeed = 30f;
    /// <summary>Height above the ground, metres, below which the pilot climbs whatever the route says (not on final).</summary>
    public float floorHeight = 22f;
    /// <summary>Climb angle, degrees, asked for per metre below <see cref="floorHeight"/>; above it, the steepest descent allowed per metre to spare.</summary>
    public float floorGain = 1f;

    /// <summary>The scene's courses; the saved "level" picks the one flown.</summary>
    public CourseTable? courses;

    public int LegIndex { get; private set; }
    public bool TookOff { get; private set; }
    public int GoArounds { get; private set; }
    public IReadOnlyList<RouteTarget> Legs => _legs;

    private readonly List<RouteTarget> _legs = new();
    private LevelLayout? _layout;
    private LevelTerrainShape? _ground;
    private float _lastTrack;
    private bool _hasTrack;
    private readonly List<SceneObject?> _rings = new();
    private SceneObject? _plane;
    private AeroplaneController? _model;
    private Rigidbody? _body;
    private Scrollbar? _throttle;
    private AeroplaneUserControl4Axis? _stick;
    private MouseAim? _aim;

    protected override void OnStart()
    {
        var layout = courses?.Get(Engine.Prefs.GetInt(PrefKeys.Level));
        if (layout is null)
        {
            Engine.Log.Info("Autopilot: no level to fly.");
            Enabled = false;
            return;
        }
        _legs.AddRange(PilotRoute.Build(layout));
        (_layout, _ground) = (layout, new LevelTerrainShape(layout));
        foreach (var ring in layout.Rings) _rings.Add(NearestCheckpoint(layout.ToWorld(ring.Position)));
        _throttle = Engine.Find(ObjectNames.Throttle)?.GetComponent<Scrollbar>();
        Engine.Log.Info($"Autopilot: flying level {layout.Number}, {_legs.Count} legs.");
        JoinInFlight();
    }

    protected override void OnActivated()
    {
        if (_layout is not null) JoinInFlight();
    }

    /// <summary>
    /// Handed the aircraft in the air (F2 in mid-flight): the route starts again at the next ring not yet passed, or
    /// at the approach once all are, instead of at the climb-out and the rings behind. Any pitch the player's keys left
    /// set is let go, so the pilot's asks are its own.
    /// </summary>
    private void JoinInFlight()
    {
        if (!FindAircraft() || _body!.IsKinematic || _model!.Altitude <= AirborneHeight) return;
        _legs.Clear();
        _legs.AddRange(PilotRoute.Build(_layout!));
        // A ring passed before the pilot first started is gone from the scene and was not found at its start.
        int next = 0;
        while (next < _rings.Count && (_rings[next] is null || IsCollected(next))) next++;
        LegIndex = _legs.FindIndex(l => next < _rings.Count
            ? l.Kind is RouteTargetKind.Ring && l.RingIndex == next
            : l.Kind is RouteTargetKind.Landing);
        // The leg now starts where the aircraft is, so the pilot heads for the ring rather than back to the line from the ring before.
        _legs[LegIndex] = _legs[LegIndex] with { From = _plane!.Transform.Position };
        (TookOff, _hasTrack) = (true, false);
        Engine.Input.CentreKeyAxes();
        Engine.Log.Info(next < _rings.Count
            ? $"Autopilot: taking over in flight, on to ring {next + 1}."
            : "Autopilot: taking over in flight, on to the landing.");
    }

    /// <summary>Height above the ground, metres, from which the aircraft counts as flying.</summary>
    private const float AirborneHeight = 12f;

    // Steering runs with the physics, not the frames: the turn rate it measures only changes when the world steps,
    // so per frame it read zero in most frames at high frame rates and several steps' worth in the rest.
    protected override void OnPhysicsStep()
    {
        if (!FindAircraft() || LegIndex >= _legs.Count) return;
        // The pilot works the tilt axes that mouse aim would feed.
        if (_aim is not null) _aim.handedOver = true;
        if (_throttle is not null) _throttle.Value = 1f;
        var input = Engine.Input;
        var position = _plane!.Transform.Position;
        var velocity = _body!.Velocity;

        if (!TookOff)
        {
            TakeOffRoll(input);
            if (_model!.Altitude > AirborneHeight) TookOff = true;
            AdvanceLegs(position);
            return;
        }
        AdvanceLegs(position);
        if (LegIndex >= _legs.Count) return;
        var leg = _legs[LegIndex];
        bool final = leg.Kind == RouteTargetKind.Landing;
        float stretch = MathF.Max(1f, _model!.TopSpeed / referenceTopSpeed);
        var aim = AimPoint(leg, position, lookAhead * stretch);

        float bankLimit = final ? finalBank : maxBank;
        float track = Heading(velocity);
        float error = Angles.DeltaAngle(track, Heading(SteerPoint(leg, position, aim, lookAhead * stretch, coinHoldDistance * stretch) - position));
        float dt = Engine.Time.DeltaTime;
        float turnRate = dt > 0f && _hasTrack ? Angles.DeltaAngle(_lastTrack, track) / dt : 0f;
        (_lastTrack, _hasTrack) = (track, true);
        float wantedRate = System.Math.Clamp(error * turnPerDegree, -maxTurnRate, maxTurnRate);
        float bank = System.Math.Clamp(wantedRate / turnPerBank + turnRateGain * (wantedRate - turnRate), -bankLimit, bankLimit);

        float toGo = MathF.Max(60f, new Vector2(aim.X - position.X, aim.Z - position.Z).Length());
        float below = LineHeight(leg, position) - position.Y;
        float wanted = MathF.Atan2(aim.Y - position.Y, toGo) * 180f / MathF.PI + below * heightGain;
        // Below the floor the climb grows with the shortfall: a full climb at the first metre under it would
        // bleed the speed, drop the nose and porpoise along the floor. Above it the descent eases off as the floor
        // comes near: cut off only at the floor itself, a route line below it (the climb-out's) had the pilot dive at
        // the floor, bounce off it and dive again, sinking fast a few metres over the ground.
        float clearance = MathF.Min(_model.Altitude, ClearanceAhead(position, velocity));
        if (!final) wanted = MathF.Max(wanted, (floorHeight - clearance) * floorGain);
        wanted = System.Math.Clamp(wanted, -maxDescent, maxClimb);
        float speed = velocity.Length();
        float path = speed > 1f ? MathF.Asin(System.Math.Clamp(velocity.Y / speed, -1f, 1f)) * 180f / MathF.PI : 0f;
        float attitude = wanted + pathGain * (wanted - path);

        input.SetVirtualAxis(InputNames.MouseX, NonZero(bank / FullBank));
        input.SetVirtualAxis(InputNames.MouseY, NonZero(-attitude / FullPitch));
        bool cornering = stretch > 1f && !final && speed > cornerSpeed && (MathF.Abs(error) > sharpTurn || SharpTurnAhead(leg, position, speed));
        input.SetVirtualButton(InputNames.Fire1, (final && speed > approachSpeed) || cornering);
    }

    /// <summary>The leg after <paramref name="leg"/> turns sharply away from it, and its end is less than <see cref="brakeLead"/> seconds off.</summary>
    private bool SharpTurnAhead(RouteTarget leg, Vector3 position, float speed)
    {
        if (LegIndex + 1 >= _legs.Count) return false;
        var next = _legs[LegIndex + 1];
        if (Vector3.Dot(leg.To - position, leg.Direction) > speed * brakeLead) return false;
        float turn = MathF.Abs(Angles.DeltaAngle(Heading(leg.Direction), Heading(next.Direction)));
        return turn > sharpTurn;
    }

    protected override void OnDeactivated()
    {
        var input = Engine.Input;
        input.CentreKeyAxes();
        if (_aim is not null) _aim.handedOver = false;
        input.SetVirtualAxis(InputNames.MouseX, 0f);
        input.SetVirtualAxis(InputNames.MouseY, 0f);
        input.SetVirtualButton(InputNames.Fire1, false);
    }

    private void TakeOffRoll(InputSystem input)
    {
        float attitude = _model!.ForwardSpeed >= rotateSpeed ? 9f : 0f;
        input.SetVirtualAxis(InputNames.MouseX, NonZero(0f));
        input.SetVirtualAxis(InputNames.MouseY, NonZero(-attitude / FullPitch));
        input.SetVirtualButton(InputNames.Fire1, false);
    }

    // What a full tilt asks of the flown aircraft's stick mapping, degrees.
    private float FullBank => _stick?.maxRollAngle ?? 80f;
    private float FullPitch => _stick?.maxPitchAngle ?? 80f;

    /// <summary>Moves on past legs whose end is behind the aircraft; a ring still there when passed earns a go-around.</summary>
    private void AdvanceLegs(Vector3 position)
    {
        while (LegIndex < _legs.Count)
        {
            var leg = _legs[LegIndex];
            if (leg.Kind == RouteTargetKind.Ring && IsCollected(leg.RingIndex)) { LegIndex++; continue; }
            float past = Vector3.Dot(position - leg.To, leg.Direction);
            if (past < 0f) return;
            if (leg.Kind == RouteTargetKind.Ring)
            {
                if (past < 25f) return;
                GoAround(leg, position);
                return;
            }
            LegIndex++;
        }
    }

    private void GoAround(RouteTarget missed, Vector3 position)
    {
        GoArounds++;
        Engine.Log.Info($"Autopilot: missed ring {missed.RingIndex + 1}, going around.");
        var circuit = GoAroundPlan.Build(missed, position, GroundAt);
        _legs.RemoveAt(LegIndex);
        _legs.InsertRange(LegIndex, circuit);
    }

    /// <summary>Height above the ground, metres, the aircraft will have over the next seconds if it keeps its height and track.</summary>
    private float ClearanceAhead(Vector3 position, Vector3 velocity)
    {
        var track = velocity with { Y = 0f };
        float lowest = float.PositiveInfinity;
        for (int i = 1; i <= TerrainLookAheadSteps; i++)
        {
            var p = position + track * (i * TerrainLookAheadSeconds / TerrainLookAheadSteps);
            lowest = MathF.Min(lowest, position.Y - GroundAt(p.X, p.Z));
        }
        return lowest;
    }

    /// <summary>How far ahead the pilot looks for rising ground, seconds of flight, in a few samples.</summary>
    private const float TerrainLookAheadSeconds = 1.2f;
    private const int TerrainLookAheadSteps = 3;

    private float GroundAt(float x, float z) =>
        _ground is null || _layout is null ? 0f : _ground.HeightAt(x - _layout.Origin.X, z - _layout.Origin.Z);

    /// <summary>A point on the leg's line <paramref name="reach"/> metres beyond the aircraft's closest point, past the end if need be.</summary>
    private static Vector3 AimPoint(RouteTarget leg, Vector3 position, float reach)
    {
        var dir = leg.Direction;
        float along = Vector3.Dot(position - leg.From, dir);
        float ahead = MathF.Max(0f, along) + reach;
        if (ahead <= leg.Length) return leg.From + dir * ahead;
        // Beyond the end the aim runs on along the leg, so the aircraft meets a ring square on.
        return leg.To + dir * MathF.Min(ahead - leg.Length, reach * 0.5f);
    }

    /// <summary>
    /// Where to steer: the aim point, or over the last <paramref name="reach"/> metres to a coin or ring the target itself,
    /// which takes out what is left of the turn before it (a sharp turn after the ring before leaves the aircraft wide of
    /// the line); too close to swing for, the pilot holds the leg's heading.
    /// </summary>
    private static Vector3 SteerPoint(RouteTarget leg, Vector3 position, Vector3 aim, float reach, float hold)
    {
        if (leg.Kind is not (RouteTargetKind.Coin or RouteTargetKind.Ring)) return aim;
        float toGo = Vector3.Dot(leg.To - position, leg.Direction);
        if (toGo > reach) return aim;
        if (toGo < hold) return position + leg.Direction * reach;
        return leg.To;
    }

    /// <summary>Height of the leg line at the aircraft's closest point to it.</summary>
    private static float LineHeight(RouteTarget leg, Vector3 position)
    {
        LevelGeometry.DistanceToSegment(position, leg.From, leg.To, out float t);
        return leg.From.Y + (leg.To.Y - leg.From.Y) * t;
    }

    private bool FindAircraft()
    {
        if (_plane is { ActiveInHierarchy: true } && _model is not null && _body is not null) return true;
        _plane = Engine.FindWithTag(Tags.Player);
        _model = _plane?.GetComponent<AeroplaneController>();
        _body = _plane?.GetComponent<Rigidbody>();
        _stick = _plane?.GetComponent<AeroplaneUserControl4Axis>();
        _aim = _plane?.GetComponent<MouseAim>();
        return _model is not null && _body is not null;
    }

    private bool IsCollected(int ring) =>
        ring >= 0 && ring < _rings.Count && _rings[ring] is { } o && (o.IsRemoved || o.IsRemovalPending || !o.ActiveInHierarchy);

    private SceneObject? NearestCheckpoint(Vector3 at)
    {
        SceneObject? best = null;
        float bestDistance = 5f;
        foreach (var tag in (string[])[Tags.Checkpoint, Tags.LastCheckpoint])
            foreach (var o in Engine.FindAllWithTag(tag))
            {
                float d = Vector3.Distance(o.Transform.Position, at);
                if (d < bestDistance) (best, bestDistance) = (o, d);
            }
        return best;
    }

    private static float Heading(Vector3 v) => LevelGeometry.HeadingOf(v);

    // An input of exactly 0 hands the axis to the flight model's own levelling, which fights the pilot.
    private static float NonZero(float v) => v == 0f ? 1e-4f : v;
}
