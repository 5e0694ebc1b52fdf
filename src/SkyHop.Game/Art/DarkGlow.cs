using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Light in the air (a halo, a beam) that shows as strongly as the air is dark (<see cref="AirDarkness"/>), times
/// <see cref="Strength"/>; in daylight its part is switched off, so it costs nothing to draw.
/// </summary>
public sealed class DarkGlow : Component
{
    /// <summary>The additive material of the light; its alpha is set every frame.</summary>
    public Material? material;

    /// <summary>The light's colour at full strength in full dark.</summary>
    public Color color = Color.White;

    /// <summary>The object that draws the light, switched off while nothing of it would show.</summary>
    public SceneObject? part;

    /// <summary>0..1: how far the light is on (a blinking lamp sets it every frame).</summary>
    public float Strength = 1f;

    /// <summary>
    /// Draws <paramref name="mesh"/> as added light of <paramref name="color"/> in a part of <paramref name="holder"/>
    /// named <paramref name="name"/>, which the glow, on the holder, switches on and off; <paramref name="doubleSided"/>
    /// for a light the camera may fly into.
    /// </summary>
    public static DarkGlow Build(Engine engine, SceneObject holder, string name, Mesh mesh, Color color, bool doubleSided = false)
    {
        var material = new Material(name, color, emissive: true) { Additive = true, DoubleSided = doubleSided };
        var part = ArtObjects.Part(engine, name, holder, mesh, material, System.Numerics.Vector3.Zero);
        return holder.AddComponent<DarkGlow>(g => { g.material = material; g.color = color; g.part = part; });
    }

    protected override void OnFrame()
    {
        if (material is null) return;
        float alpha = color.A * Strength * AirDarkness.Of(Engine.Render);
        material.Color = color.WithAlpha(alpha);
        bool shows = alpha > 0.002f;
        if (part is not null && part.ActiveSelf != shows) part.SetActive(shows);
    }
}
