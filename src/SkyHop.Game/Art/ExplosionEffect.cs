using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// A fireball that, each time its object is activated, swells quickly to <see cref="MaxRadius"/>, cools from
/// yellow to dark red and fades out over <see cref="Duration"/> seconds, then hides.
/// </summary>
public sealed class ExplosionEffect : Component
{
    private static readonly Color Hot = Color.FromBytes(255, 236, 150);
    private static readonly Color Cool = Color.FromBytes(150, 40, 20);

    /// <summary>The sphere that shows the fireball; its material is its own and is changed every frame.</summary>
    public MeshRenderer? Fireball;

    /// <summary>Seconds from the blast to the end of the fade.</summary>
    public float Duration = 1.4f;

    /// <summary>Radius the fireball reaches, metres.</summary>
    public float MaxRadius = 9f;

    /// <summary>Seconds since the blast.</summary>
    public float Age { get; private set; }

    /// <summary>The part of the fade still to go: 1 at the blast, 0 when done.</summary>
    public float Remaining => Duration > 0f ? System.Math.Clamp(1f - Age / Duration, 0f, 1f) : 0f;

    protected override void OnActivated()
    {
        Age = 0f;
        Fireball?.Object.SetActive(true);
        Apply();
    }

    protected override void OnFrame()
    {
        if (Fireball is null || !Fireball.Object.ActiveSelf) return;
        Age += Engine.Time.DeltaTime;
        Apply();
        if (Remaining <= 0f) Fireball.Object.SetActive(false);
    }

    private void Apply()
    {
        if (Fireball?.SharedMaterial is not { } material) return;
        float k = 1f - Remaining;
        float grow = 1f - (1f - k) * (1f - k) * (1f - k);
        Fireball.Transform.LocalScale = Vector3.One * MathF.Max(0.05f, grow * MaxRadius);
        var c = Color.Lerp(Hot, Cool, k * 1.3f);
        material.Color = c.WithAlpha(Remaining * 0.9f);
    }

    /// <summary>An explosion object (inactive until needed) with a unit fireball child.</summary>
    public static ExplosionEffect Build(Engine engine, SceneObject? parent, Vector3 position, bool startActive = false)
    {
        var root = ArtObjects.Group(engine, "Explosion", parent, position);
        var ball = ArtObjects.Part(engine, "Fireball", root, Meshes.Sphere(1f, 10, 16), new Material("Fireball", Hot, emissive: true), Vector3.Zero);
        var effect = root.AddComponent<ExplosionEffect>(e => e.Fireball = ball.GetComponent<MeshRenderer>());
        if (!startActive) root.SetActive(false);
        return effect;
    }
}
