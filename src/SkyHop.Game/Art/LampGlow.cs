using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// A soft glow round lamps in the dark, so they read as lights rather than beads of paint: a see-through shell round
/// each lamp, or two, one inside the other, so the light fades out in two steps. All the lamps' shells are one mesh.
/// </summary>
public static class LampGlow
{
    /// <summary>Radii of the outer shell and the inner one, as multiples of the lamp's own radius.</summary>
    private const float Outer = 2.8f;
    private const float Inner = 1.8f;

    /// <summary>
    /// Builds the glow under <paramref name="parent"/> at lamp centres in its own frame (metres), each in its colour;
    /// <paramref name="opacity"/> is each shell's, 0..1; <paramref name="twoShells"/> adds the inner one.
    /// </summary>
    public static SceneObject Build(Engine engine, SceneObject parent, string name, IEnumerable<(Vector3 At, Color Colour)> lamps,
        float lampRadius, float opacity, bool twoShells = true)
    {
        var shell = Meshes.Sphere(lampRadius, 6, 8);
        var b = new MeshBuilder();
        foreach (var (at, colour) in lamps)
        {
            b.Add(shell, colour, at, null, new Vector3(Outer));
            if (twoShells) b.Add(shell, colour, at, null, new Vector3(Inner));
        }
        return ArtObjects.Part(engine, name, parent, b.Build(), new Material(name, new Color(1f, 1f, 1f, opacity), emissive: true), Vector3.Zero);
    }
}
