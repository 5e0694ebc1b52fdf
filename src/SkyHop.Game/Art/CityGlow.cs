using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// The orange glow a city's lights throw up into the night air: a wide, low dome of added light over its buildings,
/// strongest through its middle and fading to nothing at its rim, so the city shows over the hills from far off.
/// One mesh; by day it is switched off.
/// </summary>
public static class CityGlow
{
    /// <summary>Height of the dome above the lowest building, metres, and how far it reaches past the outermost one.</summary>
    public const float Rise = 170f;
    public const float Margin = 160f;

    /// <param name="feet">The buildings' feet in <paramref name="parent"/>'s frame.</param>
    public static SceneObject Build(Engine engine, SceneObject parent, IReadOnlyList<Vector3> feet)
    {
        var centre = feet.Aggregate(Vector3.Add) / feet.Count;
        centre.Y = feet.Min(f => f.Y);
        float reach = feet.Max(f => Vector2.Distance(new(f.X, f.Z), new(centre.X, centre.Z))) + Margin;
        var b = new MeshBuilder();
        b.Add(Meshes.Sphere(1f, 6, 12), Color.White, Vector3.Zero, null, new Vector3(reach, Rise, reach));
        var root = ArtObjects.Group(engine, "City glow", parent, centre);
        DarkGlow.Build(engine, root, "City glow dome", b.Build(), Palette.CityGlow, doubleSided: true);
        return root;
    }
}
