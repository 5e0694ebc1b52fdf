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

    /// <summary>
    /// Draws a box clipped to a window-pixel rectangle, so a partly filled bar keeps its round ends; within
    /// <paramref name="outer"/> too when a clip already holds, which is then restored.
    /// </summary>
    public static void ClippedBox(UiRect clip, UiRect box, float radiusPx, Color color, PixelBox? outer)
    {
        var within = PixelBox.Around(clip);
        if (outer is { } o) within = within.Intersect(o);
        if (within.IsEmpty) return;
        Scissor(within);
        Box(box, radiusPx, color);
        if (outer is { } restore) Scissor(restore);
        else Raylib.EndScissorMode();
    }

    public static void Scissor(PixelBox b) => Raylib.BeginScissorMode(b.X, b.Y, b.Width, b.Height);
}
