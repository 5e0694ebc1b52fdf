/*
 * Measures a line with the same face and spacing rule that DrawText uses; an empty line still has
 * full height.
 */
using System.Numerics;
using Raylib_cs;

namespace SkyHop.Platform.UI.Backend;

/// <summary>Text metrics of the loaded font faces.</summary>
internal sealed class RaylibTextMeasurer(UiFonts fonts) : ITextMeasurer
{
    public Vector2 Measure(string line, float fontSize, FontStyle style) =>
        line.Length == 0 ? new Vector2(0, fontSize) : Raylib.MeasureTextEx(fonts.For(style), line, fontSize, UiFonts.Spacing(fontSize));
}
