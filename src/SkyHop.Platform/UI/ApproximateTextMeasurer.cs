using System.Numerics;

namespace SkyHop.Platform.UI;

/// <summary>Text metrics without a font: an average glyph width close to the shipped sans-serif face.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(string line, float fontSize, FontStyle style)
    {
        float per = style == FontStyle.Bold ? 0.62f : 0.58f;
        float w = 0f;
        foreach (char c in line) w += c == ' ' ? 0.32f : char.IsUpper(c) || char.IsDigit(c) ? per + 0.06f : per;
        return new Vector2(w * fontSize, fontSize);
    }
}
