using System.Numerics;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every character is half the font size wide, so widths are easy to predict.</summary>
    private sealed class HalfEm : ITextMeasurer
    {
        /// <summary>
        /// The style plays no part, so bold text measures the same as regular, and a line is as
        /// tall as its font size.
        /// </summary>
        public Vector2 Measure(string line, float fontSize, FontStyle style) => new(line.Length * fontSize * 0.5f, fontSize);
    }

    /// <summary>
    /// Offsets run from the top-left corner of the box with y down. The free space is 200 by 60:
    /// the centre takes half of it, the lower right all of it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 100f, 30f)]
    [InlineData(TextAnchor.LowerRight, 200f, 60f)]
    public void A_line_is_placed_by_its_alignment(TextAnchor alignment, float x, float y)
    {
        var lines = new List<TextLine>();
        // "00:59" at size 40 is 100 wide and 40 tall, in a 300×100 box.
        TextLayout.Layout("00:59", 40f, FontStyle.Regular, alignment, new Vector2(300, 100), false, false, new HalfEm(), lines);
        Assert.Equal(new Vector2(x, y), Assert.Single(lines).Offset);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_keeps_explicit_line_breaks()
    {
        var lines = new List<TextLine>();
        // At 10 units a character, 130 holds 13. "land in the" has 11 and the next word would make
        // it 19, so the line breaks there; "parking zone" has 12 and fits.
        TextLayout.Layout("land in the parking zone\nGO", 20f, FontStyle.Regular, TextAnchor.UpperLeft, new Vector2(130, 500), true, false, new HalfEm(), lines);
        Assert.Equal(new[] { "land in the", "parking zone", "GO" }, lines.Select(l => l.Content));
        // Lines lie 1.2 font sizes apart: 20 × 1.2 = 24.
        Assert.Equal(24f, lines[1].Offset.Y);
    }

    [Fact]
    public void Shrink_to_fit_scales_the_font_down_but_not_below_the_floor()
    {
        var lines = new List<TextLine>();
        // 11 characters at size 40 measure 220, twice the box width, so the size halves to 20.
        float fits = TextLayout.Layout("WATCH VIDEO", 40f, FontStyle.Bold, TextAnchor.MiddleCenter, new Vector2(110, 100), false, true, new HalfEm(), lines);
        Assert.Equal(20f, fits, 3);
        // 26 characters measure 520 against a width of 10. Fitting would need a scale of about
        // 0.02, so the floor decides and the text stays wider than its box.
        float floor = TextLayout.Layout("A VERY LONG CAPTION INDEED", 40f, FontStyle.Bold, TextAnchor.MiddleCenter, new Vector2(10, 100), false, true, new HalfEm(), lines);
        Assert.Equal(40f * TextLayout.MinShrink, floor, 3);
    }

    [Fact]
    public void A_label_lays_itself_out_without_a_window()
    {
        Text? label = null;
        using var ui = new UiScene((_, canvas) =>
        {
            label = UiBuilder.Label(canvas, "Timer", "01:29", 48f);
            label.RectTransform.SizeDelta = new Vector2(400, 100);
        });
        var line = Assert.Single(label!.GetLines(out float size));
        Assert.Equal(48f, size);
        // Only bounds are checked, since HalfEm is not passed in here and the exact width depends
        // on the measurer in use.
        Assert.True(line.Width > 0 && line.Width < 400);
        label.Content = "";
        Assert.Empty(label.GetLines(out _));
    }

    // A 40-unit label ("ABCDE", 100 wide at 40 in half-em letters) under the player's larger text.
    [Theory]
    [InlineData(1f, 400f, false, 40f)]    // normal text: as built
    [InlineData(1.25f, 400f, false, 50f)] // room in its box: the whole step larger
    [InlineData(1.25f, 110f, false, 44f)] // a box that is tight: as large as the box allows
    [InlineData(1.25f, 60f, false, 40f)]  // a box already too small: never below its own size, so the normal look holds
    [InlineData(1.25f, 60f, true, 24f)]   // a label that shrinks to fit keeps doing so from the larger size
    public void Larger_text_grows_a_label_only_as_far_as_its_box_allows(float scale, float boxWidth, bool shrinkToFit, float size)
    {
        Text? label = null;
        using var ui = new UiScene((_, canvas) =>
        {
            label = UiBuilder.Label(canvas, "Caption", "ABCDE", 40f);
            label.RectTransform.SizeDelta = new Vector2(boxWidth, 100);
            label.ShrinkToFit = shrinkToFit;
        });
        ui.Engine.Ui.TextMeasurer = new HalfEm();
        ui.Engine.Ui.TextScale = scale;
        label!.GetLines(out float used);
        Assert.Equal(size, used, 3);
    }
}
