using System.Numerics;

namespace SkyHop.Platform.Rendering;

public static partial class Meshes
{
    /// <summary>
    /// The mesh without the triangles whose three corners are all <paramref name="hidden"/> (e.g. land that a cliff hides
    /// from every place the camera can be): a software rasterizer pays for a hidden triangle's pixels as it tests their
    /// depth. The vertices stay, so the bounds, and with them the drawing order, do not change; the same mesh when every
    /// triangle stays.
    /// </summary>
    public static Mesh WithoutTriangles(Mesh mesh, Func<Vector3, bool> hidden)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        var kept = new List<int>(idx.Length);
        for (int t = 0; t < idx.Length; t += 3)
        {
            if (hidden(v[idx[t]]) && hidden(v[idx[t + 1]]) && hidden(v[idx[t + 2]])) continue;
            kept.Add(idx[t]);
            kept.Add(idx[t + 1]);
            kept.Add(idx[t + 2]);
        }
        return kept.Count == idx.Length ? mesh : new Mesh(v, mesh.Normals, [.. kept], mesh.Colors);
    }
}
