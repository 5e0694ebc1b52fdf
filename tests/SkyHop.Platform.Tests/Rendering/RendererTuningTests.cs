/*
 * Checks how a GL renderer string selects one of two drawing tunings, and what those tunings
 * contain. ForRenderer takes the driver's description and falls back to the GPU tuning, while
 * FromName takes a tuning's own name and returns null for anything else tried here.
 */
using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.Tests.RenderingChecks;

public class RendererTuningTests
{
    /// <summary>
    /// The Radeon string also mentions LLVM and the Intel one Mesa, so neither word alone may mark
    /// a renderer as software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits), OpenGL 4.5 (Core Profile) Mesa 22.3.6", "software")]
    [InlineData("softpipe, OpenGL 3.3 (Core Profile) Mesa 22.3.6", "software")]
    [InlineData("Software Rasterizer, OpenGL 2.1 Mesa", "software")]
    [InlineData("Google SwiftShader, OpenGL ES 3.0", "software")]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6), OpenGL 4.6 Mesa 22.3.6", "gpu")]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2), OpenGL 4.6 Mesa 22.3.6", "gpu")]
    [InlineData("NVIDIA GeForce GTX 1060/PCIe/SSE2, OpenGL 4.6.0 NVIDIA 525.125.06", "gpu")]
    // A GL that could not be asked gets the plain drawing, which is right everywhere.
    [InlineData("unknown (no GL context)", "gpu")]
    public void The_GL_renderer_name_picks_the_tuning(string renderer, string tuning) =>
        Assert.Equal(tuning, RendererTuning.ForRenderer(renderer).Name);

    [Fact]
    public void Software_tuning_turns_every_trick_on_and_gpu_tuning_every_one_off()
    {
        Assert.Equal(new RendererTuning(true, true, true), RendererTuning.Software);
        Assert.Equal(new RendererTuning(false, false, false), RendererTuning.Gpu);
        // The tuning calls itself "software" in lower case, so finding it by "Software" shows that
        // the lookup ignores case.
        Assert.Same(RendererTuning.Software, RendererTuning.FromName("Software"));
        Assert.Same(RendererTuning.Gpu, RendererTuning.FromName("gpu"));
        Assert.Null(RendererTuning.FromName("llvmpipe"));
    }
}
