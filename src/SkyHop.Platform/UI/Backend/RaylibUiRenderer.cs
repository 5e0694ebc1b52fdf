/*
 * Turns the interface's draw list into raylib calls, either straight onto the frame or through the
 * kept picture, which calls back into DrawGraphic for what it redraws. DrawGraphic maps a
 * graphic's rectangle to window pixels and picks the painter by type; sizes in canvas units are
 * multiplied by the canvas scale on the way. Untextured faces share batches under a state held in
 * _faces, so anything else leaves that state first and FinishFaces ends each pass. LoadFonts must
 * run before any graphic is drawn, because it sets the fonts and the log.
 */
using System.Numerics;
using Raylib_cs;
using SkyHop.Platform.Core;
using PaintColor = SkyHop.Platform.Rendering.Color;

namespace SkyHop.Platform.UI.Backend;

/// <summary>
/// Draws every active canvas in 2D over the frame, back to front. The host calls <see cref="Draw"/> between
/// BeginDrawing and EndDrawing, after the 3D pass. Fonts load on the first draw with a window.
/// </summary>
public sealed partial class RaylibUiRenderer : IDisposable
{
    private readonly string _fontDirectory;
    // Room for every picture the screens show (portraits, ad creatives), so the first showing of one does not grow the table.
    private readonly Dictionary<UiTexture, Texture2D> _textures = new(64);
    /// <summary>
    /// Pictures the driver refused, remembered so that each is tried and logged once instead of on
    /// every frame.
    /// </summary>
    private readonly HashSet<UiTexture> _failedTextures = new();
    private readonly ShadowTextures _shadows = new();
    private readonly PlainFaces _faces = new();
    private UiFonts? _fonts;
    private Log? _log;
    private readonly bool _keepInterface;
    /// <summary>
    /// Stays null unless keeping was asked for, and until LoadFonts has run, since it needs the
    /// engine's log.
    /// </summary>
    private KeptInterface? _kept;

    /// <param name="fontDirectory">Folder with the shipped TTF files; the output folder's assets/fonts when null.</param>
    /// <param name="keepInterface">Keep the interface drawn between frames and redraw only what changed (<see cref="KeptInterface"/>).</param>
    public RaylibUiRenderer(string? fontDirectory = null, bool keepInterface = false)
    {
        _fontDirectory = fontDirectory ?? Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        _keepInterface = keepInterface;
    }

    public void Draw(Engine engine)
    {
        if (!Raylib.IsWindowReady()) return;
        LoadFonts(engine);
        var focused = engine.Ui.Focused?.TargetGraphic;
        // Frame handlers ran after the events were routed; draw what they left shown.
        engine.Ui.RefreshDrawList();
        var list = engine.Ui.DrawList;
        // The kept interface returns false when its picture was refused; the same list is then
        // drawn directly, so the screen looks alike either way.
        if (_kept is null || !_kept.Draw(list, focused, this))
        {
            for (int i = 0; i < list.Count; i++) DrawGraphic(list[i], focused == list[i].Graphic, clip: null);
            FinishFaces();
        }
    }

    /// <summary>Draws one graphic, and its focus ring when <paramref name="focused"/>; within <paramref name="clip"/> when set.</summary>
    internal void DrawGraphic(UiDrawItem item, bool focused, PixelBox? clip)
    {
        var (graphic, canvas) = item;
        float scale = canvas.ScaleFactor;
        var rect = canvas.CanvasToScreen(graphic.RectTransform.CanvasRect);
        switch (graphic)
        {
            // Only images take the clip: a rounded bar sets a scissor of its own and has to stay
            // within the caller's and restore it. Everything else is cut by the scissor the caller
            // already holds.
            case Image image: DrawImage(image, canvas, rect, scale, clip, _log!); break;
            case Text text: DrawText(text, rect, scale); break;
        }
        if (focused) DrawFocusRing(rect, graphic, scale);
    }

    /// <summary>Draws the flat faces batched so far; call once the last graphic is drawn.</summary>
    internal void FinishFaces() => _faces.Leave();

    /// <summary>
    /// Does its work once, until Dispose clears _fonts. The measurer gets the same fonts the text
    /// is drawn with, so measured and drawn widths come from one source.
    /// </summary>
    private void LoadFonts(Engine engine)
    {
        if (_fonts is not null) return;
        _log = engine.Log;
        _fonts = new UiFonts(_fontDirectory, engine.Log);
        if (_keepInterface) _kept = new KeptInterface(engine.Log);
        engine.Ui.TextMeasurer = new RaylibTextMeasurer(_fonts);
    }

