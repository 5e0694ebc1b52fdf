using System.Numerics;

namespace SkyHop.Platform.Rendering.Backend;

/// <summary>A mesh uploaded to the GPU once, kept in <see cref="Mesh.BackendHandle"/>.</summary>
internal sealed class GpuMesh
{
    private GpuMesh(Raylib_cs.Mesh handle) => Handle = handle;

    public Raylib_cs.Mesh Handle;

    public static GpuMesh Upload(Mesh mesh)
    {
        var m = new Raylib_cs.Mesh(mesh.Vertices.Length, mesh.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocIndices();
        mesh.Vertices.CopyTo(m.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(m.NormalsAs<Vector3>());
        var indices = m.IndicesAs<ushort>();
        for (int i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        if (mesh.Colors is { } colors)
        {
            m.AllocColors();
            var target = m.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < colors.Length; i++) target[i] = RaylibColors.From(colors[i]);
        }
        Raylib_cs.Raylib.UploadMesh(ref m, false);
        return new GpuMesh(m);
    }

    public void Unload() => Raylib_cs.Raylib.UnloadMesh(Handle);
}
