namespace SkyHop.Platform.Physics;

/// <summary>A capsule of <see cref="Radius"/> and total <see cref="Height"/> (caps included) along own axis <see cref="Direction"/> (0 X, 1 Y, 2 Z).</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public int Direction { get; set; } = 1;
}
