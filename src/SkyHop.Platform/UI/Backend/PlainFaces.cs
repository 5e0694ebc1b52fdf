using Raylib_cs;
using SkyHop.Platform.Rendering.Backend;

namespace SkyHop.Platform.UI.Backend;

/// <summary>
/// Draws the faces of untextured images (boxes, bars, rings and their outlines) with the flat colour shader, and
/// without blending when every colour in them is opaque: most of the interface's pixels are such faces, and a software
/// rasterizer pays per pixel for the white texel raylib samples and for reading back what a blend would cover.
/// </summary>
internal sealed class PlainFaces : IDisposable
{
    private FlatColorShader? _shader;
    private bool _opaque;

    /// <summary>Starts drawing faces; call <see cref="End"/> before anything textured is drawn.</summary>
    public void Begin(bool opaque)
    {
        _shader ??= new FlatColorShader();
        Rlgl.DrawRenderBatchActive();
        _shader.Begin();
        _opaque = opaque;
        if (opaque) Rlgl.DisableColorBlend();
    }

    public void End()
    {
        // The batch is drawn while the face's blend state still holds.
        Rlgl.DrawRenderBatchActive();
        if (_opaque) Rlgl.EnableColorBlend();
        _shader!.End();
    }

    /// <summary>True when drawing the face is the same as painting over: its colours are all opaque.</summary>
    public static bool AllOpaque(Color face, Color other) => face.A == 255 && other.A is 0 or 255;

    public void Dispose()
    {
        _shader?.Dispose();
        _shader = null;
    }
}
