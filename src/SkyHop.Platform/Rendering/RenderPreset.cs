using System.Numerics;

namespace SkyHop.Platform.Rendering;

/// <summary>A named look (sky, ambient, sun, fog) that can be put on the render settings in one call.</summary>
public sealed record RenderPreset(
    string Name,
    SkyMaterial Sky,
    Vector3 Ambient,
    Vector3 SunDirection,
    Vector3 SunColor,
    Vector3 FogColor,
    float FogDensity)
{
    public void ApplyTo(RenderSettings settings)
    {
        settings.Skybox = Sky;
        settings.SkyColor = new Vector3(Sky.Horizon.R, Sky.Horizon.G, Sky.Horizon.B);
        settings.AmbientLight = Ambient;
        settings.SunDirection = SunDirection;
        settings.SunColor = SunColor;
        settings.FogColor = FogColor;
        settings.FogDensity = FogDensity;
    }
}
