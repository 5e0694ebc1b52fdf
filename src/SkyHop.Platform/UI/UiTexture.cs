namespace SkyHop.Platform.UI;

/// <summary>A picture for an image: RGBA pixels made in code, turned into a texture by the renderer once a window exists.</summary>
public sealed class UiTexture
{
    private UiTexture(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows from the top, 4 bytes per pixel (R, G, B, A).</summary>
    public byte[] Pixels { get; }

    public static UiTexture FromPixels(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width}×{height}×4 bytes, got {rgba.Length}.", nameof(rgba));
        return new UiTexture(width, height, rgba);
    }
}
