using System.Numerics;

namespace SkyHop.Platform.Physics;

/// <summary>
/// Finds trigger overlaps itself after each step, so nothing fast or kinematic slips through unseen: the solid shapes
/// of every rigid body are swept from their pose before the step to their pose after it and tested against each trigger.
/// An overlap is kept per trigger and rigid body: a body with several colliders enters and leaves a trigger once.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly record struct Overlap(Collider Trigger, Rigidbody? TriggerOwner, Collider Mover, Rigidbody Body);

    private struct TriggerPose
    {
        public Vector3 Start, End, Min, Max;
        public Quaternion Rotation;
        public bool Usable;
        public Jitter2.Collision.Shapes.RigidBodyShape? MeasuredShape;
    }

    // One solid shape of the body under test, placed at the start and end of the step.
    private struct MoverPose
    {
        public Collider Mover;
        public Jitter2.Collision.Shapes.RigidBodyShape Shape;
        public Vector3 Start, End, Min, Max;
        public Quaternion Rotation;
    }

    private readonly List<Collider> _triggers = new();
    private readonly List<TriggerPose> _poses = new(); // one for each trigger, at the same index
    private readonly List<MoverPose> _movers = new();
    private Dictionary<long, Overlap> _inside = new();
    private Dictionary<long, Overlap> _next = new();

    public int TriggerCount => _triggers.Count;

    public IReadOnlyList<Collider> Triggers => _triggers;

    public void Add(Collider trigger)
    {
        _triggers.Add(trigger);
        _poses.Add(default);
    }

    public bool Contains(Collider trigger) => _triggers.Contains(trigger);

    /// <summary>Takes a trigger out of the tests; unless its overlaps are kept, a leave is reported for each when asked.</summary>
    public void Remove(Collider trigger, ContactQueue? leaves, bool keepOverlaps = false)
    {
        int i = _triggers.IndexOf(trigger);
        if (i >= 0)
        {
            _triggers.RemoveAt(i);
            _poses.RemoveAt(i);
        }
        if (!keepOverlaps) Forget(trigger, leaves);
    }

    /// <summary>Ends every overlap of a trigger, reporting a leave for each when asked.</summary>
    public void Forget(Collider trigger, ContactQueue? leaves)
    {
        foreach (var (key, o) in _inside)
        {
            if (o.Trigger != trigger) continue;
            _inside.Remove(key);
            if (leaves is not null) leaves.Add(Leave(o));
        }
    }

    /// <summary>Ends every overlap of a body that lost its last solid shape or left the world.</summary>
    public void RemoveBody(Rigidbody body, ContactQueue? leaves)
    {
        foreach (var (key, o) in _inside)
        {
            if (o.Body != body) continue;
            _inside.Remove(key);
            if (leaves is not null) leaves.Add(Leave(o));
        }
    }

    public void Clear()
    {
        _triggers.Clear();
        _poses.Clear();
        _inside.Clear();
        _next.Clear();
    }

    /// <summary>Tests every body against every trigger for the step just taken and queues entries and leaves.</summary>
    public void Update(List<Rigidbody> bodies, ContactQueue queue)
    {
        MeasureTriggers();
        _next.Clear();
        foreach (var body in bodies)
        {
            if (body.Body is null || body.Solids.Count == 0) continue;
            MeasureMovers(body, out var reachMin, out var reachMax);
            for (int t = 0; t < _triggers.Count; t++)
            {
                var trigger = _triggers[t];
                var pose = _poses[t];
                if (!pose.Usable || trigger.Owner == body) continue;
                if (ShapeTests.BoundsOverlap(reachMin, reachMax, pose.Min, pose.Max)) TestPair(trigger, pose, body, queue);
                else if (_inside.Count > 0) LeaveIfInside(trigger, body, queue);
            }
        }
        (_inside, _next) = (_next, _inside);
    }

    private static long Key(Collider trigger, Rigidbody body) => ((long)trigger.Id << 32) | (uint)body.Id;

    // The body's shapes come nowhere near the trigger this step: it can only have left.
    private void LeaveIfInside(Collider trigger, Rigidbody body, ContactQueue queue)
    {
        if (_inside.TryGetValue(Key(trigger, body), out var before)) queue.Add(Leave(before));
    }

    /// <summary>Places the body's solid shapes at both ends of the step, once for all the triggers, and the box they all sweep.</summary>
    private void MeasureMovers(Rigidbody body, out Vector3 reachMin, out Vector3 reachMax)
    {
        _movers.Clear();
        reachMin = new Vector3(float.PositiveInfinity);
        reachMax = new Vector3(float.NegativeInfinity);
        Quaternion bodyRotation = body.Body!.Orientation;
        Vector3 bodyEnd = body.Body.Position;
        foreach (var mover in body.Solids)
        {
            if (mover.Shape is not { } shape) continue;
            var m = new MoverPose { Mover = mover, Shape = shape };
            m.Rotation = bodyRotation * mover.LocalRotation;
            m.End = bodyEnd + Vector3.Transform(mover.LocalPosition, bodyRotation);
            m.Start = body.StepStartPosition + Vector3.Transform(mover.LocalPosition, body.StepStartRotation);
            ShapeTests.SweptBounds(shape, m.Start, m.End, m.Rotation, out m.Min, out m.Max);
            reachMin = Vector3.Min(reachMin, m.Min);
            reachMax = Vector3.Max(reachMax, m.Max);
            _movers.Add(m);
        }
    }

    private void TestPair(Collider trigger, in TriggerPose pose, Rigidbody body, ContactQueue queue)
    {
        long key = Key(trigger, body);
        bool was = _inside.TryGetValue(key, out var before);
        bool inside = false, crossed = false;
        Collider? by = null;

        for (int i = 0; i < _movers.Count; i++)
        {
            var m = _movers[i];
            if (!ShapeTests.BoundsOverlap(m.Min, m.Max, pose.Min, pose.Max)) continue;
            if (!ShapeTests.Touch(trigger.Shape!, pose.Start, pose.End, pose.Rotation, m.Shape, m.Start, m.End, m.Rotation, out bool insideAtEnd)) continue;
            var mover = m.Mover;
            by ??= mover;
            if (insideAtEnd)
            {
                inside = true;
                by = mover;
                break;
            }
            crossed = true;
        }

        var overlap = new Overlap(trigger, trigger.Owner, by ?? before.Mover, body);
        if (inside)
        {
            _next[key] = overlap;
            if (!was) queue.Add(Enter(overlap));
        }
        else if (was)
        {
            queue.Add(Leave(before));
        }
        else if (crossed)
        {
            // Through and out within one step: it still went in.
            queue.Add(Enter(overlap));
            queue.Add(Leave(overlap));
        }
    }

    private void MeasureTriggers()
    {
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            var last = _poses[i];
            var pose = new TriggerPose();
            if (trigger.Shape is { } shape && (trigger.Owner is null || trigger.Owner.Body is not null))
            {
                trigger.GetWorldPose(out pose.End, out pose.Rotation);
                pose.Start = trigger.Owner is { } owner
                    ? owner.StepStartPosition + Vector3.Transform(trigger.LocalPosition, owner.StepStartRotation)
                    : pose.End;
                pose.Usable = true;
                pose.MeasuredShape = shape;
                // Most triggers (rings, coins, the parking zone) stand still: their box stays as it was.
                if (last.Usable && last.MeasuredShape == shape && last.Start == pose.Start && last.End == pose.End && last.Rotation == pose.Rotation)
                {
                    pose.Min = last.Min;
                    pose.Max = last.Max;
                }
                else ShapeTests.SweptBounds(shape, pose.Start, pose.End, pose.Rotation, out pose.Min, out pose.Max);
            }
            _poses[i] = pose;
        }
    }

    private static ContactEvent Enter(in Overlap o) => ContactEvent.Between(ContactKind.TriggerEntered, o.Mover, o.Body, o.Trigger, o.TriggerOwner);

    private static ContactEvent Leave(in Overlap o) => ContactEvent.Between(ContactKind.TriggerLeft, o.Mover, o.Body, o.Trigger, o.TriggerOwner);
}
