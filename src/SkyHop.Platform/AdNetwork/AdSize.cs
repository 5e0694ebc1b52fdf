namespace SkyHop.Platform.AdNetwork;

/// <summary>A banner size in density-independent pixels; a width of <see cref="FullWidth"/> spans the screen.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The width marker for a banner as wide as the screen.</summary>
    public const int FullWidth = -1;

    public static AdSize MediumRectangle => new(300, 250);

    /// <summary>An anchored adaptive banner for the current (landscape) orientation; <paramref name="width"/> may be <see cref="FullWidth"/>.</summary>
    public static AdSize AnchoredAdaptiveForCurrentOrientation(int width) => new(width, 50);
}
