using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Red obstruction lights: a lamp at each point, all flashing together about forty times a minute as a mast's
/// beacons do, each flash coming up and dying away; in the dark each lamp has a soft red halo, wide enough to be seen
/// kilometres away. The lamps are one mesh, the halos another.
/// </summary>
public static class BeaconArt
{
    public const float LampRadius = 1.6f;

    /// <summary>Seconds from one flash to the next, how long a flash lasts and how long it takes to come up and die away.</summary>
    public const float Period = 1.5f;
    public const float OnSeconds = 0.7f;
    public const float Fade = 0.15f;

    /// <summary>The halo's two shells, as multiples of the lamp's radius, and how much light each adds (0..1).</summary>
    private const float InnerHalo = 3.5f, InnerLight = 1f;
    private const float OuterHalo = 11f, OuterLight = 0.5f;

    private static readonly Mesh Lamp = Meshes.Sphere(LampRadius, 6, 8);

    // A halo's light fades towards its rim, so a coarse ball looks as round as a fine one.
    private static readonly Mesh Halo = Meshes.Sphere(LampRadius, 4, 6);

    /// <param name="points">The lamps' centres in <paramref name="parent"/>'s frame.</param>
    public static SceneObject Build(Engine engine, SceneObject parent, IReadOnlyList<Vector3> points)
    {
        var lamps = new MeshBuilder();
        var halos = new MeshBuilder();
        foreach (var p in points)
        {
            lamps.Add(Lamp, Color.White, p);
            halos.Add(Halo, Color.White.WithAlpha(InnerLight), p, null, new Vector3(InnerHalo));
            halos.Add(Halo, Color.White.WithAlpha(OuterLight), p, null, new Vector3(OuterHalo));
        }
        var material = new Material("Beacons", Palette.Beacon, emissive: true);
        var o = ArtObjects.Part(engine, "Beacons", parent, lamps.Build(), material, Vector3.Zero);
        // The blink first, so the halo takes each frame's flash in the same frame.
        var blink = o.AddComponent<BeaconBlink>(k =>
        {
            k.material = material;
            k.Period = Period;
            k.OnSeconds = OnSeconds;
            k.Fade = Fade;
        });
        blink.glow = DarkGlow.Build(engine, o, "Beacon halos", halos.Build(), Palette.BeaconHalo);
        return o;
    }
}
