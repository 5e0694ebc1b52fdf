namespace SkyHop.Platform.Storage;

/// <summary>
/// Makes sure the data folder exists and says whether the game can keep its saves there: usable, readable but not
/// writable (the game can run without saving), or not usable at all (a file, under a file, a path too long...).
/// </summary>
public static class DataFolderCheck
{
    public enum State { Usable, ReadOnly, Unusable }

    /// <summary>Creates the folder when missing and tries writing in it; <paramref name="problem"/> says what is wrong.</summary>
    public static State Prepare(string folder, out string problem)
    {
        problem = "";
        if (File.Exists(folder))
        {
            problem = $"the data folder {folder} is a file, not a folder";
            return State.Unusable;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the data folder {folder} cannot be created ({ex.Message})";
            return State.Unusable;
        }
        string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return State.Usable;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            bool readable = CanList(folder);
            problem = readable
                ? $"the data folder {folder} cannot be written ({ex.Message})"
                : $"the data folder {folder} can be neither read nor written ({ex.Message})";
            return readable && IsRefusal(ex) ? State.ReadOnly : State.Unusable;
        }
    }

    /// <summary>Null when the game can save in <paramref name="folder"/>, else why not.</summary>
    public static string? SavingProblem(string folder) => Prepare(folder, out string problem) == State.Usable ? null : problem;

    private const int ReadOnlyFileSystem = 30;

    // No permission, or a read-only mount: the folder is fine to read, only writing is refused.
    private static bool IsRefusal(Exception ex) => ex is UnauthorizedAccessException || ex.HResult == ReadOnlyFileSystem;

    private static bool CanList(string folder)
    {
        try
        {
            using var e = Directory.EnumerateFileSystemEntries(folder).GetEnumerator();
            e.MoveNext();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
