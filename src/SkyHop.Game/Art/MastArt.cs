using System.Numerics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// A radio mast as aviation paints one: a slim column in seven bands of red and white, red at the top and the foot,
/// with a platform at the half-way light. Centred, as tall as the crash volume it stands in.
/// </summary>
public static class MastArt
{
    /// <summary>The column's width as a share of the volume's.</summary>
    public const float WidthShare = 0.25f;

    private const int Bands = 7;

    private static readonly Mesh Cube = Meshes.Box(1f, 1f, 1f);

    public static Mesh Mesh(Vector3 volume)
    {
        var b = new MeshBuilder();
        float width = volume.X * WidthShare, depth = volume.Z * WidthShare, band = volume.Y / Bands;
        for (int i = 0; i < Bands; i++)
            b.Add(Cube, i % 2 == 0 ? Palette.Red : Palette.White, new Vector3(0f, -volume.Y / 2f + band * (i + 0.5f), 0f), null, new Vector3(width, band, depth));
        b.Add(Cube, Palette.DarkMetal, Vector3.Zero, null, new Vector3(width * 2.2f, 0.6f, depth * 2.2f));
        return b.Build();
    }
}
