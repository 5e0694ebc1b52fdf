namespace SkyHop.Platform.UI;

/// <summary>A picture for an image: RGBA pixels made in code, or a file loaded by the renderer once a window exists.</summary>
public sealed class UiTexture
{
    private UiTexture(int width, int height, byte[]? pixels, string? path)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        Path = path;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows from the top, 4 bytes per pixel (R, G, B, A); null for a file texture.</summary>
    public byte[]? Pixels { get; }

    /// <summary>Image file path; null for pixels made in code.</summary>
    public string? Path { get; }

    public static UiTexture FromPixels(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width}×{height}×4 bytes, got {rgba.Length}.", nameof(rgba));
        return new UiTexture(width, height, rgba, null);
    }

    public static UiTexture FromFile(string path) => new(0, 0, null, path);
}
