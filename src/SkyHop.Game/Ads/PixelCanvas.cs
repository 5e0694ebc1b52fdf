/*
 * Paints shapes into one in-memory pixel buffer and hands the result out as a texture or as a
 * smaller, smoothed byte array. The gradient, ellipse and polygon methods decide which pixels they
 * cover and send each through Blend, which does the bounds check and the mixing. Calls take effect
 * in order, later paint over earlier, so the gradient belongs first because it is opaque and
 * covers the whole picture. Rounding the corners comes after the painting, since a later shape
 * could fill them again.
 */
using System.Numerics;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Ads;

/// <summary>A small RGBA painter for the house art: gradients, ellipses and polygons, blended over what is there.</summary>
internal sealed class PixelCanvas(int width, int height)
{
    /// <summary>
    /// Row by row from the top, four bytes a pixel in the order R, G, B, A; it starts fully
    /// transparent.
    /// </summary>
    private readonly byte[] _rgba = new byte[width * height * 4];

    public int Width { get; } = width;
    public int Height { get; } = height;

    public UiTexture ToTexture() => UiTexture.FromPixels(Width, Height, _rgba);

    /// <summary>
    /// The picture <paramref name="factor"/> times smaller, each pixel the mean of the block it covers (colours weighted
    /// by their cover), as straight RGBA bytes: painting large and shrinking smooths the edges.
    /// </summary>
    public byte[] Shrunk(int factor)
    {
        // Integer division: rows and columns left over when the size is not a multiple of the
        // factor are dropped.
        int w = Width / factor, h = Height / factor;
        var o = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (int sy = 0; sy < factor; sy++)
            for (int sx = 0; sx < factor; sx++)
            {
                int i = ((y * factor + sy) * Width + x * factor + sx) * 4;
                float alpha = _rgba[i + 3];
                r += _rgba[i] * alpha;
                g += _rgba[i + 1] * alpha;
                b += _rgba[i + 2] * alpha;
                a += alpha;
            }
            int k = (y * w + x) * 4;
            // A wholly transparent block keeps zero colour, which avoids dividing by zero. With
            // factor 2, one opaque red pixel among three clear ones gives red 255 and alpha 64:
            // the edge fades without darkening.
            if (a > 0)
            {
                o[k] = (byte)(r / a + 0.5f);
                o[k + 1] = (byte)(g / a + 0.5f);
                o[k + 2] = (byte)(b / a + 0.5f);
            }
            o[k + 3] = (byte)(a / (factor * factor) + 0.5f);
        }
        return o;
    }

    /// <summary>Clears everything outside a square with corners rounded by <paramref name="radius"/> pixels.</summary>
    public void ClipToRoundedSquare(float radius)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            // The nearest point of the inner rectangle, so only corner pixels can lie farther than
            // the radius. Clamp throws if the radius exceeds half a side.
            float cx = System.Math.Clamp(px, radius, Width - radius), cy = System.Math.Clamp(py, radius, Height - radius);
            float dx = px - cx, dy = py - cy;
            if (dx * dx + dy * dy <= radius * radius) continue;
            int i = (y * Width + x) * 4;
            _rgba[i] = _rgba[i + 1] = _rgba[i + 2] = _rgba[i + 3] = 0;
        }
    }

    /// <summary>Top-to-bottom gradient over the whole picture.</summary>
    public void VerticalGradient(Color top, Color bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            // A single row would otherwise divide zero by zero.
            float t = Height == 1 ? 0 : y / (float)(Height - 1);
            var c = new Color(float.Lerp(top.R, bottom.R, t), float.Lerp(top.G, bottom.G, t), float.Lerp(top.B, bottom.B, t), 1f);
            for (int x = 0; x < Width; x++) Blend(x, y, c);
        }
    }

    public void Ellipse(Vector2 centre, Vector2 radii, Color color)
    {
        for (int y = (int)(centre.Y - radii.Y); y <= (int)(centre.Y + radii.Y) + 1; y++)
        for (int x = (int)(centre.X - radii.X); x <= (int)(centre.X + radii.X) + 1; x++)
        {
            float dx = (x + 0.5f - centre.X) / radii.X, dy = (y + 0.5f - centre.Y) / radii.Y;
            if (dx * dx + dy * dy <= 1f) Blend(x, y, color);
        }
    }

    /// <summary>A filled polygon (any winding), by the even-odd rule.</summary>
    public void Polygon(Color color, params Vector2[] points)
    {
        // Min and Max throw on an empty point list.
        float minY = points.Min(p => p.Y), maxY = points.Max(p => p.Y);
        float minX = points.Min(p => p.X), maxX = points.Max(p => p.X);
        for (int y = (int)minY; y <= (int)maxY; y++)
        for (int x = (int)minX; x <= (int)maxX; x++)
            if (Inside(points, new Vector2(x + 0.5f, y + 0.5f))) Blend(x, y, color);
    }

    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // The first test skips horizontal edges, so the division never meets zero; each
            // crossing to the right of the point flips the answer.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private void Blend(int x, int y, Color c)
    {
        // A negative coordinate turns into a huge unsigned one, so one comparison per axis rejects
        // both sides and shapes may overhang the picture.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        float a = System.Math.Clamp(c.A, 0f, 1f);
        _rgba[i] = Mix(_rgba[i], c.R, a);
        _rgba[i + 1] = Mix(_rgba[i + 1], c.G, a);
        _rgba[i + 2] = Mix(_rgba[i + 2], c.B, a);
        // Cover adds up and stops at 255: two half-opaque coats give 128, then 255.
        _rgba[i + 3] = (byte)System.Math.Min(255, _rgba[i + 3] + (int)(a * 255f + 0.5f));
    }

    /// <summary>
    /// The old value is 0 to 255, the new one 0 to 1: 100 under 1.0 at half alpha gives 178.
    /// </summary>
    private static byte Mix(byte under, float over, float alpha) =>
        (byte)System.Math.Clamp((int)(under * (1f - alpha) + over * 255f * alpha + 0.5f), 0, 255);
}
