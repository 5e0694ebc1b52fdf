using Microsoft.Win32.SafeHandles;

namespace SkyHop.Platform.Storage;

/// <summary>
/// An exclusive lock on the data folder, held for as long as the game runs, so a second copy of the game on the same
/// folder cannot save over the first one's progress. The lock belongs to the open lock file and ends with the process,
/// however it ends, so a crashed game never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "skyhop.lock";

    private readonly SafeFileHandle? _native;
    private readonly FileStream? _portable;

    private DataFolderLock(SafeFileHandle? native, FileStream? portable)
    {
        _native = native;
        _portable = portable;
    }

    public enum Outcome { Acquired, HeldByAnother, Failed }

    /// <summary>Takes the lock; <paramref name="problem"/> says why not when it could not be taken.</summary>
    public static DataFolderLock? TryAcquire(string folder, out Outcome outcome, out string problem)
    {
        string path = Path.Combine(folder, FileName);
        problem = "";
        if (NativeFiles.Available)
        {
            var handle = NativeFiles.OpenForLocking(path, out int errno);
            if (handle is not null && NativeFiles.TryLockExclusive(handle, out errno))
            {
                outcome = Outcome.Acquired;
                return new DataFolderLock(handle, null);
            }
            handle?.Dispose();
            outcome = errno == NativeFiles.EWouldBlock ? Outcome.HeldByAnother : Outcome.Failed;
            problem = NativeFiles.Describe(errno);
            return null;
        }
        try
        {
            // Elsewhere the runtime's own sharing rules make FileShare.None exclusive between processes.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            outcome = Outcome.Acquired;
            return new DataFolderLock(null, stream);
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

    public void Dispose()
    {
        _native?.Dispose();
        _portable?.Dispose();
    }
}
