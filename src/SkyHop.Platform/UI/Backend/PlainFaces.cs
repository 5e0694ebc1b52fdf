using Raylib_cs;
using SkyHop.Platform.Rendering.Backend;

namespace SkyHop.Platform.UI.Backend;

/// <summary>
/// Draws the faces of untextured images (boxes, bars, rings and their outlines) with the flat colour shader, and
/// without blending when every colour in them is opaque: most of the interface's pixels are such faces, and a software
/// rasterizer pays per pixel for the white texel raylib samples and for reading back what a blend would cover.
/// Each switch of that state draws the batch so far, a cost on the main thread, so faces that follow each other with
/// nothing else between them share one batch: the state switches back only when something else is to be drawn.
/// </summary>
internal sealed class PlainFaces : IDisposable
{
    private FlatColorShader? _shader;
    private bool _active;
    private bool _opaque;

    /// <summary>Faces drawn from now on are flat, and unblended when <paramref name="opaque"/>.</summary>
    public void Use(bool opaque)
    {
        if (_active && _opaque == opaque) return;
        Leave();
        _shader ??= new FlatColorShader();
        Rlgl.DrawRenderBatchActive();
        _shader.Begin();
        _active = true;
        _opaque = opaque;
        if (opaque) Rlgl.DisableColorBlend();
    }

    /// <summary>Back to raylib's own shader and blending; call before anything textured is drawn, and at the end.</summary>
    public void Leave()
    {
        if (!_active) return;
        // The batch is drawn while the faces' blend state still holds.
        Rlgl.DrawRenderBatchActive();
        if (_opaque) Rlgl.EnableColorBlend();
        _shader!.End();
        _active = false;
    }

    /// <summary>True when drawing the face is the same as painting over: its colours are all opaque.</summary>
    public static bool AllOpaque(Color face, Color other) => face.A == 255 && other.A is 0 or 255;

    public void Dispose()
    {
        _shader?.Dispose();
        _shader = null;
        _active = false;
    }
}
