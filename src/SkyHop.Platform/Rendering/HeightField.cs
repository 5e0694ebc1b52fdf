using System.Numerics;

namespace SkyHop.Platform.Rendering;

/// <summary>
/// Terrain heights on a regular grid of square cells in the XZ plane, starting at <see cref="Origin"/>
/// and running towards +X and +Z. Read heights anywhere with <see cref="SampleHeight"/>.
/// </summary>
public sealed class HeightField
{
    private readonly float[] _heights;

    /// <param name="cellsX">Cells along X (at least 1).</param>
    /// <param name="cellsZ">Cells along Z (at least 1).</param>
    /// <param name="cellSize">Edge of one cell, metres.</param>
    /// <param name="origin">World position of the grid corner at cell (0, 0); its Y is added to every height.</param>
    /// <param name="height">Height above origin at a world (x, z), metres.</param>
    public HeightField(int cellsX, int cellsZ, float cellSize, Vector3 origin, Func<float, float, float> height)
    {
        if (cellsX < 1 || cellsZ < 1) throw new ArgumentOutOfRangeException(nameof(cellsX), "A height field needs at least one cell each way.");
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), "The cell size must be a positive number of metres.");
        CellsX = cellsX;
        CellsZ = cellsZ;
        CellSize = cellSize;
        Origin = origin;
        _heights = new float[(cellsX + 1) * (cellsZ + 1)];
        for (int j = 0; j <= cellsZ; j++)
            for (int i = 0; i <= cellsX; i++)
            {
                float h = height(origin.X + i * cellSize, origin.Z + j * cellSize);
                _heights[j * (cellsX + 1) + i] = float.IsFinite(h) ? h : 0f;
            }
    }

    public int CellsX { get; }
    public int CellsZ { get; }
    public float CellSize { get; }
    public Vector3 Origin { get; }

    public float SizeX => CellsX * CellSize;
    public float SizeZ => CellsZ * CellSize;

    /// <summary>World height of grid point (i, j), clamped to the grid.</summary>
    public float HeightAt(int i, int j)
    {
        i = System.Math.Clamp(i, 0, CellsX);
        j = System.Math.Clamp(j, 0, CellsZ);
        return Origin.Y + _heights[j * (CellsX + 1) + i];
    }

    /// <summary>World height under a world (x, z), following the same two triangles per cell that the mesh draws; clamped at the edges.</summary>
    public float SampleHeight(float x, float z)
    {
        float u = System.Math.Clamp((x - Origin.X) / CellSize, 0f, CellsX);
        float v = System.Math.Clamp((z - Origin.Z) / CellSize, 0f, CellsZ);
        int i = System.Math.Min((int)u, CellsX - 1), j = System.Math.Min((int)v, CellsZ - 1);
        float fu = u - i, fv = v - j;
        float h00 = HeightAt(i, j), h10 = HeightAt(i + 1, j), h01 = HeightAt(i, j + 1), h11 = HeightAt(i + 1, j + 1);
        // Cells split along the diagonal from (i+1, j) to (i, j+1).
        return fu + fv <= 1f
            ? h00 + (h10 - h00) * fu + (h01 - h00) * fv
            : h11 + (h01 - h11) * (1f - fu) + (h10 - h11) * (1f - fv);
    }

    /// <summary>Surface normal at grid point (i, j), from the neighbouring heights.</summary>
    public Vector3 NormalAt(int i, int j)
    {
        float dx = HeightAt(i + 1, j) - HeightAt(i - 1, j);
        float dz = HeightAt(i, j + 1) - HeightAt(i, j - 1);
        float sx = (System.Math.Min(i + 1, CellsX) - System.Math.Max(i - 1, 0)) * CellSize;
        float sz = (System.Math.Min(j + 1, CellsZ) - System.Math.Max(j - 1, 0)) * CellSize;
        return Vector3.Normalize(new Vector3(-dx / sx, 1f, -dz / sz));
    }
}
