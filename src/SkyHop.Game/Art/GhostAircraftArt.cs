using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// The ghost of a best flight: one of the three aircraft, gear down and propellers still, in one pale translucent
/// paint, made into a single mesh so it costs one draw instead of one a part. Each ghost has its paint of its own, as
/// it fades by its distance from the camera.
/// </summary>
public static class GhostAircraftArt
{
    public static readonly Color Tint = new(0.8f, 0.92f, 1f, 0.36f);

    public static SceneObject Build(Engine engine, AircraftModel model)
    {
        var art = AircraftArt.Build(engine, model).Root;
        var merged = new MeshBuilder();
        foreach (var part in art.GetComponentsInChildren<MeshRenderer>())
            if (part.Mesh is { } mesh) merged.Append(mesh, part.Transform.LocalToWorld, Color.White);
        engine.Remove(art);
        var ghost = engine.CreateObject("Ghost");
        ghost.AddComponent<MeshRenderer>(r => { r.Mesh = merged.Build(); r.SharedMaterial = new Material("Ghost", Tint); });
        return ghost;
    }
}
