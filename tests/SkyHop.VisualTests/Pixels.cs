namespace SkyHop.VisualTests;

/// <summary>Measurements over regions of a screenshot.</summary>
public static class Pixels
{
    /// <summary>The mean colour of a region, every second column.</summary>
    public static (double R, double G, double B) Mean(PngImage img, PixelRect region)
    {
        var r0 = region.Clip(img);
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = r0.Y; y < r0.Bottom; y++)
            for (int x = r0.X; x < r0.Right; x += 2)
            {
                var p = img[x, y];
                r += p.R; g += p.G; b += p.B; n++;
            }
        if (n == 0) throw new ArgumentException($"the region {region} holds no pixel of the {img.Width}x{img.Height} image");
        return (r / n, g / n, b / n);
    }

    public static double Brightness(PngImage img, PixelRect region) { var m = Mean(img, region); return (m.R + m.G + m.B) / 3; }

    /// <summary>The pixels matching <paramref name="match"/>: how many, and their mean column.</summary>
    public static PixelMatches Where(PngImage img, Func<byte, byte, byte, bool> match) => Where(img, PixelRect.Whole(img), match);

    /// <summary>The largest difference of one channel between a mean colour and a colour, 0..255.</summary>
    public static double Difference((double R, double G, double B) mean, (byte R, byte G, byte B) color) =>
        Math.Max(Math.Abs(mean.R - color.R), Math.Max(Math.Abs(mean.G - color.G), Math.Abs(mean.B - color.B)));

    /// <summary>The pixels of <paramref name="region"/> matching <paramref name="match"/>, with their bounding box.</summary>
    public static PixelMatches Where(PngImage img, PixelRect region, Func<byte, byte, byte, bool> match)
    {
        var r0 = region.Clip(img);
        int n = 0, minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        double sx = 0;
        for (int y = r0.Y; y < r0.Bottom; y++)
            for (int x = r0.X; x < r0.Right; x++)
            {
                var p = img[x, y];
                if (!match(p.R, p.G, p.B)) continue;
                n++;
                sx += x;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        return n == 0
            ? new PixelMatches(0, double.NaN, default)
            : new PixelMatches(n, sx / n, PixelRect.FromEdges(minX, minY, maxX + 1, maxY + 1));
    }

    /// <summary>How many different colours a region holds, counted on a coarse 32-level grid.</summary>
    public static int DistinctColors(PngImage img, PixelRect region)
    {
        var r0 = region.Clip(img);
        var seen = new HashSet<int>();
        for (int y = r0.Y; y < r0.Bottom; y += 2)
            for (int x = r0.X; x < r0.Right; x += 2)
            {
                var p = img[x, y];
                seen.Add((p.R >> 3) << 10 | (p.G >> 3) << 5 | (p.B >> 3));
            }
        return seen.Count;
    }
}
