using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>The ghost of a best flight: one of the three aircraft, every part in one pale translucent paint.</summary>
public static class GhostAircraftArt
{
    public static readonly Material Paint = new("Ghost", new Color(0.78f, 0.9f, 1f, 0.42f));

    public static SceneObject Build(Engine engine, AircraftModel model)
    {
        var root = AircraftArt.Build(engine, model).Root;
        root.Name = "Ghost";
        foreach (var part in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) part.SharedMaterial = Paint;
        return root;
    }
}
