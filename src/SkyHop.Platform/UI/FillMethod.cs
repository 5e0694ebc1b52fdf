namespace SkyHop.Platform.UI;

/// <summary>How an image shows its <see cref="Image.FillAmount"/>.</summary>
public enum FillMethod
{
    /// <summary>The whole image is drawn; the fill amount is kept but not shown.</summary>
    None,
    /// <summary>A bar growing from the left (or from the right with <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,
    /// <summary>A bar growing from the bottom (or from the top).</summary>
    Vertical,
    /// <summary>A pie or ring starting at twelve o'clock, clockwise unless <see cref="Image.FillClockwise"/> is off.</summary>
    Radial,
}
