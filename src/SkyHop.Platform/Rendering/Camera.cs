using SkyHop.Platform.Core;

namespace SkyHop.Platform.Rendering;

/// <summary>A perspective camera looking along its object's +Z. The first active one tagged "MainCamera" draws the world.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Near clip plane, metres.</summary>
    public float NearClip = 0.3f;

    /// <summary>Far clip plane, metres.</summary>
    public float FarClip = 3000f;

    /// <summary>
    /// View and projection for a viewport of <paramref name="aspect"/> (width over height), the far plane moved by
    /// <paramref name="farScale"/> (the player's view distance).
    /// </summary>
    public ViewProjection ViewFor(float aspect, float farScale = 1f) =>
        ViewProjection.Create(Transform.Position, Transform.Rotation, FieldOfView, NearClip, FarClip * farScale, aspect);

    protected internal override void OnActivated() => Engine.Renderables.Add(this);

    protected internal override void OnDeactivated() => Engine.Renderables.Remove(this);
}
