namespace SkyHop.Platform.UI;

/// <summary>How a canvas turns its reference resolution into a scale for the real window.</summary>
public enum CanvasScaleMode
{
    /// <summary>The smaller of the width and height factors: the reference layout always fits on screen.</summary>
    ShrinkToFit,

    /// <summary>A logarithmic blend of the width factor (0) and the height factor (1), by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
}
