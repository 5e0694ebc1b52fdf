using System.Globalization;

namespace SkyHop.Platform.Storage;

/// <summary>Moves (or copies) a file of the data folder to a fresh name beside it, so what it held is never lost.</summary>
internal static class FileAside
{
    /// <summary>
    /// Renames <paramref name="path"/> (a link itself, not what it names) to "name.<paramref name="tag"/>-stamp", or
    /// copies it there; returns the new name, or null with <paramref name="failure"/>.
    /// </summary>
    public static string? Keep(string path, string tag, bool copy, out string failure)
    {
        failure = "";
        try
        {
            string stamp = Stamp(path);
            string target = $"{path}.{tag}-{stamp}";
            for (int n = 2; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}.{tag}-{stamp}-{n}";
            if (copy) File.Copy(path, target);
            else if (Directory.Exists(path) && !IsLink(path)) Directory.Move(path, target);
            else File.Move(path, target);
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            failure = ex.Message;
            return null;
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    // When the file last changed, so the name says which save it was; now, for a file that cannot tell (a link in a loop).
    private static string Stamp(string path)
    {
        DateTime when;
        try
        {
            when = File.GetLastWriteTimeUtc(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            when = DateTime.UtcNow;
        }
        if (when.Year < 1980) when = DateTime.UtcNow;
        return when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
    }
}
