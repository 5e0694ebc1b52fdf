using Microsoft.Win32.SafeHandles;

namespace SkyHop.Platform.Storage;

/// <summary>
/// An exclusive lock on the data folder, held for as long as the game runs, so a second copy of the game on the same
/// folder cannot save over the first one's progress. The lock belongs to the open lock file and ends with the process,
/// however it ends, so a crashed game never leaves the folder locked. A lock needs only a descriptor open for reading,
/// so a read-only lock file does; one that cannot be opened as a regular file at all (a link, a pipe, a folder, a file
/// of another user's) holds no lock anyone shares and is moved aside for a new one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "skyhop.lock";

    private readonly string _path;
    private SafeFileHandle? _native;
    private readonly FileStream? _portable;

    private DataFolderLock(string path, SafeFileHandle? native, FileStream? portable)
    {
        _path = path;
        _native = native;
        _portable = portable;
    }

    public enum Outcome { Acquired, HeldByAnother, Failed }

    /// <summary>Takes the lock; <paramref name="problem"/> says why not when it could not be taken.</summary>
    public static DataFolderLock? TryAcquire(string folder, out Outcome outcome, out string problem)
    {
        string path = Path.Combine(folder, FileName);
        if (NativeFiles.Available)
        {
            var handle = TryLockNative(path, out outcome, out problem);
            return handle is null ? null : new DataFolderLock(path, handle, null);
        }
        problem = "";
        try
        {
            // Elsewhere the runtime's own sharing rules make FileShare.None exclusive between processes.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            outcome = Outcome.Acquired;
            return new DataFolderLock(path, null, stream);
        }
        catch (UnauthorizedAccessException ex)
        {
            (outcome, problem) = (Outcome.Failed, ex.Message);
        }
        catch (IOException ex)
        {
            (outcome, problem) = (Outcome.HeldByAnother, ex.Message);
        }
        return null;
    }

    private static SafeFileHandle? TryLockNative(string path, out Outcome outcome, out string problem)
    {
        var handle = NativeFiles.OpenRegularForLocking(path, out problem, out int errno);
        if (handle is null && errno != NativeFiles.ENoEnt)
        {
            string unusable = problem;
            // Someone else may have moved it aside a moment ago: then the name is free or already a good lock file.
            if (FileAside.Keep(path, "unusable", copy: false, out string failure) is null && File.Exists(path))
            {
                outcome = Outcome.Failed;
                problem = $"its lock file {path} cannot be used ({unusable}) nor moved aside ({failure}); remove it and start again";
                return null;
            }
            handle = NativeFiles.OpenRegularForLocking(path, out problem, out errno);
        }
        if (handle is not null && NativeFiles.TryLockExclusive(handle, out errno))
        {
            outcome = Outcome.Acquired;
            return handle;
        }
        handle?.Dispose();
        outcome = handle is not null && errno == NativeFiles.EWouldBlock ? Outcome.HeldByAnother : Outcome.Failed;
        if (handle is not null) problem = NativeFiles.Describe(errno);
        return null;
    }

    /// <summary>
    /// Makes sure the lock is still on the folder's lock file: when the file (or the whole folder) was deleted while
    /// the game ran, the lock is taken again on a new one. False, with <paramref name="problem"/>, when another copy of
    /// the game took the folder meanwhile; true while the folder is missing, as there is nothing to keep then.
    /// </summary>
    public bool KeepHeld(out string problem)
    {
        problem = "";
        if (_native is null || !NativeFiles.IsUnlinked(_native)) return true;
        var fresh = TryLockNative(_path, out var outcome, out problem);
        if (fresh is not null)
        {
            _native.Dispose();
            _native = fresh;
            return true;
        }
        if (outcome != Outcome.HeldByAnother) return true;
        problem = $"another copy of the game took the data folder {Path.GetDirectoryName(_path)} after it was deleted and made again";
        return false;
    }

    public void Dispose()
    {
        _native?.Dispose();
        _portable?.Dispose();
    }
}
