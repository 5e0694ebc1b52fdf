using System.Numerics;
using Raylib_cs;

namespace SkyHop.Platform.Rendering.Backend;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// Draws one small triangle in every state the world pass uses (vertex colours or none; opaque, double-sided,
    /// translucent, additive; the sky behind), through the frame's own drawing code, into the back buffer, then clears it.
    /// Mesa's software GL compiles a shader variant the first time it meets a new state, with LLVM: done here,
    /// before any scene is built, a scene's first frame compiles nothing and the compiler's code is let go while
    /// little else is resident. Call after InitWindow, before the first frame; nothing is shown.
    /// </summary>
    public void CompileShaderVariants(int width, int height)
    {
        var colored = WarmupTriangle(withColors: true);
        var plain = WarmupTriangle(withColors: false);
        var opaque = new List<DrawItem>();
        var translucent = new List<DrawItem>();
        foreach (var mesh in new[] { colored, plain })
            foreach (bool doubleSided in new[] { false, true })
                foreach (var (alpha, additive) in new[] { (1f, false), (0.5f, false), (1f, true) })
                {
                    var material = new Material("Warm-up", new Color(1f, 1f, 1f, alpha)) { DoubleSided = doubleSided, Additive = additive };
                    var item = new DrawItem { Mesh = mesh, Material = material, World = Matrix4x4.CreateTranslation(0f, 0f, 5f) };
                    (material.IsTranslucent ? translucent : opaque).Add(item);
                }
        var settings = new RenderSettings { Skybox = new SkyMaterial("Warm-up sky", new Color(0f, 0f, 1f), new Color(1f, 1f, 1f)) };
        var view = ViewProjection.Create(Vector3.Zero, Quaternion.Identity, 60f, 0.3f, 1000f, (float)width / System.Math.Max(1, height));
        DrawWorld(settings, settings.FogDensity, view, opaque.ToArray(), translucent.ToArray(), width, height);
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (var mesh in new[] { colored, plain })
        {
            Release(mesh);
            _uploaded.Remove(mesh);
        }
    }

    private static Mesh WarmupTriangle(bool withColors)
    {
        Vector3[] vertices = [new(-1f, -1f, 0f), new(0f, 1f, 0f), new(1f, -1f, 0f)];
        Vector3[] normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        Color[]? colors = withColors ? [Color.White, Color.White, Color.White] : null;
        return new Mesh(vertices, normals, [0, 1, 2], colors);
    }
}
