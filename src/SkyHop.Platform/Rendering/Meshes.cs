using System.Numerics;

namespace SkyHop.Platform.Rendering;

/// <summary>
/// Procedural meshes in the game's frame, centred on their own origin unless said otherwise, sizes in metres.
/// Every face follows the outward winding rule of <see cref="Mesh"/>.
/// </summary>
public static partial class Meshes
{
    /// <summary>A box of full extents <paramref name="size"/>, flat-shaded.</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
            corners[i] = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        return Hexahedron(corners);
    }

    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    /// <summary>
    /// A six-faced solid from eight corners indexed by bits (1 = +X side, 2 = +Y side, 4 = +Z side), flat-shaded.
    /// Tapered and skewed boxes (fuselages, wings, roofs) come from moving the corners of a box.
    /// </summary>
    public static Mesh Hexahedron(ReadOnlySpan<Vector3> corners)
    {
        if (corners.Length != 8) throw new ArgumentException("A hexahedron needs 8 corners.", nameof(corners));
        var b = new MeshBuilder();
        AddHexahedron(b, corners);
        return b.Build();
    }

    private static readonly int[][] HexFaces =
    [
        [0, 2, 6, 4], [1, 3, 7, 5], [0, 1, 5, 4], [2, 3, 7, 6], [0, 1, 3, 2], [4, 5, 7, 6],
    ];

    internal static void AddHexahedron(MeshBuilder b, ReadOnlySpan<Vector3> c)
    {
        var center = Vector3.Zero;
        foreach (var p in c) center += p / 8f;
        foreach (var f in HexFaces)
        {
            Vector3 p0 = c[f[0]], p1 = c[f[1]], p2 = c[f[2]], p3 = c[f[3]];
            var n = Vector3.Cross(p2 - p0, p3 - p1);
            if (n.LengthSquared() < 1e-12f) continue; // a face squeezed to a line
            var faceCenter = (p0 + p1 + p2 + p3) * 0.25f;
            if (Vector3.Dot(n, faceCenter - center) < 0f) n = -n;
            b.AddQuadFacing(p0, p1, p2, p3, n);
        }
    }

    /// <summary>
    /// A flat slab from a root to a tip (wing, tailplane, fin, blade): the chord runs along Z, the thickness along
    /// <paramref name="thicknessAxis"/>; the chords taper linearly from root to tip.
    /// </summary>
    public static Mesh Panel(Vector3 root, Vector3 tip, float rootChord, float tipChord, float thickness, Vector3 thicknessAxis)
    {
        var t = Vector3.Normalize(thicknessAxis) * (thickness * 0.5f);
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            bool atTip = (i & 1) != 0;
            var basePoint = atTip ? tip : root;
            float chord = (atTip ? tipChord : rootChord) * 0.5f;
            corners[i] = basePoint + ((i & 2) == 0 ? -t : t) + new Vector3(0, 0, (i & 4) == 0 ? -chord : chord);
        }
        return Hexahedron(corners);
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y, one-sided.</summary>
    public static Mesh Plane(float width, float length)
    {
        var b = new MeshBuilder();
        float x = width * 0.5f, z = length * 0.5f;
        b.AddQuadFacing(new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z), Vector3.UnitY);
        return b.Build();
    }
}
