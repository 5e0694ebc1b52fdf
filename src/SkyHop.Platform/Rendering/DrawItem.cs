using System.Numerics;

namespace SkyHop.Platform.Rendering;

/// <summary>One mesh to draw this frame: its renderer's mesh and material at a world transform.</summary>
public struct DrawItem
{
    public Mesh Mesh;
    public Material Material;

    /// <summary>Own-to-world matrix, row-vector convention.</summary>
    public Matrix4x4 World;
}
