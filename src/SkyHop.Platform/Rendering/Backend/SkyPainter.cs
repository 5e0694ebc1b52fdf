using Raylib_cs;

namespace SkyHop.Platform.Rendering.Backend;

/// <summary>Paints the sky gradient behind the world, in horizontal bands that follow the camera's pitch.</summary>
internal static class SkyPainter
{
    private const int Bands = 16;

    public static void Paint(RenderSettings settings, in ViewProjection view, int width, int height)
    {
        if (settings.Skybox is not { } sky)
        {
            Raylib.ClearBackground(RaylibColors.From(settings.SkyColor));
            return;
        }
        Raylib.ClearBackground(RaylibColors.From(sky.Horizon));
        float bandHeight = height / (float)Bands;
        var top = RaylibColors.From(SkyGradient.AtRow(sky, view, 0f, height));
        for (int i = 0; i < Bands; i++)
        {
            float y0 = i * bandHeight, y1 = (i + 1) * bandHeight;
            var bottom = RaylibColors.From(SkyGradient.AtRow(sky, view, y1, height));
            int iy0 = (int)y0, iy1 = (int)MathF.Ceiling(y1);
            Raylib.DrawRectangleGradientV(0, iy0, width, iy1 - iy0, top, bottom);
            top = bottom;
        }
    }
}
