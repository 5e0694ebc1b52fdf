using System.Numerics;
using Raylib_cs;

namespace SkyHop.Platform.Rendering.Backend;

/// <summary>
/// The one shader of the world pass: sun, ambient and a soft sky fill, then distance fog, all per vertex
/// (llvmpipe pays per pixel, so the fragment stage only passes the colour on). Emissive draws skip the light; a
/// self-lit one skips it for its share of the colour. An additive draw fades to nothing in the fog and where its
/// surface turns edge-on to the eye.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float emissive;
        uniform float additive;
        out vec4 vColor;
        void main()
        {
            vec3 worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 base = colDiffuse.rgb * vertexColor.rgb;
            float sun = max(dot(n, -sunDir), 0.0);
            float skyFill = 0.75 + 0.25 * n.y;
            vec3 lit = base * (ambient * skyFill + sunColor * sun);
            vec3 c = mix(lit, base, emissive);
            vec3 toEye = viewPos - worldPos;
            float fd = fogDensity * length(toEye);
            float fog = (1.0 - exp(-fd * fd)) * (1.0 - 0.7 * emissive);
            float alpha = colDiffuse.a * vertexColor.a;
            if (additive > 0.5)
            {
                float facing = abs(dot(n, normalize(toEye)));
                vColor = vec4(c * (1.0 - fog), alpha * facing * facing);
            }
            else vColor = vec4(mix(c, fogColor, fog), alpha);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Colour arrives lit, fogged and interpolated across the triangle, so both effects are only as
    /// fine as the mesh's vertices.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec4 vColor;
        out vec4 finalColor;
        void main() { finalColor = vColor; }
        """;

    private readonly int _sunDir, _sunColor, _ambient, _viewPos, _fogColor, _fogDensity, _emissive, _additive;
    private float _currentEmissive = -1f;
    private float _currentAdditive = -1f;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(Shader);
        _sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _emissive = Raylib.GetShaderLocation(Shader, "emissive");
        _additive = Raylib.GetShaderLocation(Shader, "additive");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the shader; the renderer then draws with raylib's unlit default.</summary>
    public bool IsValid { get; }

    /// <summary>Sets the frame's light and fog (<paramref name="fogDensity"/> per metre); directions and positions in the game's frame.</summary>
    public void SetFrame(RenderSettings s, float fogDensity, Vector3 eye)
    {
        var sun = s.SunDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(s.SunDirection) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, _sunDir, sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, s.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, s.AmbientLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, s.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, MathF.Max(0f, fogDensity), ShaderUniformDataType.Float);
        _currentEmissive = -1f;
        _currentAdditive = -1f;
    }

    /// <summary>Share of the colour, 0..1, drawn unlit and mostly clear of the fog.</summary>
    public void SetUnlitShare(float value)
    {
        if (value == _currentEmissive) return;
        _currentEmissive = value;
        Raylib.SetShaderValue(Shader, _emissive, value, ShaderUniformDataType.Float);
    }

    /// <summary>Whether the next draws are additive light (see <see cref="Rendering.Material.Additive"/>).</summary>
    public void SetAdditive(bool additive)
    {
        float value = additive ? 1f : 0f;
        if (value == _currentAdditive) return;
        _currentAdditive = value;
        Raylib.SetShaderValue(Shader, _additive, value, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
