namespace SkyHop.Platform.Rendering;

/// <summary>A sky drawn behind the world: a gradient from the horizon colour up to the zenith colour.</summary>
public sealed class SkyMaterial
{
    public SkyMaterial(string name, Color zenith, Color horizon)
    {
        Name = name;
        Zenith = zenith;
        Horizon = horizon;
    }

    public string Name { get; }

    /// <summary>Colour straight up.</summary>
    public Color Zenith { get; set; }

    /// <summary>Colour at the horizon and below it.</summary>
    public Color Horizon { get; set; }

    /// <summary>Sky colour at an elevation above the horizon, degrees (below 0 reads as the horizon).</summary>
    public Color At(float elevationDegrees)
    {
        float t = System.Math.Clamp(elevationDegrees / 70f, 0f, 1f);
        // Most of the change happens low in the sky, as in a real one.
        return Color.Lerp(Horizon, Zenith, MathF.Sqrt(t));
    }

    public override string ToString() => $"Sky \"{Name}\"";
}
