using System.Numerics;

namespace SkyHop.Platform.UI;

/// <summary>One laid-out line: its text and its top-left corner relative to the label's top-left, canvas units, Y down.</summary>
public readonly record struct TextLine(string Content, Vector2 Offset, float Width);
