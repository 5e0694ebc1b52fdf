using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using PaintColor = SkyHop.Platform.Rendering.Color;

namespace SkyHop.Platform.UI.Backend;

/// <summary>
/// Soft drop shadows drawn as one stretched picture (nine-slice) instead of several widening blended layers: a
/// software rasterizer pays for every layer's pixels. Each corner size and softness is painted once, with the falloff
/// the layers gave, and reused.
/// </summary>
internal sealed class ShadowTextures : IDisposable
{
    /// <summary>Weights of the layers the falloff follows, innermost first.</summary>
    private static readonly float[] LayerAlpha = [0.45f, 0.3f, 0.18f, 0.1f];

    /// <summary>Shadow opacity the picture is painted for; others scale it, which is close enough for soft shadows.</summary>
    private const float PaintedOpacity = 0.35f;

    // Room for every corner size a few screens of boxes use, so a new one does not grow the table mid-flight.
    private readonly Dictionary<(int Radius, int Softness), Texture2D> _made = new(64);

    /// <summary>
    /// A shadow of the rounded box <paramref name="r"/>, moved by <paramref name="offsetPx"/> and spread by
    /// <paramref name="softnessPx"/>; without its flat middle when <paramref name="skipCentre"/> (the box's face hides it).
    /// </summary>
    public void Draw(UiRect r, float radiusPx, Vector2 offsetPx, PaintColor color, float softnessPx, bool skipCentre)
    {
        if (color.A <= 0 || r.Width <= 0 || r.Height <= 0) return;
        int radius = (int)MathF.Round(MathF.Min(radiusPx, MathF.Min(r.Width, r.Height) / 2f));
        int softness = System.Math.Max(1, (int)MathF.Round(softnessPx));
        var texture = TextureFor(radius, softness);
        int border = radius + softness;
        var dest = new Rectangle(r.X + offsetPx.X - softness, r.Y + offsetPx.Y - softness, r.Width + 2 * softness, r.Height + 2 * softness);
        // The picture holds the falloff divided by the painted opacity, so the tint's own opacity scales it back.
        var tint = RaylibPaint.ToRaylib(color);
        // Nine slices: the corners keep their size, the edges and the middle stretch; on a box narrower than two borders
        // (a round button, its radius rounded up) the corners squeeze to meet rather than overlap.
        float bx = MathF.Min(border, dest.Width / 2f), by = MathF.Min(border, dest.Height / 2f);
        Span<float> xs = [dest.X, dest.X + bx, dest.X + dest.Width - bx, dest.X + dest.Width];
        Span<float> ys = [dest.Y, dest.Y + by, dest.Y + dest.Height - by, dest.Y + dest.Height];
        Span<float> uv = [0, border, texture.Width - border, texture.Width];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                float w = xs[i + 1] - xs[i], h = ys[j + 1] - ys[j];
                if ((skipCentre && i == 1 && j == 1) || w <= 0 || h <= 0) continue;
                var source = new Rectangle(uv[i], uv[j], uv[i + 1] - uv[i], uv[j + 1] - uv[j]);
                Raylib.DrawTexturePro(texture, source, new Rectangle(xs[i], ys[j], w, h), Vector2.Zero, 0f, tint);
            }
    }

    private Texture2D TextureFor(int radius, int softness)
    {
        if (_made.TryGetValue((radius, softness), out var t)) return t;
        t = Paint(radius, softness);
        _made[(radius, softness)] = t;
        return t;
    }

    /// <summary>White with the falloff in alpha: the box (radius <paramref name="radius"/>) in the middle, the spread around it.</summary>
    private static unsafe Texture2D Paint(int radius, int softness)
    {
        int border = radius + softness;
        int size = 2 * border + 2;
        // Painted outside the managed heap: a box that shows for the first time in flight builds no garbage.
        byte* pixels = (byte*)NativeMemory.Alloc((nuint)(size * size * 4));
        try
        {
            PaintFalloff(pixels, size, radius, softness);
            var image = new Raylib_cs.Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            // Drawn at its own scale (corners one texel a pixel, edges and middle stretched only where the picture is
            // flat), so the nearest texel gives the same falloff within a few steps of 255, at one texel read a pixel, not four.
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
            return texture;
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    private static unsafe void PaintFalloff(byte* pixels, int size, int radius, int softness)
    {
        float half = size / 2f, boxHalf = half - softness;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = DistanceOutside(x + 0.5f - half, y + 0.5f - half, boxHalf, radius);
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(Opacity(d, softness) / PaintedOpacity * 255f + 0.5f);
            }
    }

    /// <summary>Signed distance, pixels, from a point to a centred rounded square of half side <paramref name="halfSide"/>.</summary>
    private static float DistanceOutside(float x, float y, float halfSide, float radius)
    {
        float qx = MathF.Abs(x) - (halfSide - radius), qy = MathF.Abs(y) - (halfSide - radius);
        float outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>The layers' combined opacity at distance <paramref name="d"/> outside the box, their edges smoothed.</summary>
    private static float Opacity(float d, int softness)
    {
        float clear = 1f;
        float step = softness / (float)(LayerAlpha.Length - 1);
        for (int i = 0; i < LayerAlpha.Length; i++)
        {
            float grow = step * i;
            float cover = System.Math.Clamp(grow - d + 0.5f * step, 0f, step) / step;
            clear *= 1f - PaintedOpacity * LayerAlpha[i] * cover;
        }
        return System.Math.Min(1f - clear, PaintedOpacity);
    }

    public void Dispose()
    {
        foreach (var t in _made.Values) Raylib.UnloadTexture(t);
        _made.Clear();
    }
}
