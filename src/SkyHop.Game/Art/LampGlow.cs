using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// A soft glow round lamps in the dark: two see-through shells round each lamp, one inside the other, so the light
/// fades out in two steps and reads as a light rather than a bead of paint. All the lamps' shells are one mesh.
/// </summary>
public static class LampGlow
{
    /// <summary>Radii of the two shells, as multiples of the lamp's own radius.</summary>
    private static readonly float[] Shells = [1.8f, 2.8f];

    /// <summary>
    /// Builds the glow under <paramref name="parent"/> at lamp centres in its own frame (metres), each in its colour;
    /// <paramref name="opacity"/> is each shell's, 0..1.
    /// </summary>
    public static SceneObject Build(Engine engine, SceneObject parent, string name, IEnumerable<(Vector3 At, Color Colour)> lamps, float lampRadius, float opacity)
    {
        var shell = Meshes.Sphere(lampRadius, 6, 8);
        var b = new MeshBuilder();
        foreach (var (at, colour) in lamps)
            foreach (float size in Shells)
                b.Add(shell, colour, at, null, new Vector3(size));
        return ArtObjects.Part(engine, name, parent, b.Build(), new Material(name, new Color(1f, 1f, 1f, opacity), emissive: true), Vector3.Zero);
    }
}
