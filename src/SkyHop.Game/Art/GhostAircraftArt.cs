using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// The ghost of a best flight: one of the three aircraft, gear down and propellers still, in one pale translucent
/// paint, made into a single mesh so it costs one draw instead of one a part.
/// </summary>
public static class GhostAircraftArt
{
    public static readonly Material Paint = new("Ghost", new Color(0.8f, 0.92f, 1f, 0.36f));

    public static SceneObject Build(Engine engine, AircraftModel model)
    {
        var art = AircraftArt.Build(engine, model).Root;
        var merged = new MeshBuilder();
        foreach (var part in art.GetComponentsInChildren<MeshRenderer>())
            if (part.Mesh is { } mesh) merged.Append(mesh, part.Transform.LocalToWorld, Color.White);
        engine.Remove(art);
        var ghost = engine.CreateObject("Ghost");
        ghost.AddComponent<MeshRenderer>(r => { r.Mesh = merged.Build(); r.SharedMaterial = Paint; });
        return ghost;
    }
}
