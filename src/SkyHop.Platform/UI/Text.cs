namespace SkyHop.Platform.UI;

/// <summary>A label drawn with the shipped font. It does not catch the pointer unless <see cref="Graphic.RaycastTarget"/> is set.</summary>
public sealed class Text : Graphic
{
    // Room for one line from the start: a label first shown in flight (a warning, a pop-up) lays out without garbage.
    private readonly List<TextLine> _lines = new(1);
    private (string, float, FontStyle, TextAnchor, System.Numerics.Vector2, bool, bool, ITextMeasurer?) _laidOutFor;
    private float _laidOutSize;

    public Text() => RaycastTarget = false;

    /// <summary>The text shown; "\n" starts a new line.</summary>
    public string Content { get; set; } = "";

    /// <summary>Glyph height, canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public FontStyle Style { get; set; } = FontStyle.Regular;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Break lines at spaces to stay within the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Shrink the font (down to 40 %) so the text fits the rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>The lines as laid out for the current content and rectangle, and the font size actually used.</summary>
    public IReadOnlyList<TextLine> GetLines(out float fontSizeUsed)
    {
        var measurer = Engine.Ui.TextMeasurer;
        var box = RectTransform.Size;
        float scale = Engine.Ui.TextScale;
        float size = FontSize * scale;
        var key = (Content, size, Style, Alignment, box, Wrap, ShrinkToFit, measurer);
        if (key != _laidOutFor)
        {
            // Larger text grows a label only as far as its box allows, never below its own size: it does not run into its neighbours.
            bool grown = scale > 1f && !ShrinkToFit;
            _laidOutSize = TextLayout.Layout(Content, size, Style, Alignment, box, Wrap, ShrinkToFit || grown, measurer, _lines,
                smallest: grown ? FontSize : 0f);
            _laidOutFor = key;
        }
        fontSizeUsed = _laidOutSize;
        return _lines;
    }
}
