using System.Numerics;
using Raylib_cs;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.UI.Backend;

/// <summary>
/// The interface drawn into a picture of the window's size that is kept between frames: a frame redraws only the
/// cells where a graphic's look changed, then lays the picture over the world where the interface has pixels. A
/// software rasterizer pays for every layer of every box, shadow and glyph each frame; this way a still menu costs
/// one textured layer over the interface's part of the screen. The picture holds premultiplied colour, so laying it
/// down gives what drawing the graphics straight onto the frame gives (within a step of rounding).
/// </summary>
internal sealed class KeptInterface(Log log) : IDisposable
{
    // GL's blend factors and equation, for raylib's separate blending.
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, FuncAdd = 0x8006;

    /// <summary>A redraw of more than this share of the interface's cells redraws it whole, in one pass.</summary>
    private const float WholeRedrawShare = 0.5f;

    private RenderTexture2D _picture;
    private bool _refused;
    private bool _redrawAll;
    private int _width, _height;
    private List<GraphicLook> _looks = new(256), _lastLooks = new(256);
    private List<PixelBox> _inks = new(256), _lastInks = new(256);
    private readonly CellGrid _changed = new(), _covered = new();
    private readonly List<PixelBox> _boxes = new(64);

    /// <summary>False when the GL could not make the picture: draw the interface straight onto the frame instead.</summary>
    public bool Draw(IReadOnlyList<UiDrawItem> items, Graphic? focused, RaylibUiRenderer renderer)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (!EnsurePicture(w, h, out bool fresh)) return false;
        fresh |= _redrawAll;
        _redrawAll = false;
        (_looks, _lastLooks) = (_lastLooks, _looks);
        (_inks, _lastInks) = (_lastInks, _inks);
        _looks.Clear();
        _inks.Clear();
        _changed.Reset(w, h);
        _covered.Reset(w, h);
        for (int i = 0; i < items.Count; i++)
        {
            var look = GraphicLook.Of(items[i].Graphic, items[i].Canvas, focused == items[i].Graphic);
            var ink = RaylibUiRenderer.InkBounds(look);
            _looks.Add(look);
            _inks.Add(ink);
            _covered.Mark(ink);
            // Graphics are compared place by place: outside the changed ones' old and new pixels, the same graphics
            // draw the same pixels in the same order.
            if (i < _lastLooks.Count && _lastLooks[i] == look) continue;
            _changed.Mark(ink);
            if (i < _lastInks.Count) _changed.Mark(_lastInks[i]);
        }
        for (int i = items.Count; i < _lastInks.Count; i++) _changed.Mark(_lastInks[i]);
        if (fresh) _changed.MarkAll();
        if (_changed.MarkedCount > 0) Redraw(items, focused, renderer);
        if (_covered.MarkedCount > 0) LayDown();
        return true;
    }

    /// <summary>Draws <paramref name="samples"/> into the picture and lays a corner of it down, as a frame does, so the GL compiles those variants now.</summary>
    public void CompileShaderVariants(Action samples)
    {
        if (!EnsurePicture(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), out _)) return;
        BeginPicture();
        Raylib.ClearBackground(Color.Blank);
        samples();
        EndPicture();
        _covered.Reset(_width, _height);
        _covered.Mark(new PixelBox(0, 0, CellGrid.DefaultCellSize, CellGrid.DefaultCellSize));
        LayDown();
        Rlgl.DrawRenderBatchActive();
        // The next frame draws the whole picture anew.
        _lastLooks.Clear();
        _lastInks.Clear();
        _redrawAll = true;
    }

    private void BeginPicture()
    {
        Raylib.BeginTextureMode(_picture);
        // Colour blended as on the screen, coverage added up: the picture ends up premultiplied.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private static void EndPicture()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Redraws the changed cells: each box of them cleared and every graphic that reaches into it drawn, clipped to it.</summary>
    private void Redraw(IReadOnlyList<UiDrawItem> items, Graphic? focused, RaylibUiRenderer renderer)
    {
        BeginPicture();
        if (_changed.MarkedCount > WholeRedrawShare * System.Math.Max(1, _covered.MarkedCount))
        {
            Raylib.ClearBackground(Color.Blank);
            for (int i = 0; i < items.Count; i++) renderer.DrawGraphic(items[i], focused == items[i].Graphic, clip: null);
            renderer.FinishFaces();
        }
        else
        {
            _boxes.Clear();
            _changed.CollectBoxes(_boxes);
            foreach (var box in _boxes)
            {
                RaylibPaint.Scissor(box);
                Raylib.ClearBackground(Color.Blank);
                for (int i = 0; i < items.Count; i++)
                    if (_inks[i].Overlaps(box)) renderer.DrawGraphic(items[i], focused == items[i].Graphic, box);
                renderer.FinishFaces();
                Raylib.EndScissorMode();
            }
        }
        EndPicture();
    }

    /// <summary>Lays the picture over the frame where the interface has pixels, one box at a time, in one batch.</summary>
    private void LayDown()
    {
        _boxes.Clear();
        _covered.CollectBoxes(_boxes);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var b in _boxes)
        {
            // The picture's rows run bottom up: a negative height reads it the right way up.
            var source = new Rectangle(b.X, _height - b.Y - b.Height, b.Width, -b.Height);
            Raylib.DrawTexturePro(_picture.Texture, source, new Rectangle(b.X, b.Y, b.Width, b.Height), Vector2.Zero, 0f, Color.White);
        }
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// False when there is no picture to draw into; <paramref name="fresh"/> when it was made anew (first frame, new
    /// window size), so all of it is to be drawn. A refused picture is not asked for again.
    /// </summary>
    private bool EnsurePicture(int w, int h, out bool fresh)
    {
        fresh = false;
        if (_refused) return false;
        if (_picture.Id != 0 && w == _width && h == _height) return true;
        Release();
        if (ColourOnlyTarget(w, h) is not { } made)
        {
            _refused = true;
            log.Error("The GL refused the interface's kept picture; the interface is drawn anew every frame.");
            return false;
        }
        _picture = made;
        (_width, _height) = (w, h);
        _lastLooks.Clear();
        _lastInks.Clear();
        fresh = true;
        return true;
    }

    /// <summary>A render target without the depth buffer raylib's own would carry (the interface never tests depth); null when refused.</summary>
    private static unsafe RenderTexture2D? ColourOnlyTarget(int w, int h)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint colour = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        if (framebuffer != 0 && colour != 0)
        {
            Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (Rlgl.FramebufferComplete(framebuffer))
                return new RenderTexture2D
                {
                    Id = framebuffer,
                    Texture = new Texture2D { Id = colour, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
                };
        }
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        if (colour != 0) Rlgl.UnloadTexture(colour);
        return null;
    }

    private void Release()
    {
        if (_picture.Id == 0) return;
        Rlgl.UnloadFramebuffer(_picture.Id);
        Rlgl.UnloadTexture(_picture.Texture.Id);
        _picture = default;
    }

    public void Dispose() => Release();
}
