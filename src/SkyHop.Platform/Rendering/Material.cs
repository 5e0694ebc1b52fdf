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

    public Color Color { get; set; }

    /// <summary>Drawn at full brightness, ignoring light and fog (lamps, lit windows).</summary>
    public bool Emissive { get; set; }

    public override string ToString() => $"Material \"{Name}\"";
}
