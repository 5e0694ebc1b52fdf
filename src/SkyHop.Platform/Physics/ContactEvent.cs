using SkyHop.Platform.Core;

namespace SkyHop.Platform.Physics;

/// <summary>
/// One queued contact report between two parties. Each side is a collider's object and, when a rigid body
/// elsewhere carries the collider, that body's object too. For triggers, side A is the mover and side B the trigger.
/// </summary>
internal readonly record struct ContactEvent(
    ContactKind Kind,
    Collider ColliderA,
    SceneObject ObjectA,
    SceneObject? BodyObjectA,
    Collider ColliderB,
    SceneObject ObjectB,
    SceneObject? BodyObjectB)
{
    public static ContactEvent Between(ContactKind kind, Collider a, Rigidbody? bodyA, Collider b, Rigidbody? bodyB) =>
        new(kind, a, a.Object, OtherObject(a, bodyA), b, b.Object, OtherObject(b, bodyB));

    private static SceneObject? OtherObject(Collider c, Rigidbody? body) =>
        body is not null && body.Object != c.Object ? body.Object : null;
}
