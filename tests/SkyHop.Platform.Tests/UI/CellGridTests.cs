/*
 * Checks that a CellGrid turns marked pixel rectangles into boxes that cover them without
 * overlapping. Each test follows the same order: Reset sets the window size, Mark or MarkAll adds
 * marks, and CollectBoxes fills a list. The theory compares that list with the marks pixel by
 * pixel, while the facts pin one exact merged box and the clearing done by Reset.
 */
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

public class CellGridTests
{
    public static TheoryData<int, int, PixelBox[]> Marks => new()
    {
        // One box inside, one across two cells' edge, one hanging out of the window on two sides.
        { 100, 60, [new(10, 10, 5, 5)] },
        { 100, 60, [new(14, 2, 4, 40)] },
        { 100, 60, [new(-20, 50, 40, 30), new(90, -5, 30, 10)] },
        // Overlapping panels and an L shape: the boxes must not lay a pixel down twice.
        { 1280, 720, [new(40, 46, 480, 628), new(80, 226, 400, 100), new(1000, 30, 254, 68), new(920, 520, 320, 160)] },
        { 200, 200, [new(0, 0, 200, 20), new(0, 0, 20, 200)] },
        // A window whose size is no whole number of cells.
        { 37, 21, [new(0, 0, 37, 21)] },
        { 100, 60, [] },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void The_boxes_hold_every_marked_pixel_once_and_nothing_outside_the_window(int width, int height, PixelBox[] marks)
    {
        var grid = new CellGrid();
        grid.Reset(width, height);
        foreach (var m in marks) grid.Mark(m);
        var boxes = new List<PixelBox>();
        grid.CollectBoxes(boxes);

        // Counts how many boxes lie over each pixel, so both a gap (0) and an overlap (2 or more)
        // show up.
        var layers = new int[width, height];
        foreach (var b in boxes)
        {
            // This must hold before the loops below, which index layers with the box's own
            // coordinates.
            Assert.True(b is { X: >= 0, Y: >= 0, Width: > 0, Height: > 0 } && b.Right <= width && b.Bottom <= height, $"{b} leaves the window");
            for (int y = b.Y; y < b.Bottom; y++)
                for (int x = b.X; x < b.Right; x++) layers[x, y]++;
        }
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                bool marked = Array.Exists(marks, m => x >= m.X && x < m.Right && y >= m.Y && y < m.Bottom);
                Assert.True(layers[x, y] <= 1, $"({x}, {y}) is in {layers[x, y]} boxes");
                if (marked) Assert.True(layers[x, y] == 1, $"marked ({x}, {y}) is in no box");
                // Beyond the marks the boxes reach no further than the cells the marks touch.
                if (!marked && layers[x, y] == 1)
                    Assert.Contains(marks, m => Cell(x) >= Cell(m.X) && Cell(x) <= Cell(m.Right - 1) && Cell(y) >= Cell(m.Y) && Cell(y) <= Cell(m.Bottom - 1));
            }
        Assert.Equal(marks.Length == 0, grid.MarkedCount == 0);
    }

    /// <summary>
    /// Clamping puts a mark that starts left of or above the window, such as X = -20, in cell 0,
    /// where its visible part begins.
    /// </summary>
    private static int Cell(int pixel) => System.Math.Max(0, pixel) / CellGrid.DefaultCellSize;

    [Fact]
    public void Cells_marked_in_one_row_after_another_come_back_as_one_box()
    {
        var grid = new CellGrid();
        grid.Reset(1280, 720);
        grid.Mark(new PixelBox(40, 46, 480, 628));
        var boxes = new List<PixelBox>();
        grid.CollectBoxes(boxes);
        // The mark spans x 40 to 520 and y 46 to 674; widened to multiples of 16 that gives 32 to
        // 528 and 32 to 688, hence 496 by 656.
        Assert.Equal([new PixelBox(32, 32, 496, 656)], boxes);
    }

    [Fact]
    public void A_reset_forgets_the_last_frame_s_marks()
    {
        var grid = new CellGrid();
        grid.Reset(320, 240);
        grid.MarkAll();
        Assert.Equal(grid.CellCount, grid.MarkedCount);
        grid.Reset(320, 240);
        var boxes = new List<PixelBox>();
        grid.CollectBoxes(boxes);
        Assert.Empty(boxes);
        Assert.Equal(0, grid.MarkedCount);
    }
}
