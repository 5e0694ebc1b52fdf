namespace SkyHop.VisualTests;

/// <summary>The pixels of a region that matched a colour test: how many, their mean column and their bounding box.</summary>
public readonly record struct PixelMatches(int Count, double MeanX, PixelRect Bounds);
