using System.Numerics;
using Raylib_cs;
using SkyHop.Platform.Core;
using PaintColor = SkyHop.Platform.Rendering.Color;

namespace SkyHop.Platform.UI.Backend;

public sealed partial class RaylibUiRenderer
{
    /// <summary>
    /// Loads the fonts and draws, into the back buffer, a little of everything the interface is drawn with: boxes
    /// plain, rounded, outlined and clipped, a ring, both faces' text, raylib's own font, drop shadows and pictures
    /// (with sides of powers of two and not: the software GL's shader variants differ). Mesa's software GL then
    /// compiles those variants now, before any scene is built, rather than on a scene's first frame. Call after
    /// InitWindow, before the first frame, and clear the buffer afterwards. A kept interface draws the same into its
    /// picture too, whose format and blending are variants of their own.
    /// </summary>
    public void CompileShaderVariants(Engine engine)
    {
        if (!Raylib.IsWindowReady()) return;
        LoadFonts(engine);
        DrawSamples();
        _kept?.CompileShaderVariants(DrawSamples);
    }

    private void DrawSamples()
    {
        var box = new UiRect(4, 4, 24, 24);
        var white = RaylibPaint.ToRaylib(new PaintColor(1f, 1f, 1f, 0.5f));
        // Faces, blended and not, then a picture's outline, drawn with raylib's own shader.
        foreach (bool opaque in new[] { false, true })
        {
            _faces.Use(opaque);
            RaylibPaint.Box(box, 0f, white);
            RaylibPaint.Box(box, 6f, white);
            RaylibPaint.BoxOutline(box, 6f, 2f, white);
            RaylibPaint.ClippedBox(new UiRect(4, 4, 12, 24), box, 6f, white, outer: null);
            Raylib.DrawRing(new Vector2(16, 16), 6f, 12f, 0f, 360f, 16, white);
        }
        _faces.Leave();
        RaylibPaint.Box(box, 0f, white);
        RaylibPaint.BoxOutline(box, 6f, 2f, white);
        foreach (var style in new[] { FontStyle.Regular, FontStyle.Bold })
            Raylib.DrawTextEx(_fonts!.For(style), "Ag", new Vector2(4, 4), 20f, UiFonts.Spacing(20f), white);
        Raylib.DrawText("Ag", 4, 4, 20, white);
        // A shadow picture's side is 2 × (radius + softness) + 2: 8 pixels here, then 10.
        foreach (int softness in new[] { 3, 4 })
            _shadows.Draw(box, 0f, Vector2.Zero, new PaintColor(0f, 0f, 0f, 0.35f), softness, skipCentre: false);
        foreach (int side in new[] { 4, 3 })
        {
            var picture = LoadPicture(UiTexture.FromPixels(side, side, new byte[side * side * 4]));
            if (picture is not { } texture) continue;
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, side, side), RaylibPaint.ToRaylib(box), Vector2.Zero, 0f, white);
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(texture);
        }
        Rlgl.DrawRenderBatchActive();
    }
}
