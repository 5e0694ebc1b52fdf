namespace SkyHop.Platform.Physics;

/// <summary>A sphere of <see cref="Radius"/> metres.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}
