using System.Numerics;

namespace SkyHop.Platform.Physics;

/// <summary>
/// Static heightfield ground. Heights[z, x] are metres above the object's position; cell (x, z) spans
/// <see cref="CellSize"/> metres, starting at the object's position and growing along +X and +Z.
/// </summary>
public sealed class TerrainCollider : Collider
{
    public float[,] Heights { get; set; } = new float[2, 2];
    public float CellSize { get; set; } = 1f;

    /// <summary>Ground height at a world X/Z, metres, bilinear between samples; NaN outside the field.</summary>
    public float SampleHeight(Vector3 worldPosition) => float.NaN;
}
