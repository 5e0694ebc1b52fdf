using System.Numerics;

namespace SkyHop.Platform.Rendering;

/// <summary>
/// Triangle mesh data in the game's frame. Each triangle (i0, i1, i2) is wound so that cross(v1 − v0, v2 − v0)
/// points outward; physics and the renderer share this rule. The backend uploads it on first draw.
/// </summary>
public sealed class Mesh
{
    /// <summary>Most vertices one mesh may hold: the renderer's indices are 16-bit.</summary>
    public const int MaxVertices = 65536;

    public Mesh(Vector3[] vertices, Vector3[] normals, int[] indices, Color[]? colors = null)
    {
        if (vertices.Length > MaxVertices)
            throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices; this one has {vertices.Length}. Split it into chunks.", nameof(vertices));
        if (normals.Length != vertices.Length)
            throw new ArgumentException($"{normals.Length} normals for {vertices.Length} vertices.", nameof(normals));
        if (colors is not null && colors.Length != vertices.Length)
            throw new ArgumentException($"{colors.Length} colours for {vertices.Length} vertices.", nameof(colors));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"{indices.Length} indices do not make whole triangles.", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices.", nameof(indices));
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        Bounds = BoundingSphere.Enclosing(vertices);
    }

    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public int[] Indices { get; }

    /// <summary>Optional per-vertex colours, multiplied with the material colour.</summary>
    public Color[]? Colors { get; }

    /// <summary>A sphere around every vertex, own frame; the renderer culls with it.</summary>
    public BoundingSphere Bounds { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Opaque slot for the backend's uploaded copy.</summary>
    public object? BackendHandle { get; set; }
}
