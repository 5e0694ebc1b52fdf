using System.Numerics;
using System.Runtime.InteropServices;

namespace SkyHop.Platform.Rendering.Backend;

/// <summary>A mesh uploaded to the GPU once, kept in <see cref="Mesh.BackendHandle"/>.</summary>
internal sealed unsafe class GpuMesh
{
    // raylib draws indexed when a mesh's index pointer is set, though the indices it draws are the ones in the GPU
    // buffer; this one shared placeholder stands in for the freed arrays of every uploaded mesh.
    private static readonly ushort* IndexPlaceholder = (ushort*)NativeMemory.AllocZeroed(sizeof(ushort));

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
        FreeArrays(ref m);
        return new GpuMesh(m);
    }

    /// <summary>
    /// Frees raylib's copy of the arrays once they are in GPU buffers: drawing reads only the buffers, and the
    /// engine's mesh keeps its own data for a later upload.
    /// </summary>
    private static void FreeArrays(ref Raylib_cs.Mesh m)
    {
        Raylib_cs.Raylib.MemFree(m.Vertices);
        Raylib_cs.Raylib.MemFree(m.Normals);
        Raylib_cs.Raylib.MemFree(m.Colors);
        Raylib_cs.Raylib.MemFree(m.Indices);
        m.Vertices = null;
        m.Normals = null;
        m.Colors = null;
        m.Indices = IndexPlaceholder;
    }

    public void Unload()
    {
        // The placeholder is shared: raylib must not free it with the mesh.
        Handle.Indices = null;
        Raylib_cs.Raylib.UnloadMesh(Handle);
    }
}
