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
        ClearLeftoverProbes(folder);
        string probe = Path.Combine(folder, $"{ProbePrefix}{Environment.ProcessId}-{Guid.NewGuid():N}");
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

    private const string ProbePrefix = ".write-check-";

    /// <summary>Removes the probes of earlier checks that were killed half-way; a running process's own probe is left to it.</summary>
    private static void ClearLeftoverProbes(string folder)
    {
        try
        {
            foreach (string probe in Directory.EnumerateFiles(folder, ProbePrefix + "*"))
            {
                string name = Path.GetFileName(probe);
                int dash = name.IndexOf('-', ProbePrefix.Length);
                if (dash > 0 && int.TryParse(name.AsSpan(ProbePrefix.Length, dash - ProbePrefix.Length), out int pid) && IsRunning(pid)) continue;
                File.Delete(probe);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The write check that follows says what is wrong with the folder, if anything is.
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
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
