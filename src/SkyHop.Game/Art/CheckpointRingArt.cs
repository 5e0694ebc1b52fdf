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

    public Material Before { get; } = new("Checkpoint", Palette.RingBefore);

    public Material After { get; } = new("Checkpoint passed", Palette.RingAfter);

    /// <summary>Ring radius to the middle of the tube, metres.</summary>
    public const float Radius = 6f;

    /// <summary>A ring object (its own renderer carries the material) at a world pose.</summary>
    public SceneObject Build(Engine engine, SceneObject? parent, Vector3 position, float yaw = 0f)
    {
        var ring = ArtObjects.Part(engine, "Checkpoint", parent, Ring, Before, position, Platform.Math.Rotation.FromEuler(0, yaw, 0));
        ring.Tag = Tags.Checkpoint;
        return ring;
    }
}
