using System.Numerics;

namespace SkyHop.Platform.UI;

/// <summary>Measures one line of text; the renderer provides the real font's metrics once a window exists.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of <paramref name="line"/> at <paramref name="fontSize"/>, in the same units as the size.</summary>
    Vector2 Measure(string line, float fontSize, FontStyle style);
}
