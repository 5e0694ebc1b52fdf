using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Raylib_cs;

namespace SkyHop.Platform.Rendering.Backend;

/// <summary>
/// Paints the sky gradient in horizontal bands that follow the camera's pitch. The bands go in after the opaque
/// world, on the far plane, unblended and untextured, so only the pixels the world left empty are shaded: on a software
/// rasterizer the ground and hills would otherwise pay for a full-screen blended sky they then cover.
/// </summary>
internal static class SkyPainter
{
    private const int Bands = 16;

    /// <summary>
    /// Clears depth, and colour (to the horizon's) only where bands will not be painted: the bands cover every pixel the
    /// world leaves empty, so clearing the colour under them is wasted work. Bands wholly at or below the horizon are
    /// left out, since the sky there is the horizon's colour, which the clear lays far more cheaply.
    /// </summary>
    public static void Clear(FrameClear clear, RenderSettings settings, in ViewProjection view, int height)
    {
        var horizon = settings.Skybox is { } sky ? RaylibColors.From(sky.Horizon) : RaylibColors.From(settings.SkyColor);
        bool everyBand = Paints(settings, view, out var painted, out _) && !AnyBandIsHorizon(painted, view, height);
        clear.Clear(everyBand ? null : horizon, horizon);
    }

    private static bool Paints(RenderSettings settings, in ViewProjection view, [NotNullWhen(true)] out SkyMaterial? sky,
        out Matrix4x4 toWorld)
    {
        toWorld = default;
        sky = settings.Skybox;
        return sky is not null && Matrix4x4.Invert(view.ViewProj, out toWorld);
    }

    /// <summary>
    /// The bands, behind everything already drawn; call with the world's matrices set, after its opaque part. They are
    /// placed in the world just in front of the far plane, so the world's own matrices put them back on the screen.
    /// </summary>
    public static void PaintBehindWorld(RenderSettings settings, in ViewProjection view, int width, int height, FlatColorShader flat)
    {
        if (!Paints(settings, view, out var sky, out var toWorld)) return;
        Rlgl.DrawRenderBatchActive();
        flat.Begin();
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        Span<Raylib_cs.Color> edges = stackalloc Raylib_cs.Color[Bands + 1];
        EdgeColors(sky, view, height, edges);
        var horizon = RaylibColors.From(sky.Horizon);
        // The edge rows and columns get a margin of the edge colours: with nothing cleared under the bands, a pixel that
        // rounding on the way through the world leaves uncovered would keep the last frame's colour.
        Band(toWorld, 1f + Margin, 1f, edges[0], edges[0], horizon);
        for (int i = 0; i < Bands; i++)
            Band(toWorld, 1f - 2f * i / Bands, 1f - 2f * (i + 1) / Bands, edges[i], edges[i + 1], horizon);
        Band(toWorld, -1f, -1f - Margin, edges[Bands], edges[Bands], horizon);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        flat.End();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Depth of the bands in clip space: just short of the far plane, so the depth test lets them through only where
    /// nothing nearer was drawn (the last metres before the far plane are fog by then).
    /// </summary>
    private const float BandDepth = 0.99999f;

    /// <summary>How far past the screen's edges the bands reach, in clip space.</summary>
    private const float Margin = 0.02f;

    /// <summary>The sky's colour at each band edge, top row first.</summary>
    private static void EdgeColors(SkyMaterial sky, in ViewProjection view, int height, Span<Raylib_cs.Color> edges)
    {
        float bandHeight = height / (float)Bands;
        for (int i = 0; i <= Bands; i++) edges[i] = RaylibColors.From(SkyGradient.AtRow(sky, view, i * bandHeight, height));
    }

    private static bool AnyBandIsHorizon(SkyMaterial sky, in ViewProjection view, int height)
    {
        Span<Raylib_cs.Color> edges = stackalloc Raylib_cs.Color[Bands + 1];
        EdgeColors(sky, view, height, edges);
        var horizon = RaylibColors.From(sky.Horizon);
        for (int i = 0; i < Bands; i++)
            if (IsHorizon(edges[i], edges[i + 1], horizon)) return true;
        return false;
    }

    /// <summary>A band that shows nothing but the horizon's colour: the cleared colour under it is the same.</summary>
    private static bool IsHorizon(Raylib_cs.Color top, Raylib_cs.Color bottom, Raylib_cs.Color horizon) =>
        Same(top, horizon) && Same(bottom, horizon);

    private static bool Same(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B;

    private static void Band(in Matrix4x4 toWorld, float y0, float y1, Raylib_cs.Color top, Raylib_cs.Color bottom, Raylib_cs.Color horizon)
    {
        if (IsHorizon(top, bottom, horizon)) return;
        Corner(toWorld, -1f - Margin, y0, top);
        Corner(toWorld, -1f - Margin, y1, bottom);
        Corner(toWorld, 1f + Margin, y1, bottom);
        Corner(toWorld, 1f + Margin, y0, top);
    }

    private static void Corner(in Matrix4x4 toWorld, float x, float y, Raylib_cs.Color color)
    {
        var p = Vector4.Transform(new Vector4(x, y, BandDepth, 1f), toWorld);
        Rlgl.Color4ub(color.R, color.G, color.B, 255);
        Rlgl.Vertex3f(p.X / p.W, p.Y / p.W, p.Z / p.W);
    }
}
