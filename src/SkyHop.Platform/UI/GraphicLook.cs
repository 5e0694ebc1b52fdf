using System.Numerics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.UI;

/// <summary>
/// Everything a graphic's pixels depend on this frame, in window pixels: two equal looks of the same graphic draw the
/// same pixels, so an interface kept between frames redraws only where a look changed. A property that changes what
/// the renderer draws belongs here, or the kept interface would keep showing its old pixels.
/// </summary>
public readonly record struct GraphicLook(
    Graphic Graphic,
    UiRect Rect,
    float Scale,
    Color Color,
    Color ShadowColor,
    Vector2 ShadowOffset,
    Color OutlineColor,
    float OutlineWidth,
    bool Pressed,
    bool Focused,
    ImageLook Image,
    TextLook Text)
{
    public static GraphicLook Of(Graphic graphic, Canvas canvas, bool focused) => new(
        graphic,
        canvas.CanvasToScreen(graphic.RectTransform.CanvasRect),
        canvas.ScaleFactor,
        graphic.DrawColor,
        graphic.ShadowColor,
        graphic.ShadowOffset,
        graphic.OutlineColor,
        graphic.OutlineWidth,
        graphic.TintSource is { State: SelectableState.Pressed },
        focused,
        graphic is Image image ? ImageLook.Of(image) : default,
        graphic is Text text ? TextLook.Of(text) : default);
}

/// <summary>An image's own part of its look.</summary>
public readonly record struct ImageLook(
    UiTexture? Texture, float CornerRadius, FillMethod FillMethod, float FillAmount, bool FillFromEnd, bool FillClockwise,
    float RingThickness, Color TrackColor)
{
    public static ImageLook Of(Image i) =>
        new(i.Texture, i.CornerRadius, i.FillMethod, i.FillAmount, i.FillFromEnd, i.FillClockwise, i.RingThickness, i.TrackColor);
}

/// <summary>A label's own part of its look: what its lines are laid out from, and the size they were laid out at.</summary>
public readonly record struct TextLook(string? Content, float SizeUsed, FontStyle Style, TextAnchor Alignment, bool Wrap, bool ShrinkToFit)
{
    public static TextLook Of(Text t)
    {
        t.GetLines(out float size);
        return new(t.Content, size, t.Style, t.Alignment, t.Wrap, t.ShrinkToFit);
    }
}
