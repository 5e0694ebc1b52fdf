using System.Numerics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Fields over the flat low ground: a grid of parcels, turned and uneven, each a shade of its own (lighter or darker
/// grass, hay, turned earth), and a faint mottle on every vertex besides. Drawn in the terrain's own vertex colours, so
/// it costs no triangle; from the air it gives the ground a scale to judge height and speed by.
/// </summary>
public static class FieldPatchwork
{
    /// <summary>Side of a parcel, metres, before the noise moves its edges.</summary>
    public const float ParcelSize = 130f;

    /// <summary>Ground steeper than this (0 flat to 1 vertical) and higher than this (metres) is left as it was.</summary>
    public const float SteepestField = 0.12f;
    public const float HighestField = 90f;

    // Multiplied into the ground's colour; the plain grass is one of them.
    private static readonly Vector3[] Shades =
    [
        new(1f, 1f, 1f),
        new(1.14f, 1.1f, 0.86f),
        new(0.84f, 0.9f, 0.84f),
        new(1.22f, 1.04f, 0.66f),
        new(1.02f, 0.84f, 0.68f),
        new(0.94f, 1.04f, 0.9f),
    ];

    /// <summary>Shades the colours of a terrain mesh built in world coordinates; <paramref name="seed"/> picks the parcels and their turn.</summary>
    public static void Apply(Mesh mesh, int seed)
    {
        if (mesh.Colors is not { } colors) return;
        var noise = new ValueNoise(seed);
        float turn = seed * 0.61803f % 1f * MathF.PI / 2f;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        for (int k = 0; k < colors.Length; k++)
        {
            var p = mesh.Vertices[k];
            float steep = 1f - mesh.Normals[k].Y;
            float field = Fade(steep, SteepestField) * Fade(p.Y, HighestField);
            float u = (p.X * cos - p.Z * sin) / ParcelSize, v = (p.X * sin + p.Z * cos) / ParcelSize;
            // The edges wander by up to a third of a parcel, so the fields are not all one size.
            u += (noise.At(p.X / 310f, p.Z / 310f) - 0.5f) * 0.66f;
            v += (noise.At(p.Z / 290f + 17f, p.X / 290f) - 0.5f) * 0.66f;
            var shade = Shades[(int)(Hash((int)MathF.Floor(u), (int)MathF.Floor(v), seed) % (uint)Shades.Length)];
            float mottle = 1f + (Hash((int)MathF.Round(p.X), (int)MathF.Round(p.Z), seed + 1) % 1000u / 1000f - 0.5f) * 0.12f;
            var tint = Vector3.Lerp(Vector3.One, shade, field) * mottle;
            var c = colors[k];
            colors[k] = new Color(MathF.Min(1f, c.R * tint.X), MathF.Min(1f, c.G * tint.Y), MathF.Min(1f, c.B * tint.Z), c.A);
        }
    }

    /// <summary>1 well below <paramref name="limit"/>, 0 above it.</summary>
    private static float Fade(float value, float limit) => System.Math.Clamp((limit - value) / (limit * 0.4f), 0f, 1f);

    private static uint Hash(int x, int z, int seed)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(z * 19349663) ^ (uint)(seed * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        return h ^ (h >> 15);
    }
}
