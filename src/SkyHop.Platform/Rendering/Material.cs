namespace SkyHop.Platform.Rendering;

/// <summary>A surface look shared by any number of renderers; changing it changes all of them.</summary>
public sealed class Material
{
    public Material(string name, Color color, bool emissive = false)
    {
        Name = name;
        Color = color;
        Emissive = emissive;
    }

    public string Name { get; }

    /// <summary>Base colour; an alpha below 1 draws it translucent, after the opaque world.</summary>
    public Color Color { get; set; }

    /// <summary>Drawn at full brightness, ignoring light and fog (lamps, lit windows).</summary>
    public bool Emissive { get; set; }

    /// <summary>
    /// Share of the colour, 0..1, shown at full brightness whatever the scene's light, the rest lit as usual: a surface
    /// in the glow of lamps of its own, which keeps its shading. Ignored when <see cref="Emissive"/>.
    /// </summary>
    public float SelfLit
    {
        get => _selfLit;
        set => _selfLit = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
    }

    private float _selfLit;

    /// <summary>How much of the colour the lit shader shows unlit, 0..1.</summary>
    internal float UnlitShare => Emissive ? 1f : _selfLit;

    /// <summary>
    /// Seen from both sides with one face: the back of its triangles is drawn too, instead of each surface carrying a
    /// reversed copy. Meant for emissive surfaces, whose colour does not depend on the side they are seen from.
    /// </summary>
    public bool DoubleSided { get; set; }

    /// <summary>
    /// Light in the air (a beam, a halo): adds its colour, times its alpha, to what lies behind instead of covering it,
    /// fades into the dark rather than into the fog with distance, and fades out where its surface is seen edge-on, so
    /// a cone or a shell shows no rim. Drawn with the translucent meshes.
    /// </summary>
    public bool Additive { get; set; }

    public bool IsTranslucent => Color.A < 0.999f || Additive;

    public override string ToString() => $"Material \"{Name}\"";
}
