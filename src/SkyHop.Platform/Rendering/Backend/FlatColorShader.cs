using Raylib_cs;

namespace SkyHop.Platform.Rendering.Backend;

/// <summary>
/// Raylib's batch shader without its texture: the vertex colour only. Raylib draws untextured shapes through a white
/// texel that the fragment stage still samples, a cost per pixel on a software rasterizer; plain sky bands and
/// interface boxes are drawn with this instead, to the same colours.
/// </summary>
internal sealed class FlatColorShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    public FlatColorShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(Shader);
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused it; the shapes are then drawn with raylib's own shader.</summary>
    public bool IsValid { get; }

    /// <summary>Draws the following batched shapes flat until <see cref="End"/>; nothing changes when the shader is not valid.</summary>
    public void Begin()
    {
        if (IsValid) Raylib.BeginShaderMode(Shader);
    }

    public void End()
    {
        if (IsValid) Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
