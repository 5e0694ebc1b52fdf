using SkyHop.Game.Art;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>The scene's lamps and windows: each one added glows at once when the stage has its lights on.</summary>
public sealed class StageLights(bool on)
{
    private readonly List<NightLight> lights = new();

    public bool On { get; } = on;

    public IReadOnlyList<NightLight> All => lights;

    public void Add(Material material, Color dayColor, Color nightColor)
    {
        var light = new NightLight(material, dayColor, nightColor);
        light.Set(On);
        lights.Add(light);
    }
}
