using SkyHop.Platform.Core;

namespace SkyHop.Platform.Rendering;

/// <summary>Draws a mesh with a shared material at its object's transform while active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;

    /// <summary>
    /// Coarser meshes for the distance, nearest first (by <see cref="MeshLod.FromDistance"/>); null draws
    /// <see cref="Mesh"/> at any distance. The view test uses <see cref="Mesh"/>'s bounds.
    /// </summary>
    public MeshLod[]? Lods;

    /// <summary>The shared material; assigning another one swaps the look at run time.</summary>
    public Material? SharedMaterial;

    internal int RegistryIndex = -1;

    protected internal override void OnActivated() => Engine.Renderables.Add(this);

    protected internal override void OnDeactivated() => Engine.Renderables.Remove(this);
}
