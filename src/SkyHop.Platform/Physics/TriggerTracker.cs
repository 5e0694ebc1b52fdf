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
    }

    private readonly List<Collider> _triggers = new();
    private readonly List<TriggerPose> _poses = new();
    private Dictionary<long, Overlap> _inside = new();
    private Dictionary<long, Overlap> _next = new();

    public int TriggerCount => _triggers.Count;

    public IReadOnlyList<Collider> Triggers => _triggers;

    public void Add(Collider trigger) => _triggers.Add(trigger);

    public bool Contains(Collider trigger) => _triggers.Contains(trigger);

    /// <summary>Takes a trigger out of the tests; unless its overlaps are kept, a leave is reported for each when asked.</summary>
    public void Remove(Collider trigger, ContactQueue? leaves, bool keepOverlaps = false)
    {
        _triggers.Remove(trigger);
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
            for (int t = 0; t < _triggers.Count; t++)
            {
                var trigger = _triggers[t];
                var pose = _poses[t];
                if (!pose.Usable || trigger.Owner == body) continue;
                TestPair(trigger, pose, body, queue);
            }
        }
        (_inside, _next) = (_next, _inside);
    }

    private void TestPair(Collider trigger, in TriggerPose pose, Rigidbody body, ContactQueue queue)
    {
        long key = ((long)trigger.Id << 32) | (uint)body.Id;
        bool was = _inside.TryGetValue(key, out var before);
        bool inside = false, crossed = false;
        Collider? by = null;

        Quaternion bodyRotation = body.Body!.Orientation;
        Vector3 bodyEnd = body.Body.Position;
        foreach (var mover in body.Solids)
        {
            if (mover.Shape is not { } shape) continue;
            var rotation = bodyRotation * mover.LocalRotation;
            var end = bodyEnd + Vector3.Transform(mover.LocalPosition, bodyRotation);
            var start = body.StepStartPosition + Vector3.Transform(mover.LocalPosition, body.StepStartRotation);
            ShapeTests.SweptBounds(shape, start, end, rotation, out var min, out var max);
            if (!ShapeTests.BoundsOverlap(min, max, pose.Min, pose.Max)) continue;
            if (!ShapeTests.Touch(trigger.Shape!, pose.Start, pose.End, pose.Rotation, shape, start, end, rotation, out bool insideAtEnd)) continue;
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
        _poses.Clear();
        foreach (var trigger in _triggers)
        {
            var pose = new TriggerPose();
            if (trigger.Shape is { } shape && (trigger.Owner is null || trigger.Owner.Body is not null))
            {
                trigger.GetWorldPose(out pose.End, out pose.Rotation);
                pose.Start = trigger.Owner is { } owner
                    ? owner.StepStartPosition + Vector3.Transform(trigger.LocalPosition, owner.StepStartRotation)
                    : pose.End;
                ShapeTests.SweptBounds(shape, pose.Start, pose.End, pose.Rotation, out pose.Min, out pose.Max);
                pose.Usable = true;
            }
            _poses.Add(pose);
        }
    }

    private static ContactEvent Enter(in Overlap o) => ContactEvent.Between(ContactKind.TriggerEntered, o.Mover, o.Body, o.Trigger, o.TriggerOwner);

    private static ContactEvent Leave(in Overlap o) => ContactEvent.Between(ContactKind.TriggerLeft, o.Mover, o.Body, o.Trigger, o.TriggerOwner);
}
