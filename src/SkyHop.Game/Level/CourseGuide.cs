using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Level;

/// <summary>
/// Knows the flown course: its checkpoint rings in order, how many are passed, and where to fly next — the first ring
/// not yet flown through, or the parking zone once every ring is behind. The HUD's marker, ring count and ring flash
/// read it. The rings are those of the level group switched on, gathered on the first frame that has any.
/// </summary>
public sealed class CourseGuide : Component
{
    private readonly List<SceneObject> _rings = new();
    private readonly List<bool> _seen = new();
    private readonly List<Vector3> _positions = new();
    private SceneObject? _parking;
    private int _passed;
    private int _next = -1;

    /// <summary>Rings in the course.</summary>
    public int Total => _rings.Count;

    /// <summary>Rings flown through so far.</summary>
    public int Passed => _passed;

    /// <summary>The next ring to fly through, or null once all are passed (or none was found).</summary>
    public SceneObject? NextRing => _next >= 0 ? _rings[_next] : null;

    /// <summary>Index of <see cref="NextRing"/> in the course, or -1.</summary>
    public int NextIndex => _next;

    /// <summary>True when every ring is passed and the way leads to the parking zone.</summary>
    public bool Landing => _rings.Count > 0 && _passed >= _rings.Count && _parking is not null;

    /// <summary>True while there is somewhere to go: a ring or the parking zone.</summary>
    public bool HasTarget => NextRing is not null || Landing;

    /// <summary>World point to fly to: the next ring's centre or the middle of the parking zone.</summary>
    public Vector3 Target => NextRing?.Transform.Position ?? _parking?.Transform.Position ?? Vector3.Zero;

    /// <summary>Where ring <paramref name="index"/> of the course stands (0 first), as it stood when the course was gathered.</summary>
    public Vector3 RingPosition(int index) => _positions[index];

    /// <summary>True once ring <paramref name="index"/> is flown through.</summary>
    public bool RingPassed(int index) => _seen[index];

    /// <summary>The middle of the parking zone, once the course is gathered and has one.</summary>
    public Vector3? ParkingPosition => _parking?.Transform.Position;

    /// <summary>The ring passed in this frame, if any, still in the scene until the frame ends.</summary>
    public SceneObject? JustPassed { get; private set; }

    /// <summary>Counts up once for every ring passed; readers compare it with what they saw last.</summary>
    public int PassCount { get; private set; }

    protected override void OnFrame()
    {
        if (_rings.Count == 0) Gather();
        JustPassed = null;
        _passed = 0;
        _next = -1;
        for (int i = 0; i < _rings.Count; i++)
        {
            if (!Collected(_rings[i]))
            {
                if (_next < 0) _next = i;
                continue;
            }
            _passed++;
            if (_seen[i]) continue;
            _seen[i] = true;
            JustPassed = _rings[i];
            PassCount++;
        }
    }

    // A ring flown out of order counts as passed; the way then leads to the first ring still up.
    private static bool Collected(SceneObject ring) => ring.IsRemoved || ring.IsRemovalPending || !ring.ActiveInHierarchy;

    private void Gather()
    {
        foreach (var tag in (string[])[Tags.Checkpoint, Tags.LastCheckpoint])
            foreach (var o in Engine.FindAllWithTag(tag))
                if (!o.IsRemovalPending) _rings.Add(o);
        _rings.Sort((a, b) => OrderOf(a).CompareTo(OrderOf(b)));
        foreach (var ring in _rings)
        {
            _seen.Add(false);
            _positions.Add(ring.Transform.Position);
        }
        if (_rings.Count > 0) _next = 0;
        _parking = Engine.FindWithTag(Tags.Parking);
    }

    // Rings without a course place keep the final one last.
    private static int OrderOf(SceneObject ring) =>
        ring.GetComponent<CourseRing>()?.index ?? (ring.Tag == Tags.LastCheckpoint ? int.MaxValue : int.MaxValue - 1);
}
