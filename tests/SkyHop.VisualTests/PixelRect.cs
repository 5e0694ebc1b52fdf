/*
 * Right and Bottom are exclusive, so neighbouring rectangles share an edge without sharing a
 * pixel.
 */
namespace SkyHop.VisualTests;

/// <summary>A rectangle of screenshot pixels, origin top-left; <see cref="Clip"/> keeps it on the image.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public static PixelRect FromEdges(int left, int top, int right, int bottom) => new(left, top, right - left, bottom - top);

    public static PixelRect Whole(PngImage img) => new(0, 0, img.Width, img.Height);

    public bool Contains(int x, int y) => x >= X && x < Right && y >= Y && y < Bottom;

    public PixelRect Grow(int by) => FromEdges(X - by, Y - by, Right + by, Bottom + by);

    /// <summary>
    /// A region wholly outside the image gets a negative width or height: X 1300 and Right 1320 on
    /// 1280 columns give -20, so loops up to Right run zero times.
    /// </summary>
    public PixelRect Clip(PngImage img) =>
        FromEdges(Math.Max(0, X), Math.Max(0, Y), Math.Min(img.Width, Right), Math.Min(img.Height, Bottom));
}
