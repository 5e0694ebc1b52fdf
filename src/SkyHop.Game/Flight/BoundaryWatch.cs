using System.Numerics;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Flight;

/// <summary>
/// The edge of the level: its "Wall" volumes. Past one of them the aircraft is off the course; it has
/// <see cref="allowedSeconds"/> of game time to turn back before the level fails with that reason. The HUD shows
/// the warning, the time left and the way back.
/// </summary>
public sealed class BoundaryWatch : Component
{
    /// <summary>Seconds of game time the aircraft may stay outside.</summary>
    public float allowedSeconds = 8f;

    public PanalManager? manager;
    public LevelFailReason? failReason;

    private readonly List<(Vector3 At, Vector3 Outward)> _walls = new();
    private Vector3 _middle;
    private Rigidbody? _body;
    private playerContrils? _rules;

    /// <summary>True while the aircraft is past a wall.</summary>
    public bool Outside { get; private set; }

    /// <summary>Seconds spent outside since the aircraft last crossed out.</summary>
    public float OutsideSeconds { get; private set; }

    /// <summary>Seconds left to turn back.</summary>
    public float SecondsLeft => MathF.Max(0f, allowedSeconds - OutsideSeconds);

    /// <summary>True once staying out failed the level.</summary>
    public bool Failed { get; private set; }

    /// <summary>Which way to turn for the course: −1 left, +1 right.</summary>
    public int TurnBack { get; private set; }

    protected override void OnStart()
    {
        _body = GetComponent<Rigidbody>();
        _rules = GetComponent<playerContrils>();
        manager ??= Engine.Find(PanalManager.ObjectName)?.GetComponent<PanalManager>();
    }

    protected override void OnFrame()
    {
        if (_walls.Count == 0) Gather();
        if (_walls.Count == 0 || Failed || _body is null || _body.IsKinematic || _rules is { FlightEnded: true }) return;
        var position = Transform.Position;
        Outside = IsOutside(position);
        if (!Outside)
        {
            OutsideSeconds = 0f;
            return;
        }
        OutsideSeconds += Engine.Time.DeltaTime;
        var home = _middle - position;
        var forward = Transform.Forward;
        // Seen from above, a positive cross product's Y is a turn to the right in this left-handed world.
        TurnBack = Vector3.Cross(forward with { Y = 0f }, home with { Y = 0f }).Y >= 0f ? 1 : -1;
        if (OutsideSeconds < allowedSeconds) return;
        Failed = true;
        failReason?.Report(LevelFailReason.LeftCourse);
        manager?.levelFailedPanel();
    }

    /// <summary>True when a world point lies beyond any wall's middle plane.</summary>
    public bool IsOutside(Vector3 point)
    {
        foreach (var (at, outward) in _walls)
            if (Vector3.Dot(point - at, outward) > 0f) return true;
        return false;
    }

    private void Gather()
    {
        var walls = Engine.FindAllWithTag(Tags.Wall);
        if (walls.Length == 0) return;
        _middle = Vector3.Zero;
        foreach (var w in walls) _middle += w.Transform.Position;
        _middle /= walls.Length;
        foreach (var w in walls)
        {
            var outward = (w.Transform.Position - _middle) with { Y = 0f };
            if (outward.LengthSquared() < 1e-6f) continue;
            _walls.Add((w.Transform.Position, Vector3.Normalize(outward)));
        }
    }
}
