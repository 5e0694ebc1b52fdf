using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>A material that glows at night (lamps, windows): its day colour, and the colour it glows in.</summary>
public sealed record NightLight(Material Material, Color DayColor, Color NightColor)
{
    public void Set(bool night)
    {
        Material.Emissive = night;
        Material.Color = night ? NightColor : DayColor;
    }
}
