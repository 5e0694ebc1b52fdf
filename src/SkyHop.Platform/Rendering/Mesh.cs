using System.Numerics;

namespace SkyHop.Platform.Rendering;

/// <summary>
/// Triangle mesh data in the game's frame. Each triangle (i0, i1, i2) is wound so that cross(v1 − v0, v2 − v0)
/// points outward; physics and the renderer share this rule. The backend uploads it on first draw.
/// </summary>
public sealed class Mesh
{
    public Mesh(Vector3[] vertices, Vector3[] normals, int[] indices, Color[]? colors = null)
    {
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Colors = colors;
    }

    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public int[] Indices { get; }

    /// <summary>Optional per-vertex colours, multiplied with the material colour.</summary>
    public Color[]? Colors { get; }

    /// <summary>Opaque slot for the backend's uploaded copy.</summary>
    public object? BackendHandle { get; set; }
}
