using System.Numerics;
using Raylib_cs;
using PaintColor = SkyHop.Platform.Rendering.Color;

namespace SkyHop.Platform.UI.Backend;

/// <summary>The drawing primitives the interface renderer is made of, in window pixels.</summary>
internal static class RaylibPaint
{
    /// <summary>Most pieces a rounded corner is drawn with, for the largest radii.</summary>
    private const int MostCornerSegments = 12;

    public static Color ToRaylib(PaintColor c) => new(
        (byte)(System.Math.Clamp(c.R, 0f, 1f) * 255 + 0.5f),
        (byte)(System.Math.Clamp(c.G, 0f, 1f) * 255 + 0.5f),
        (byte)(System.Math.Clamp(c.B, 0f, 1f) * 255 + 0.5f),
        (byte)(System.Math.Clamp(c.A, 0f, 1f) * 255 + 0.5f));

    public static Rectangle ToRaylib(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    public static float Roundness(UiRect r, float radiusPx)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0 ? 0f : System.Math.Clamp(2f * radiusPx / shorter, 0f, 1f);
    }

    /// <summary>
    /// Pieces per corner for the radius raylib will draw (at most half the shorter side): thin slivers cost a software
    /// rasterizer far more than their area, so no more than the curve needs.
    /// </summary>
    private static int CornerSegments(UiRect r, float radiusPx) =>
        ArcSegments.For(MathF.Min(radiusPx, MathF.Min(r.Width, r.Height) / 2f), 90f, 4, MostCornerSegments);

    public static void Box(UiRect r, float radiusPx, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        if (radiusPx <= 0.5f) Raylib.DrawRectangleRec(ToRaylib(r), color);
        else Raylib.DrawRectangleRounded(ToRaylib(r), Roundness(r, radiusPx), CornerSegments(r, radiusPx), color);
    }

    public static void BoxOutline(UiRect r, float radiusPx, float thicknessPx, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0 || thicknessPx <= 0) return;
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(r), Roundness(r, radiusPx), CornerSegments(r, radiusPx), thicknessPx, color);
    }

    /// <summary>Draws a box clipped to a window-pixel rectangle, so a partly filled bar keeps its round ends.</summary>
    public static void ClippedBox(UiRect clip, UiRect box, float radiusPx, Color color)
    {
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        int w = (int)MathF.Ceiling(clip.X + clip.Width) - x, h = (int)MathF.Ceiling(clip.Y + clip.Height) - y;
        if (w <= 0 || h <= 0) return;
        Raylib.BeginScissorMode(x, y, w, h);
        Box(box, radiusPx, color);
        Raylib.EndScissorMode();
    }
}
