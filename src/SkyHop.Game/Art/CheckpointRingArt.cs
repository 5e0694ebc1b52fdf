using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Checkpoint rings facing along Z. Every ring of a kit starts in <see cref="Before"/>; a collected ring's renderer
/// is given <see cref="After"/> (a translucent green), the material swap a checkpoint does when flown through.
/// </summary>
public sealed class CheckpointRingArt
{
    private static readonly Mesh Ring = Meshes.Torus(6f, 0.55f, 36, 10);

    /// <summary>
    /// Coarser rings for the distance: from 150 m the tube is a few pixels across and the ring some 25 pixels wide, from
    /// 500 m a small circle, so fewer facets look the same and cost the window far fewer triangles.
    /// </summary>
    private static readonly MeshLod[] FarRings =
        [new(Meshes.Torus(6f, 0.55f, 24, 6), 150f), new(Meshes.Torus(6f, 0.55f, 16, 4), 500f)];

    public Material Before { get; } = new("Checkpoint", Palette.RingBefore);

    public Material After { get; } = new("Checkpoint passed", Palette.RingAfter);

    /// <summary>Ring radius to the middle of the tube, metres.</summary>
    public const float Radius = 6f;

    /// <summary>A ring object (its own renderer carries the material) at a world pose.</summary>
    public SceneObject Build(Engine engine, SceneObject? parent, Vector3 position, float yaw = 0f)
    {
        var ring = ArtObjects.Part(engine, "Checkpoint", parent, Ring, Before, position, Platform.Math.Rotation.FromEuler(0, yaw, 0));
        ring.GetComponent<MeshRenderer>()!.Lods = FarRings;
        ring.Tag = Tags.Checkpoint;
        return ring;
    }
}
