namespace SkyHop.Game.Art;

/// <summary>Smooth 2D value noise from a seed: the same seed gives the same landscape every run.</summary>
public sealed class ValueNoise
{
    private readonly uint _seed;

    public ValueNoise(int seed) => _seed = (uint)seed * 0x9E3779B9u;

    /// <summary>Noise in 0..1 at (x, y), one feature per unit.</summary>
    public float At(float x, float y)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float u = fx * fx * (3 - 2 * fx), v = fy * fy * (3 - 2 * fy);
        float a = Hash(ix, iy), b = Hash(ix + 1, iy), c = Hash(ix, iy + 1), d = Hash(ix + 1, iy + 1);
        return a + (b - a) * u + (c - a) * v + (a - b - c + d) * u * v;
    }

    /// <summary>Several octaves of noise, each twice as fine and half as strong; in 0..1.</summary>
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0, amp = 1, norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += At(x, y) * amp;
            norm += amp;
            amp *= 0.5f;
            x = x * 2f + 17.3f;
            y = y * 2f - 9.1f;
        }
        return sum / norm;
    }

    /// <summary>A value in 0..1 for a lattice point.</summary>
    public float Hash(int x, int y)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + _seed;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
