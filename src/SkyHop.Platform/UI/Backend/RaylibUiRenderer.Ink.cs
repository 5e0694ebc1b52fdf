using System.Numerics;

namespace SkyHop.Platform.UI.Backend;

public sealed partial class RaylibUiRenderer
{
    /// <summary>Drop shadow spread, canvas units.</summary>
    private const float ShadowSoftness = 10f;

    /// <summary>How far a pressed button's shadow stays out, as a share of its offset: the button sinks towards it.</summary>
    private const float PressedShadowShare = 0.35f;

    /// <summary>Focus ring's gap around the graphic, canvas units.</summary>
    private const float FocusGap = 5f;

    private static float FocusThickness(float scale) => MathF.Max(2f, 4f * scale);

    /// <summary>Pixels beyond the shapes' edges that smoothing and rounding may touch.</summary>
    private const int EdgeMargin = 2;

    /// <summary>
    /// Every pixel the graphic of <paramref name="look"/> may draw: its box, drop shadow, outline, focus ring and, for a
    /// label, its lines with their shadow and outline (a label's lines may run past its box). Kept interfaces redraw and
    /// lay down exactly these, so a pixel left out would go missing from the screen.
    /// </summary>
    internal static PixelBox InkBounds(in GraphicLook look)
    {
        var r = look.Rect;
        float s = look.Scale;
        UiRect? ink = look.Graphic is Text text ? TextInk(text, look) : null;
        if (look.Graphic is Image)
        {
            ink = Union(ink, r);
            bool radial = look.Image.FillMethod == FillMethod.Radial;
            if (!radial && look.ShadowColor.A > 0)
            {
                var offset = ScreenOffset(look.ShadowOffset, s) * (look.Pressed ? PressedShadowShare : 1f);
                ink = Union(ink, Grown(r with { X = r.X + offset.X, Y = r.Y + offset.Y }, MathF.Max(1f, MathF.Round(ShadowSoftness * s))));
            }
            if (!radial && look.OutlineColor.A > 0) ink = Union(ink, Grown(r, look.OutlineWidth * s));
        }
        if (look.Focused) ink = Union(ink, Grown(r, FocusGap * s + FocusThickness(s)));
        return ink is { } all ? PixelBox.Around(Grown(all, EdgeMargin)) : default;
    }

    private static UiRect? TextInk(Text text, in GraphicLook look)
    {
        var lines = text.GetLines(out float size);
        float s = look.Scale, px = size * s;
        // Glyphs reach past the line's nominal height (accents, descenders, the atlas's padding).
        float reach = 0.3f * px + look.OutlineWidth * s;
        var shadow = ScreenOffset(look.ShadowOffset, s);
        UiRect? ink = null;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var at = new Vector2(look.Rect.X + line.Offset.X * s, look.Rect.Y + line.Offset.Y * s);
            var box = Grown(new UiRect(at.X, at.Y, line.Width * s, px), reach);
            ink = Union(ink, box);
            if (look.ShadowColor.A > 0) ink = Union(ink, box with { X = box.X + shadow.X, Y = box.Y + shadow.Y });
        }
        return ink;
    }

    private static UiRect Grown(UiRect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static UiRect Union(UiRect? held, UiRect b)
    {
        if (held is not { } a) return b;
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new UiRect(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }
}
