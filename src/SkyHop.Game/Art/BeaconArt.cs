using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>Red obstruction beacons: one glowing lamp at each point, all on one blinking material, drawn as one mesh.</summary>
public static class BeaconArt
{
    private static readonly Mesh Lamp = Meshes.Sphere(1.6f, 6, 8);

    public static SceneObject Build(Engine engine, SceneObject parent, IReadOnlyList<Vector3> points)
    {
        var b = new MeshBuilder();
        foreach (var p in points) b.Add(Lamp, Color.White, p);
        var material = new Material("Beacons", Palette.Beacon, emissive: true);
        var o = ArtObjects.Part(engine, "Beacons", parent, b.Build(), material, Vector3.Zero);
        o.AddComponent<BeaconBlink>(k => k.material = material);
        return o;
    }
}
