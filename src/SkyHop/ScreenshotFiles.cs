using System.Globalization;

namespace SkyHop;

/// <summary>
/// Where F12's pictures go: the data folder's "screenshots" folder, one file per press named with the local date and
/// time ("skyhop-2027-01-03_09-41-07.png"), a second in the same second as "…-2.png". A file already there is never
/// written over: the name is taken only by creating the file.
/// </summary>
internal static class ScreenshotFiles
{
    public const string FolderName = "screenshots";

    /// <summary>Names tried in one second before giving up (a folder that claims every name is broken).</summary>
    private const int MostPerSecond = 1000;

    public static string Folder(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>The file name of the <paramref name="turn"/>-th picture (1 or more) taken at <paramref name="local"/>.</summary>
    public static string Name(DateTime local, int turn)
    {
        string stamp = local.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        return turn <= 1 ? $"skyhop-{stamp}.png" : string.Create(CultureInfo.InvariantCulture, $"skyhop-{stamp}-{turn}.png");
    }

    /// <summary>Writes <paramref name="png"/> into a new file of <paramref name="folder"/>; its path, or an IOException or access error.</summary>
    public static string Save(string folder, DateTime local, ReadOnlySpan<byte> png)
    {
        Directory.CreateDirectory(folder);
        for (int turn = 1; turn <= MostPerSecond; turn++)
        {
            string path = Path.Combine(folder, Name(local, turn));
            FileStream file;
            try
            {
                file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (Path.Exists(path))
            {
                continue;
            }
            using (file)
            {
                file.Write(png);
                file.Flush(flushToDisk: true);
            }
            return path;
        }
        throw new IOException($"every name for a screenshot at {Name(local, 1)} is taken");
    }
}