    /// <summary>
    /// Canvas y points up and window y down, hence the minus: an offset of (0, -4) at scale 2
    /// becomes (0, 8), which is downwards on screen.
    /// </summary>
    private static Vector2 ScreenOffset(Vector2 canvasOffset, float scale) => new(canvasOffset.X * scale, -canvasOffset.Y * scale);

    /// <summary>
    /// Paints shadow, face and outline in that order, each over the last. InkBounds repeats these
    /// conditions and offsets to know which pixels may be touched, so a change here to what is
    /// drawn, or how far out, must be made there too.
    /// </summary>
    private void DrawImage(Image image, Canvas canvas, UiRect rect, float scale, PixelBox? clip, Log log)
    {
        float radius = image.CornerRadius * scale;
        bool pressed = image.TintSource is { State: SelectableState.Pressed };
        // A pressed button sinks towards its shadow.
        var shadowOffset = ScreenOffset(image.ShadowOffset, scale) * (pressed ? PressedShadowShare : 1f);
        if (image.FillMethod != FillMethod.Radial && image.ShadowColor.A > 0)
        {
            _faces.Leave();
            _shadows.Draw(rect, radius, shadowOffset, image.ShadowColor, ShadowSoftness * scale, ShadowCover.FaceHidesCentre(image, radius, shadowOffset));
        }
        var color = RaylibPaint.ToRaylib(image.DrawColor);
        // A picture that could not be loaded gives null here, and the image falls through to the
        // plain face below.
        if (image.FillMethod != FillMethod.Radial && image.Texture is { } tex && TextureFor(tex, log) is { } texture)
        {
            _faces.Leave();
            DrawTextured(image, canvas, rect, texture, color);
            DrawOutline(image, rect, radius, scale);
            return;
        }

        // The second colour that shares the face's batch. Blending is turned off only if both
        // allow it: an opaque face with a half-transparent outline is still blended, while an
        // outline of alpha 0 is not drawn and does not count.
        var other = image.FillMethod == FillMethod.Radial ? image.TrackColor : image.OutlineColor;
        _faces.Use(PlainFaces.AllOpaque(color, RaylibPaint.ToRaylib(other)));
        if (image.FillMethod == FillMethod.Radial) DrawRadial(image, rect, scale, color);
        else if (image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            // A square bar is simply drawn shorter. A rounded one is the whole box cut to the
            // filled part, since rounding the filled part itself would put a curve at the fill's
            // moving end.
            var filled = canvas.CanvasToScreen(image.FilledRect);
            if (radius <= 0.5f) RaylibPaint.Box(filled, 0, color);
            else RaylibPaint.ClippedBox(filled, rect, radius, color, clip);
        }
        else RaylibPaint.Box(rect, radius, color);
        DrawOutline(image, rect, radius, scale);
    }

    private static void DrawOutline(Image image, UiRect rect, float radius, float scale)
    {
        if (image.OutlineColor.A > 0 && image.FillMethod != FillMethod.Radial)
            RaylibPaint.BoxOutline(rect, radius, image.OutlineWidth * scale, RaylibPaint.ToRaylib(image.OutlineColor));
    }

    private static void DrawRadial(Image image, UiRect rect, float scale, Color color)
    {
        var center = rect.Center;
        float outer = MathF.Min(rect.Width, rect.Height) * 0.5f;
        // No thickness, or one larger than the radius, gives a full disc. In a 100×80 rectangle at
        // scale 2, a thickness of 10 gives radii 40 and 20.
        float inner = image.RingThickness > 0 ? MathF.Max(0f, outer - image.RingThickness * scale) : 0f;
        const int mostSegments = 64;
        if (image.TrackColor.A > 0)
            Raylib.DrawRing(center, inner, outer, 0, 360, ArcSegments.For(outer, 360f, 8, mostSegments), RaylibPaint.ToRaylib(image.TrackColor));
        // Start and end of the fill in degrees; an empty fill leaves just the track. An arc from 0
        // to 90 is drawn from -90 to 0, twelve to three o'clock.
        var arc = image.FilledArcDegrees;
        if (arc.Y - arc.X <= 0.01f) return;
        // Raylib measures angles from three o'clock, clockwise on screen; the fill starts at twelve.
        Raylib.DrawRing(center, inner, outer, arc.X - 90f, arc.Y - 90f, ArcSegments.For(outer, arc.Y - arc.X, 1, mostSegments), color);
    }

