namespace SkyHop.Platform.UI;

/// <summary>
/// The window cut into square cells, some of them marked: where the interface has pixels, or where they changed.
/// The marks come back as boxes that never overlap, so a translucent layer laid down box by box is laid down once
/// everywhere, and that hug the marks to a cell, so little more than the marked area is drawn.
/// </summary>
public sealed class CellGrid(int cellSize = CellGrid.DefaultCellSize)
{
    /// <summary>Pixels a side of a cell: small enough to follow rounded panels, large enough for few boxes.</summary>
    public const int DefaultCellSize = 16;

    private bool[] _marked = [];
    private int _columns, _rows, _width, _height;
    // Boxes still growing downwards, reused frame after frame (no garbage once they have grown to a screen's worth).
    private readonly List<(int From, int To, int Top)> _open = new(64);
    private readonly List<(int From, int To)> _runs = new(64);

    /// <summary>Marked cells.</summary>
    public int MarkedCount { get; private set; }

    /// <summary>Cells in the whole window.</summary>
    public int CellCount => _columns * _rows;

    /// <summary>Unmarks every cell, for a window of this size in pixels.</summary>
    public void Reset(int width, int height)
    {
        int columns = (System.Math.Max(0, width) + cellSize - 1) / cellSize, rows = (System.Math.Max(0, height) + cellSize - 1) / cellSize;
        if (columns * rows != _marked.Length) _marked = new bool[columns * rows];
        else Array.Clear(_marked);
        (_columns, _rows, _width, _height) = (columns, rows, width, height);
        MarkedCount = 0;
    }

    /// <summary>Marks every cell the box touches; what lies outside the window is left out.</summary>
    public void Mark(PixelBox box)
    {
        if (box.IsEmpty) return;
        int c0 = System.Math.Max(0, box.X / cellSize), c1 = System.Math.Min(_columns, (box.Right + cellSize - 1) / cellSize);
        int r0 = System.Math.Max(0, box.Y / cellSize), r1 = System.Math.Min(_rows, (box.Bottom + cellSize - 1) / cellSize);
        for (int r = r0; r < r1; r++)
            for (int c = c0; c < c1; c++)
            {
                ref bool cell = ref _marked[r * _columns + c];
                if (cell) continue;
                cell = true;
                MarkedCount++;
            }
    }

    /// <summary>Marks the whole window.</summary>
    public void MarkAll() => Mark(new PixelBox(0, 0, _width, _height));

    /// <summary>
    /// Adds to <paramref name="boxes"/> boxes, in window pixels and within it, that together hold exactly the marked
    /// cells and never overlap: each row's runs of marked cells, a run carried down while the row below has the same run.
    /// </summary>
    public void CollectBoxes(List<PixelBox> boxes)
    {
        _open.Clear();
        for (int r = 0; r <= _rows; r++)
        {
            _runs.Clear();
            if (r < _rows) RunsOfRow(r);
            for (int i = _open.Count - 1; i >= 0; i--)
            {
                var open = _open[i];
                int same = IndexOfRun(open.From, open.To);
                if (same >= 0) { _runs.RemoveAt(same); continue; }
                boxes.Add(CellsToPixels(open.From, open.To, open.Top, r));
                _open.RemoveAt(i);
            }
            foreach (var (from, to) in _runs) _open.Add((from, to, r));
        }
    }

    private void RunsOfRow(int r)
    {
        int row = r * _columns;
        for (int c = 0; c < _columns; c++)
        {
            if (!_marked[row + c]) continue;
            int from = c;
            while (c < _columns && _marked[row + c]) c++;
            _runs.Add((from, c));
        }
    }

    private int IndexOfRun(int from, int to)
    {
        for (int i = 0; i < _runs.Count; i++)
            if (_runs[i].From == from && _runs[i].To == to) return i;
        return -1;
    }

    private PixelBox CellsToPixels(int fromColumn, int toColumn, int topRow, int endRow)
    {
        int x = fromColumn * cellSize, y = topRow * cellSize;
        return new PixelBox(x, y, System.Math.Min(_width, toColumn * cellSize) - x, System.Math.Min(_height, endRow * cellSize) - y);
    }
}
