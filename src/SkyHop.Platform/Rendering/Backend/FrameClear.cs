using System.Runtime.InteropServices;
using Raylib_cs;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Rendering.Backend;

/// <summary>
/// Clears the window's buffers at the start of a world frame. Depth goes together with stencil: the window's depth
/// shares each word with an 8-bit stencil, and Mesa's software driver clears depth alone by reading and rewriting every
/// pixel rather than filling it, a tenth of a frame's processor time at 1280×720. Raylib has no stencil clear, so this
/// calls OpenGL itself, and falls back to raylib's clear (colour and depth) where that call cannot be made.
/// </summary>
internal sealed partial class FrameClear(Log log)
{
    private const uint DepthBufferBit = 0x100, StencilBufferBit = 0x400, ColorBufferBit = 0x4000;
    private bool _direct = true;

    /// <summary>Clears depth and, when <paramref name="color"/> is given, colour; null leaves the colour as it was.</summary>
    public void Clear(Raylib_cs.Color? color, Raylib_cs.Color fallback)
    {
        if (_direct)
        {
            try
            {
                uint bits = DepthBufferBit | StencilBufferBit;
                if (color is { } c)
                {
                    Rlgl.ClearColor(c.R, c.G, c.B, c.A);
                    bits |= ColorBufferBit;
                }
                GlClear(bits);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _direct = false;
                log.Error($"OpenGL's clear could not be called ({e.Message}); clearing through raylib, which costs more on a software renderer.");
            }
        }
        Raylib.ClearBackground(color ?? fallback);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);
}
