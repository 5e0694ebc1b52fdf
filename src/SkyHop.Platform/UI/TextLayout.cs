using System.Numerics;

namespace SkyHop.Platform.UI;

/// <summary>Breaks a label into lines (explicit line breaks, word wrap when asked), shrinks it to fit when asked, and aligns it.</summary>
public static class TextLayout
{
    /// <summary>Line advance as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Smallest size a shrink-to-fit label goes down to, as a fraction of its font size.</summary>
    public const float MinShrink = 0.4f;

    /// <summary>
    /// Lays <paramref name="content"/> out in a box of <paramref name="box"/> canvas units; returns the font size used.
    /// Shrinking to fit stops at <paramref name="smallest"/> when that is larger than the usual floor.
    /// </summary>
    public static float Layout(string content, float fontSize, FontStyle style, TextAnchor alignment, Vector2 box,
        bool wrap, bool shrinkToFit, ITextMeasurer measurer, List<TextLine> into, float smallest = 0f)
    {
        into.Clear();
        if (string.IsNullOrEmpty(content) || !(fontSize > 0)) return fontSize;
        float size = fontSize;
        var lines = LineBuffer;
        BreakLines(content, size, style, wrap ? box.X : float.PositiveInfinity, measurer, lines);
        if (shrinkToFit)
        {
            float widest = 0f;
            foreach (var l in lines) widest = MathF.Max(widest, measurer.Measure(l, size, style).X);
            float height = lines.Count * size * LineSpacing;
            float f = MathF.Min(1f, MathF.Min(widest > 0 ? box.X / widest : 1f, height > 0 ? box.Y / height : 1f));
            size = MathF.Min(fontSize, MathF.Max(smallest, fontSize * System.Math.Clamp(f, MinShrink, 1f)));
        }

        int col = (int)alignment % 3, row = (int)alignment / 3;
        float blockHeight = lines.Count * size * LineSpacing;
        // The last line's extra leading is not part of the block, so a single line centres on its glyphs.
        blockHeight -= size * (LineSpacing - 1f);
        float top = row switch { 0 => 0f, 1 => (box.Y - blockHeight) * 0.5f, _ => box.Y - blockHeight };
        for (int i = 0; i < lines.Count; i++)
        {
            float w = measurer.Measure(lines[i], size, style).X;
            float left = col switch { 0 => 0f, 1 => (box.X - w) * 0.5f, _ => box.X - w };
            into.Add(new TextLine(lines[i], new Vector2(left, top + i * size * LineSpacing), w));
        }
        return size;
    }

    // Layout runs on the main thread, but tests lay out labels of several engines in parallel: one buffer per thread.
    [ThreadStatic] private static List<string>? _lineBuffer;

    private static List<string> LineBuffer => _lineBuffer ??= new List<string>();

    private static void BreakLines(string content, float size, FontStyle style, float maxWidth, ITextMeasurer measurer, List<string> result)
    {
        result.Clear();
        // A label that changes every second (a timer, a counter) is one short line: lay it out without splitting.
        if (!content.Contains('\n') && (float.IsPositiveInfinity(maxWidth) || measurer.Measure(content, size, style).X <= maxWidth))
        {
            result.Add(content);
            return;
        }
        foreach (var paragraph in content.Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth) || measurer.Measure(paragraph, size, style).X <= maxWidth)
            {
                result.Add(paragraph);
                continue;
            }
            string current = "";
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && measurer.Measure(candidate, size, style).X > maxWidth)
                {
                    result.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            result.Add(current);
        }
    }
}
