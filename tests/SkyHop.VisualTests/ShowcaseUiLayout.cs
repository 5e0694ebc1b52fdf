using SkyHop.Game.Scenes.Tools;
using System.Numerics;
using SkyHop.Game.Scenes;

namespace SkyHop.VisualTests;

/// <summary>
/// Where the showcase's interface must land in a 1280x720 screenshot, worked out from its anchors and the canvas
/// scale: the 1920x1080 layout shrunk to fit, canvas Y up from the bottom, screenshot Y down from the top.
/// </summary>
public static class ShowcaseUiLayout
{
    public const int Width = 1280, Height = 720;

    /// <summary>Window pixels per canvas unit: the layout shrunk to fit the window.</summary>
    public static readonly float Scale = MathF.Min(Width / 1920f, Height / 1080f);

    /// <summary>The title's rectangle, pinned to the top-left corner.</summary>
    public static PixelRect Title => FromTop(ShowcaseUi.TitleInset.X, ShowcaseUi.TitleInset.Y, ShowcaseUi.TitleSize);

    /// <summary>The first row below the title and its hint pill.</summary>
    public static int BelowTopBlock => Ceil((ShowcaseUi.TitleInset.Y + ShowcaseUi.TitleSize.Y + ShowcaseUi.HintGap + ShowcaseUi.HintSize.Y) * Scale);

    /// <summary>The top row of the cards standing on the bottom edge.</summary>
    public static int CardsTop => Floor(Height - (ShowcaseUi.BarInset + ShowcaseUi.BarHeight) * Scale);

    /// <summary>The <paramref name="index"/>-th button of the row centred on the bottom edge (Day, Night, Rain, Boom).</summary>
    public static PixelRect Button(int index)
    {
        int count = ShowcaseUi.ButtonNames.Length;
        var size = ShowcaseUi.ButtonSize;
        float gap = ShowcaseUi.ButtonGap;
        float rowLeft = (1920f - (count * size.X + (count + 1) * gap)) / 2f;
        float left = rowLeft + gap + index * (size.X + gap);
        float bottom = ShowcaseUi.BarInset + (ShowcaseUi.BarHeight - size.Y) / 2f;
        return FromEdges(left * Scale, Height - (bottom + size.Y) * Scale, (left + size.X) * Scale, Height - bottom * Scale);
    }

    /// <summary>The part of the picture between the top block and the bottom cards, where only the world is drawn.</summary>
    public static PixelRect World => PixelRect.FromEdges(0, BelowTopBlock, Width, CardsTop);

    private static PixelRect FromTop(float left, float top, Vector2 size) =>
        FromEdges(left * Scale, top * Scale, (left + size.X) * Scale, (top + size.Y) * Scale);

    // Rounded outwards, so a rectangle holds every pixel the widget may touch.
    private static PixelRect FromEdges(float left, float top, float right, float bottom) =>
        PixelRect.FromEdges(Floor(left), Floor(top), Ceil(right), Ceil(bottom));

    private static int Floor(float v) => (int)MathF.Floor(v);

    private static int Ceil(float v) => (int)MathF.Ceiling(v);
}
