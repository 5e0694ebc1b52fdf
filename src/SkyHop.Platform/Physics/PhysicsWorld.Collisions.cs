using Jitter2.Dynamics;

namespace SkyHop.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Steps without contact after which touching again counts as a new collision. A resting or rolling body loses and
    /// regains its contacts every few steps as the solver nudges it out of the ground; that is one lasting touch.
    /// </summary>
    internal const int CollisionGraceSteps = 10;

    /// <summary>
    /// Reports a collision once when two bodies start touching. The library's contacts are per shape pair (one per terrain
    /// triangle), so touches are kept per pair of bodies and forgotten only after a short time apart.
    /// </summary>
    private void FindNewCollisions()
    {
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            foreach (var arbiter in body.Contacts)
            {
                var other = arbiter.Body1 == body ? arbiter.Body2 : arbiter.Body1;
                if (Refresh(rb.Touching, other)) continue;
                rb.Touching.Add(new Touch(other, StepCount));
                // Between two rigid bodies of this world, the one that saw the touch first reports it.
                if (other.Tag is Rigidbody otherRb && otherRb.Body == other && Knows(otherRb.Touching, body)) continue;
                QueueCollision(rb, other, arbiter);
            }
            rb.Touching.RemoveAll(_forgotten);
        }
    }

    private bool Forgotten(Touch t) => StepCount - t.LastStep > CollisionGraceSteps;

    private bool Refresh(List<Touch> touching, RigidBody other)
    {
        for (int i = 0; i < touching.Count; i++)
        {
            if (touching[i].Other != other) continue;
            touching[i] = touching[i] with { LastStep = StepCount };
            return true;
        }
        return false;
    }

    private static bool Knows(List<Touch> touching, RigidBody other)
    {
        foreach (var t in touching)
            if (t.Other == other) return true;
        return false;
    }

    private void QueueCollision(Rigidbody rb, RigidBody other, Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        var mine = rb.SolidWithShape(key.Key1);
        ulong otherShape = key.Key2;
        if (mine is null)
        {
            mine = rb.SolidWithShape(key.Key2);
            otherShape = key.Key1;
        }
        Rigidbody? otherRb = other.Tag as Rigidbody;
        Collider? theirs = other.Tag switch
        {
            Collider c => c,
            Rigidbody r => r.SolidWithShape(otherShape),
            _ => null,
        };
        if (mine is null || theirs is null) return;
        _contacts.Add(ContactEvent.Between(ContactKind.CollisionBegan, mine, rb, theirs, otherRb));
    }
}
