using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Floodwater lying over the fields: a flat sheet of brown-grey water on each square of low ground, all at one level,
/// so the ground that rises out of it makes its shoreline. One mesh.
/// </summary>
public static class FloodWaterArt
{
    private static readonly Mesh Sheet = Meshes.Plane(1f, 1f);

    /// <param name="squares">Each square's centre (world; Y the water's level) and side, metres.</param>
    public static SceneObject Build(Engine engine, SceneObject parent, IReadOnlyList<(Vector3 Centre, float Side)> squares)
    {
        var b = new MeshBuilder();
        foreach (var (centre, side) in squares) b.Add(Sheet, Color.White, centre, null, new Vector3(side, 1f, side));
        return ArtObjects.Part(engine, "Floodwater", parent, b.Build(), new Material("Floodwater", Palette.Floodwater), Vector3.Zero);
    }
}
