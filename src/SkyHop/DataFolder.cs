using SkyHop.Platform.Storage;

namespace SkyHop;

/// <summary>
/// Where saves, the log and analytics live: --data-dir, else $XDG_DATA_HOME/skyhop, else ~/.local/share/skyhop.
/// Opening it checks that the game can use it and locks it for this copy of the game.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private DataFolder(string path, DataFolderLock? folderLock, string? noSavingReason)
    {
        Path = path;
        Lock = folderLock;
        NoSavingReason = noSavingReason;
    }

    public string Path { get; }

    /// <summary>This copy's lock on the folder; null when the folder cannot be written.</summary>
    public DataFolderLock? Lock { get; }

    /// <summary>Set when the folder can be read but not written: the game runs without saving.</summary>
    public string? NoSavingReason { get; }

    /// <summary>Resolves, creates, checks and locks the folder; null with one line for the player when the game cannot use it.</summary>
    public static DataFolder? Open(string? overrideDir, out string message)
    {
        message = "";
        string? path = Resolve(overrideDir, out string? problem);
        if (path is null)
        {
            message = $"Sky Hop cannot start: {problem}.";
            return null;
        }
        switch (DataFolderCheck.Prepare(path, out problem))
        {
            case DataFolderCheck.State.Unusable:
                message = $"Sky Hop cannot start: {Shorten(problem)}. Choose another folder with --data-dir.";
                return null;
            case DataFolderCheck.State.ReadOnly:
                return new DataFolder(path, null, $"{Shorten(problem)}, so progress lasts only until the game closes");
        }
        var folderLock = DataFolderLock.TryAcquire(path, out var outcome, out string why);
        return outcome switch
        {
            DataFolderLock.Outcome.Acquired => new DataFolder(path, folderLock, null),
            DataFolderLock.Outcome.HeldByAnother => Refuse(out message,
                $"Sky Hop is already running with the data folder {Shorten(path)}; close the other copy first, or start this one with another --data-dir."),
            _ => Refuse(out message, $"Sky Hop cannot start: the data folder {Shorten(path)} cannot be locked for this copy of the game ({why})."),
        };
    }

    private static DataFolder? Refuse(out string message, string text)
    {
        message = text;
        return null;
    }

    /// <summary>The folder's full path, or null when it cannot be named exactly.</summary>
    public static string? Resolve(string? overrideDir, out string? problem)
    {
        problem = null;
        if (!string.IsNullOrWhiteSpace(overrideDir))
            return Exact(overrideDir, "the folder given with --data-dir", out problem) ? Full(overrideDir, out problem) : null;
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg))
            return Exact(xdg, "XDG_DATA_HOME", out problem) ? Full(System.IO.Path.Combine(xdg, "skyhop"), out problem) : null;
        // Never the shared temporary folder in its place: any user there could make the folder first, and own it.
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
        {
            problem = "there is no home folder to keep saves in (HOME is not set or names a folder that does not exist); choose a data folder with --data-dir";
            return null;
        }
        return Exact(home, "the home folder", out problem) ? Full(System.IO.Path.Combine(home, ".local", "share", "skyhop"), out problem) : null;
    }

    // The runtime turns bytes that are not UTF-8 into U+FFFD; the folder named that way would be another one.
    private static bool Exact(string path, string what, out string? problem)
    {
        problem = path.Contains('\uFFFD') ? $"{what} holds bytes that are not UTF-8 text, so its name cannot be read exactly; use a folder whose name is plain text" : null;
        return problem is null;
    }

    private static string? Full(string path, out string? problem)
    {
        problem = null;
        try
        {
            return System.IO.Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = $"the data folder {Shorten(path)} is not a usable path ({ex.Message})";
            return null;
        }
    }

    /// <summary>Keeps a very long path from swamping the one line the player reads.</summary>
    public static string Shorten(string text) => text.Length <= 300 ? text : text[..140] + " … " + text[^140..];

    public void Dispose() => Lock?.Dispose();
}
