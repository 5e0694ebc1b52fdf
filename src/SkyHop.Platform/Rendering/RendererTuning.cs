namespace SkyHop.Platform.Rendering;

/// <summary>
/// The drawing tricks that pay on a software GL rasterizer (Mesa's llvmpipe, which shades every pixel on the
/// processor) and may cost on a graphics card: chosen once at start-up, from the GL's renderer name or the command
/// line, and handed to the renderers; nothing else asks which GL it runs on. Each was measured on llvmpipe; the
/// figures are in docs/perf-log.md.
/// </summary>
/// <param name="HandOffMidFrame">Hand the world's draws to the GL while the frame is still being built, so the rasterizer's threads start early (a glFlush each, which a card's driver may turn into a submission of its own).</param>
/// <param name="KeepInterface">Keep the interface drawn in a picture between frames and redraw only what changed (a window-sized texture more; a card draws the interface for next to nothing).</param>
/// <param name="ReleaseCompilerPages">Let go of the shader compiler's resident code once a scene's shaders are compiled (a card's driver may also load LLVM, and would fault it back in).</param>
public sealed record RendererTuning(bool HandOffMidFrame, bool KeepInterface, bool ReleaseCompilerPages)
{
    /// <summary>Everything on: the tuning this game was measured with on llvmpipe.</summary>
    public static readonly RendererTuning Software = new(true, true, true);

    /// <summary>Everything off: the plain way of drawing, for a graphics card.</summary>
    public static readonly RendererTuning Gpu = new(false, false, false);

    /// <summary>Names in a GL renderer string that mean the pixels are shaded on the processor.</summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader"];

    /// <summary>The tuning for a GL renderer string such as "llvmpipe (LLVM 15.0.6, 256 bits), OpenGL 4.5 ... Mesa 22.3.6".</summary>
    public static RendererTuning ForRenderer(string renderer) =>
        Array.Exists(SoftwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) ? Software : Gpu;

    /// <summary>The name the command line and the log use: "software" or "gpu".</summary>
    public string Name => this == Software ? "software" : this == Gpu ? "gpu" : "mixed";

    /// <summary>"software" or "gpu" (any case) to its tuning; null for anything else.</summary>
    public static RendererTuning? FromName(string? name) => name?.ToLowerInvariant() switch
    {
        "software" => Software,
        "gpu" => Gpu,
        _ => null,
    };
}