    private static void DrawTextured(Image image, Canvas canvas, UiRect rect, Texture2D texture, Color color)
    {
        // A partly filled picture is uncovered, not squeezed: with 50 of 200 pixels filled from
        // the left, u1 is 0.25 and a 64-pixel-wide texture is read 16 pixels wide. The zero checks
        // below avoid dividing by an empty rectangle's side.
        var dest = image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical ? canvas.CanvasToScreen(image.FilledRect) : rect;
        // The source is the same share of the picture as the destination is of the rectangle.
        float u0 = rect.Width > 0 ? (dest.X - rect.X) / rect.Width : 0, v0 = rect.Height > 0 ? (dest.Y - rect.Y) / rect.Height : 0;
        float u1 = rect.Width > 0 ? dest.Width / rect.Width : 1, v1 = rect.Height > 0 ? dest.Height / rect.Height : 1;
        var src = new Rectangle(u0 * texture.Width, v0 * texture.Height, u1 * texture.Width, v1 * texture.Height);
        Raylib.DrawTexturePro(texture, src, RaylibPaint.ToRaylib(dest), Vector2.Zero, 0f, color);
    }

    private void DrawText(Text text, UiRect rect, float scale)
    {
        var lines = text.GetLines(out float size);
        if (lines.Count == 0) return;
        _faces.Leave();
        var font = _fonts!.For(text.Style);
        float px = size * scale, spacing = UiFonts.Spacing(px);
        var color = RaylibPaint.ToRaylib(text.DrawColor);
        var shadow = RaylibPaint.ToRaylib(text.ShadowColor);
        var outline = RaylibPaint.ToRaylib(text.OutlineColor);
        var shadowOffset = ScreenOffset(text.ShadowOffset, scale);
        float ow = text.OutlineWidth * scale;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var at = new Vector2(rect.X + line.Offset.X * scale, rect.Y + line.Offset.Y * scale);
            // Whole pixels keep the glyphs on the pixel grid. This shifts a line by at most half a
            // pixel each way, within the margin InkBounds adds.
            at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            if (shadow.A > 0) Raylib.DrawTextEx(font, line.Content, at + shadowOffset, px, spacing, shadow);
            if (outline.A > 0 && ow > 0)
                for (int k = 0; k < 8; k++)
                {
                    // Eight copies, 45 degrees apart on a circle of the outline's width, make the
                    // outline; k = 2 lands straight below. The text itself goes on last and covers
                    // their middle.
                    float a = k * MathF.PI / 4;
                    Raylib.DrawTextEx(font, line.Content, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * ow, px, spacing, outline);
                }
            Raylib.DrawTextEx(font, line.Content, at, px, spacing, color);
        }
    }

    private void DrawFocusRing(UiRect rect, Graphic graphic, float scale)
    {
        _faces.Leave();
        float radius = graphic is Image img ? img.CornerRadius * scale : 8f * scale;
        float gap = FocusGap * scale;
        // The corner radius grows by the same gap as the sides, so the ring's curve stays parallel
        // to the box's: radius 12 and gap 10 give 22.
        var ring = new UiRect(rect.X - gap, rect.Y - gap, rect.Width + 2 * gap, rect.Height + 2 * gap);
        RaylibPaint.BoxOutline(ring, radius + gap, FocusThickness(scale), RaylibPaint.ToRaylib(new PaintColor(1f, 0.85f, 0.3f)));
    }

    private Texture2D? TextureFor(UiTexture tex, Log log)
    {
        if (_textures.TryGetValue(tex, out var t)) return t;
        if (_failedTextures.Contains(tex)) return null;
        var loaded = LoadPicture(tex);
        if (loaded is null)
        {
            _failedTextures.Add(tex);
            log.Error($"An interface picture of {tex.Width}×{tex.Height} pixels could not be made into a texture; its image is drawn as a plain colour.");
            return null;
        }
        _textures[tex] = loaded.Value;
        return loaded;
    }

    /// <summary>The picture as a texture filtered as pictures are drawn; null when the driver refused it.</summary>
    private static Texture2D? LoadPicture(UiTexture tex)
    {
        var loaded = LoadPixels(tex);
        if (!Raylib.IsTextureValid(loaded)) return null;
        Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
        return loaded;
    }

    private static unsafe Texture2D LoadPixels(UiTexture tex)
    {
        // The array is pinned only for this call, which is enough because raylib uploads the
        // pixels to the GPU before returning. The image must not be unloaded through raylib, as
        // its memory belongs to the managed array. Pixels has to hold Width × Height × 4 bytes.
        fixed (byte* p = tex.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = tex.Width,
                Height = tex.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    public void Dispose()
    {
        // Textures can be freed only while the window's GL context exists, so this has to be
        // called before the window closes.
        if (!Raylib.IsWindowReady()) return;
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
        _shadows.Dispose();
        _faces.Dispose();
        _kept?.Dispose();
        _kept = null;
        _fonts?.Dispose();
        _fonts = null;
    }
}
