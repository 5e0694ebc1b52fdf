/*
 * Paints the app icon afresh at each size and exports it through raylib, stopping with exit code 1
 * at the first failure and leaving earlier PNGs in place.
 */
using Raylib_cs;
using SkyHop.Game.Art;

// One PNG per size in the hicolor theme's layout: DIR/hicolor/NxN/apps/skyhop.png.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: IconExport DIR");
    return 2;
}
foreach (int size in new[] { 16, 22, 24, 32, 48, 64, 128, 256, 512 })
{
    string folder = Path.Combine(args[0], "hicolor", $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    string path = Path.Combine(folder, "skyhop.png");
    if (!Save(AppIcon.Paint(size), size, path)) return 1;
    Console.WriteLine(path);
}
return 0;

static unsafe bool Save(byte[] rgba, int size, string path)
{
    // Pinned so the array cannot move while raylib reads the raw pointer; at four bytes per pixel,
    // size 16 needs 1,024 bytes.
    fixed (byte* pixels = rgba)
    {
        var image = new Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return Raylib.ExportImage(image, path);
    }
}
