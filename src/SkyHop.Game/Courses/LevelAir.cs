using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Courses;

/// <summary>
/// A level's own air, put on the scene when its group is shown: a sky, sun and fog of its own (<see cref="Light"/>;
/// the ambient light stays the level table's), and the fog's density (per metre), thinner where the route needs to
/// be seen far ahead and thicker where the weather is the place. Null leaves the stage's own.
/// </summary>
public sealed record LevelAir(RenderPreset? Light = null, float? FogDensity = null)
{
    public void ApplyTo(RenderSettings settings)
    {
        if (Light is { } light)
        {
            settings.Skybox = light.Sky;
            settings.SkyColor = new System.Numerics.Vector3(light.Sky.Horizon.R, light.Sky.Horizon.G, light.Sky.Horizon.B);
            settings.SunDirection = light.SunDirection;
            settings.SunColor = light.SunColor;
            settings.FogColor = light.FogColor;
            settings.FogDensity = light.FogDensity;
        }
        if (FogDensity is { } density) settings.FogDensity = density;
    }
}
