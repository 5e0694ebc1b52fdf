using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>The moon: a glowing disc that keeps its place in the sky, however far the camera flies.</summary>
public sealed class MoonArt : Component
{
    /// <summary>Distance, metres, at which the disc is drawn: inside the camera's far clip.</summary>
    public const float Distance = 3200f;

    /// <summary>Unit vector from the viewer towards the moon (world).</summary>
    public Vector3 direction = Vector3.Normalize(new Vector3(-0.4f, 0.35f, 0.85f));

    protected override void OnCameraStep()
    {
        var camera = Engine.Renderables.MainCamera();
        if (camera is null) return;
        Transform.Position = camera.Transform.Position + direction * Distance;
    }

    public static MoonArt Build(Engine engine, SceneObject parent, Vector3 direction)
    {
        var o = ArtObjects.Part(engine, "Moon", parent, Meshes.Sphere(95f, 10, 20), new Material("Moon", Palette.Moon, emissive: true), Vector3.Zero);
        var halo = ArtObjects.Part(engine, "Moon halo", o, Meshes.Sphere(190f, 8, 16), new Material("Moon halo", Palette.Moon.WithAlpha(0.12f), emissive: true), Vector3.Zero);
        halo.Name = "Moon halo";
        return o.AddComponent<MoonArt>(m => m.direction = Vector3.Normalize(direction));
    }
}
