using System.Numerics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Menu.Showroom;

/// <summary>Golden hour on the plateau: a deep blue zenith over an amber horizon, a low warm sun and a soft haze.</summary>
public static class ShowroomLook
{
    public static RenderPreset GoldenHour { get; } = new("Golden hour",
        new SkyMaterial("Golden hour sky", Color.FromBytes(86, 112, 196), Color.FromBytes(255, 190, 112)),
        Ambient: new Vector3(0.56f, 0.53f, 0.54f),
        SunDirection: new Vector3(0.45f, -0.5f, 0.75f),
        SunColor: new Vector3(0.98f, 0.70f, 0.44f),
        FogColor: new Vector3(250 / 255f, 188 / 255f, 120 / 255f),
        FogDensity: 0.0007f);
}
