namespace SkyHop.Platform.UI;

/// <summary>A rectangle of whole window pixels, top-left origin.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    /// <summary>True when the two share at least one pixel.</summary>
    public bool Overlaps(PixelBox other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    /// <summary>The smallest box holding every pixel the rectangle touches.</summary>
    public static PixelBox Around(UiRect r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        return new PixelBox(x, y, (int)MathF.Ceiling(r.X + r.Width) - x, (int)MathF.Ceiling(r.Y + r.Height) - y);
    }

    /// <summary>The pixels both hold; empty (zero size) when they share none.</summary>
    public PixelBox Intersect(PixelBox other)
    {
        int x = System.Math.Max(X, other.X), y = System.Math.Max(Y, other.Y);
        int right = System.Math.Min(Right, other.Right), bottom = System.Math.Min(Bottom, other.Bottom);
        return right <= x || bottom <= y ? default : new PixelBox(x, y, right - x, bottom - y);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;
}
