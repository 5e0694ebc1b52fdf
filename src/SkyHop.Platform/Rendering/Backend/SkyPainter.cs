using System.Numerics;
using Raylib_cs;

namespace SkyHop.Platform.Rendering.Backend;

/// <summary>
/// Paints the sky gradient in horizontal bands that follow the camera's pitch. The bands go in after the opaque
/// world, on the far plane and unblended, so only the pixels the world left empty are shaded: on a software
/// rasterizer the ground and hills would otherwise pay for a full-screen blended sky they then cover.
/// </summary>
internal static class SkyPainter
{
    private const int Bands = 16;

    /// <summary>Clears colour and depth; the colour is the horizon's, which the bands then cover.</summary>
    public static void Clear(RenderSettings settings) =>
        Raylib.ClearBackground(settings.Skybox is { } sky ? RaylibColors.From(sky.Horizon) : RaylibColors.From(settings.SkyColor));

    /// <summary>
    /// The bands, behind everything already drawn; call with the world's matrices set, after its opaque part. They are
    /// placed in the world just in front of the far plane, so the world's own matrices put them back on the screen.
    /// </summary>
    public static void PaintBehindWorld(RenderSettings settings, in ViewProjection view, int width, int height)
    {
        if (settings.Skybox is not { } sky || !Matrix4x4.Invert(view.ViewProj, out var toWorld)) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        var top = RaylibColors.From(SkyGradient.AtRow(sky, view, 0f, height));
        float bandHeight = height / (float)Bands;
        for (int i = 0; i < Bands; i++)
        {
            float y0 = 1f - 2f * i / Bands, y1 = 1f - 2f * (i + 1) / Bands;
            var bottom = RaylibColors.From(SkyGradient.AtRow(sky, view, (i + 1) * bandHeight, height));
            Corner(toWorld, -1f, y0, top);
            Corner(toWorld, -1f, y1, bottom);
            Corner(toWorld, 1f, y1, bottom);
            Corner(toWorld, 1f, y0, top);
            top = bottom;
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Depth of the bands in clip space: just short of the far plane, so the depth test lets them through only where
    /// nothing nearer was drawn (the last metres before the far plane are fog by then).
    /// </summary>
    private const float BandDepth = 0.99999f;

    private static void Corner(in Matrix4x4 toWorld, float x, float y, Raylib_cs.Color color)
    {
        var p = Vector4.Transform(new Vector4(x, y, BandDepth, 1f), toWorld);
        Rlgl.Color4ub(color.R, color.G, color.B, 255);
        Rlgl.Vertex3f(p.X / p.W, p.Y / p.W, p.Z / p.W);
    }
}
