using System.Numerics;

namespace SkyHop.Platform.Rendering;

/// <summary>
/// Collects vertices and triangles into one mesh. The "facing" calls take the outward direction and wind the
/// triangle to match it, so shapes built here keep the game's winding rule without hand-ordered indices.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _vertices.Count;

    public Vector3 NormalAt(int index) => _normals[index];

    /// <summary>Colour given to vertices added without one.</summary>
    public Color CurrentColor { get; set; } = Color.White;

    public int AddVertex(Vector3 position, Vector3 normal) => AddVertex(position, normal, CurrentColor);

    public int AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle exactly as given.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a triangle wound so that its face normal points along <paramref name="outward"/>.</summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        AddTriangle(a, b, c);
    }

    /// <summary>A flat quad of four corners in order around its edge, facing <paramref name="outward"/>.</summary>
    public void AddQuadFacing(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward)
    {
        int a = AddVertex(p0, outward), b = AddVertex(p1, outward), c = AddVertex(p2, outward), d = AddVertex(p3, outward);
        AddTriangleFacing(a, b, c, outward);
        AddTriangleFacing(a, c, d, outward);
    }

    /// <summary>Appends another mesh, moved by <paramref name="transform"/> and tinted (colours multiply).</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        int start = _vertices.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var t = tint ?? CurrentColor;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var c = mesh.Colors?[i] ?? Color.White;
            AddVertex(Vector3.Transform(mesh.Vertices[i], transform), Vector3.TransformNormal(mesh.Normals[i], normalMatrix),
                new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A));
        }
        // A mirroring transform turns the winding inside out; swap two corners to keep faces outward.
        bool mirrored = transform.GetDeterminant() < 0f;
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            if (mirrored) AddTriangle(start + idx[i], start + idx[i + 2], start + idx[i + 1]);
            else AddTriangle(start + idx[i], start + idx[i + 1], start + idx[i + 2]);
        }
    }

    public Mesh Build() => new(_vertices.ToArray(), _normals.ToArray(), _indices.ToArray(), _colors.ToArray());
}
