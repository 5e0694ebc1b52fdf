namespace SkyHop.Platform.Rendering;

/// <summary>A coarser stand-in for a renderer's mesh, drawn once the mesh's bounds are at least this far away.</summary>
/// <param name="Mesh">The coarser mesh, in the same frame as the renderer's own.</param>
/// <param name="FromDistance">Metres from the camera to the nearest point of the renderer's bounds.</param>
public sealed record MeshLod(Mesh Mesh, float FromDistance);
