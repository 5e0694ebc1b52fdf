using Raylib_cs;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.UI.Backend;

/// <summary>The shipped font's regular and bold faces, loaded once a window exists; raylib's own font when the files are missing.</summary>
internal sealed class UiFonts : IDisposable
{
    /// <summary>Glyph atlas size; text is drawn scaled from it with mipmaps, so large and small sizes both stay smooth.</summary>
    public const int AtlasSize = 96;

    private static readonly int[] CodePoints =
        [.. Enumerable.Range(32, 95), 0xB0, 0xD7, 0xE9, 0x2022, 0x2190, 0x2191, 0x2192, 0x2193, 0x2196, 0x2197, 0x2198, 0x2199, 0x2212, 0x2605, 0x2606, 0x2713, 0x25B6, 0x2715];

    private Font _regular;
    private Font _bold;
    private bool _ownsRegular;
    private bool _ownsBold;

    public UiFonts(string directory, Log log)
    {
        (_regular, _ownsRegular) = Load(Path.Combine(directory, "DejaVuSans.ttf"), log);
        (_bold, _ownsBold) = Load(Path.Combine(directory, "DejaVuSans-Bold.ttf"), log);
        if (!_ownsBold && _ownsRegular) _bold = _regular;
    }

    public Font For(FontStyle style) => style == FontStyle.Bold ? _bold : _regular;

    /// <summary>Letter spacing for a size, pixels.</summary>
    public static float Spacing(float size) => size * 0.01f;

    private static (Font, bool) Load(string path, Log log)
    {
        if (!File.Exists(path))
        {
            log.Error($"The interface font \"{Path.GetFileName(path)}\" is missing from the assets folder; labels use raylib's pixel font.");
            return (Raylib.GetFontDefault(), false);
        }
        var font = Raylib.LoadFontEx(path, AtlasSize, CodePoints, CodePoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            log.Error($"The interface font \"{Path.GetFileName(path)}\" could not be read; labels use raylib's pixel font.");
            return (Raylib.GetFontDefault(), false);
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        FreeGlyphImages(font);
        return (font, true);
    }

    /// <summary>
    /// raylib keeps a CPU copy of every glyph beside the atlas, for drawing text into images; text here is drawn
    /// from the atlas texture alone, so the copies (about half a megabyte a face) go.
    /// </summary>
    private static unsafe void FreeGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    public void Dispose()
    {
        if (_ownsRegular) Raylib.UnloadFont(_regular);
        if (_ownsBold) Raylib.UnloadFont(_bold);
        _ownsRegular = _ownsBold = false;
    }
}
