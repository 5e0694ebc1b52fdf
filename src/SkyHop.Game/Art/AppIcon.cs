using System.Numerics;
using SkyHop.Game.Ads;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// The game's icon: a white aircraft climbing through a gold checkpoint ring on a sky tile with rounded corners. The
/// shipped sizes in assets/icons were painted by this, four times larger and shrunk for smooth edges.
/// </summary>
public static class AppIcon
{
    private const int Oversample = 4;

    private static readonly Color SkyTop = Color.FromBytes(28, 92, 196);
    private static readonly Color SkyBottom = Color.FromBytes(132, 200, 246);
    private static readonly Color Ring = Color.FromBytes(255, 196, 40);
    private static readonly Color Hill = Color.FromBytes(52, 150, 84);
    private static readonly Color Body = Color.FromBytes(250, 250, 252);
    private static readonly Color Shade = new(0.05f, 0.12f, 0.3f, 0.35f);

    // The aircraft from above, nose up, in units of the icon's side, about its centre.
    private static readonly Vector2[] Fuselage = Oval(0.055f, 0.31f);
    private static readonly Vector2[] Wings =
        [new(-0.05f, -0.07f), new(0.05f, -0.07f), new(0.37f, 0.05f), new(0.37f, 0.12f), new(0.05f, 0.05f), new(-0.05f, 0.05f), new(-0.37f, 0.12f), new(-0.37f, 0.05f)];
    private static readonly Vector2[] Tail =
        [new(-0.03f, 0.19f), new(0.03f, 0.19f), new(0.15f, 0.26f), new(0.15f, 0.31f), new(0.03f, 0.28f), new(-0.03f, 0.28f), new(-0.15f, 0.31f), new(-0.15f, 0.26f)];

    /// <summary>The icon <paramref name="size"/> pixels square (8 or more), as straight RGBA bytes, rows from the top.</summary>
    public static byte[] Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        int big = size * Oversample;
        var c = new PixelCanvas(big, big);
        c.VerticalGradient(SkyTop, SkyBottom);
        c.Ellipse(new Vector2(0.2f, 1.08f) * big, new Vector2(0.62f, 0.3f) * big, Hill);
        c.Ellipse(new Vector2(0.95f, 1.12f) * big, new Vector2(0.5f, 0.28f) * big, Hill with { G = Hill.G * 0.85f });
        c.Polygon(Ring, [.. Circle(new Vector2(0.5f, 0.47f), 0.36f, big), .. Circle(new Vector2(0.5f, 0.47f), 0.285f, big)]);
        var centre = new Vector2(0.52f, 0.5f);
        const float turn = 0.7f; // radians clockwise: climbing to the right
        foreach (var (offset, colour) in new[] { (new Vector2(0.025f, 0.035f), Shade), (Vector2.Zero, Body) })
            foreach (var part in new[] { Wings, Tail, Fuselage })
                c.Polygon(colour, Place(part, centre + offset, turn, big));
        c.ClipToRoundedSquare(0.2f * big);
        return c.Shrunk(Oversample);
    }

    private static Vector2[] Place(Vector2[] shape, Vector2 centre, float turn, int size)
    {
        var (sin, cos) = MathF.SinCos(turn);
        var placed = new Vector2[shape.Length];
        for (int i = 0; i < shape.Length; i++)
        {
            var p = shape[i];
            placed[i] = (centre + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos)) * size;
        }
        return placed;
    }

    private static Vector2[] Oval(float rx, float ry)
    {
        var points = new Vector2[24];
        for (int i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / points.Length);
            points[i] = new Vector2(rx * cos, ry * sin);
        }
        return points;
    }

    // A closed circle of points; two of them in one polygon make a ring by the even-odd rule.
    private static Vector2[] Circle(Vector2 centre, float radius, int size)
    {
        var points = new Vector2[65];
        for (int i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / (points.Length - 1));
            points[i] = (centre + new Vector2(cos, sin) * radius) * size;
        }
        return points;
    }
}
