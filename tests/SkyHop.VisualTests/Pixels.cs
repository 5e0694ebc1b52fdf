namespace SkyHop.VisualTests;

/// <summary>Measurements over regions of a screenshot.</summary>
public static class Pixels
{
    public static (double R, double G, double B) Mean(PngImage img, int y0, int y1)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = 0; x < img.Width; x += 2)
            {
                var p = img[x, y];
                r += p.R; g += p.G; b += p.B; n++;
            }
        return (r / n, g / n, b / n);
    }

    public static double Brightness(PngImage img) { var m = Mean(img, 0, img.Height); return (m.R + m.G + m.B) / 3; }

    /// <summary>The pixels matching <paramref name="match"/>: how many, and their mean column.</summary>
    public static (int Count, double MeanX) Where(PngImage img, Func<byte, byte, byte, bool> match)
    {
        int n = 0;
        double sx = 0;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                var p = img[x, y];
                if (!match(p.R, p.G, p.B)) continue;
                n++;
                sx += x;
            }
        return (n, n == 0 ? double.NaN : sx / n);
    }

    /// <summary>How many different colours the image holds, counted on a coarse 32-level grid.</summary>
    public static int DistinctColors(PngImage img)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < img.Height; y += 2)
            for (int x = 0; x < img.Width; x += 2)
            {
                var p = img[x, y];
                seen.Add((p.R >> 3) << 10 | (p.G >> 3) << 5 | (p.B >> 3));
            }
        return seen.Count;
    }
}
