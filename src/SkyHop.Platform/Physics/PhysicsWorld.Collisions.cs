using Jitter2.Dynamics;

namespace SkyHop.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private List<RigidBody> _touchingNow = new();

    /// <summary>
    /// Reports a collision once when two bodies start touching: the library's contacts are per shape pair (one per terrain
    /// triangle), so the bodies touched after this step are compared with those touched after the last one.
    /// </summary>
    private void FindNewCollisions()
    {
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            var before = rb.Touching;
            _touchingNow.Clear();
            foreach (var arbiter in body.Contacts)
            {
                var other = arbiter.Body1 == body ? arbiter.Body2 : arbiter.Body1;
                if (_touchingNow.Contains(other)) continue;
                _touchingNow.Add(other);
                if (before.Contains(other)) continue;
                // Between two rigid bodies of this world, the one registered first reports the pair.
                if (other.Tag is Rigidbody otherRb && otherRb.Body == other && otherRb.Id < rb.Id && otherRb.Touching.Contains(body)) continue;
                QueueCollision(rb, other, arbiter);
            }
            rb.Touching = _touchingNow;
            _touchingNow = before;
        }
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
