using Microsoft.Win32.SafeHandles;

namespace SkyHop.Platform.Storage;

/// <summary>
/// Reads a save file, but only a regular file and only up to a size cap: a FIFO would hang start-up and a link to
/// /dev/zero would read until memory runs out. A real save is a few hundred bytes. A link that leads round in a loop
/// is no file at all, like a FIFO.
/// </summary>
internal static class SaveFileReader
{
    public const int MaxBytes = 16 << 20;

    public enum Outcome
    {
        /// <summary>Nothing there: a fresh start.</summary>
        Missing,
        /// <summary>The bytes were read.</summary>
        Read,
        /// <summary>A folder, FIFO, device or socket where the file should be.</summary>
        NotARegularFile,
        /// <summary>Larger than <see cref="MaxBytes"/>.</summary>
        TooLarge,
        /// <summary>The file is there but reading it failed (permissions, an I/O error): it may well be intact.</summary>
        Unreadable,
    }

    public readonly record struct Result(Outcome Outcome, byte[] Bytes, string Reason);

    /// <param name="followLinks">False to refuse a link as <see cref="Outcome.NotARegularFile"/>.</param>
    public static Result Read(string path, int maxBytes = MaxBytes, bool followLinks = true) =>
        NativeFiles.Available ? ReadNative(path, maxBytes, followLinks) : ReadPortable(path, maxBytes);

    private static Result ReadNative(string path, int maxBytes, bool followLinks)
    {
        using var handle = NativeFiles.OpenForReading(path, out int errno, followLinks);
        if (handle is null)
        {
            return errno switch
            {
                NativeFiles.ENoEnt or NativeFiles.ENotDir => new Result(Outcome.Missing, [], ""),
                NativeFiles.ELoop => new Result(Outcome.NotARegularFile, [], followLinks ? "it is a link that leads round in a loop" : "it is a link"),
                _ => new Result(Outcome.Unreadable, [], NativeFiles.Describe(errno)),
            };
        }
        if (!NativeFiles.TryDescribe(handle, out var kind, out long size, out errno))
            return new Result(Outcome.Unreadable, [], NativeFiles.Describe(errno));
        if (kind != NativeFiles.Kind.Regular)
            return new Result(Outcome.NotARegularFile, [], kind == NativeFiles.Kind.Directory ? "it is a folder" : "it is not a regular file");
        if (size > maxBytes) return TooLarge(size, maxBytes);
        return ReadAll(handle, maxBytes, size);
    }

    private static Result ReadPortable(string path, int maxBytes)
    {
        if (Directory.Exists(path)) return new Result(Outcome.NotARegularFile, [], "it is a folder");
        if (!File.Exists(path)) return new Result(Outcome.Missing, [], "");
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            long size = RandomAccess.GetLength(handle);
            if (size > maxBytes) return TooLarge(size, maxBytes);
            return ReadAll(handle, maxBytes, size);
        }
        catch (FileNotFoundException)
        {
            return new Result(Outcome.Missing, [], "");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new Result(Outcome.Unreadable, [], ex.Message);
        }
    }

    // Reads to the end, but never more than the cap: files of /proc report a size of 0 and a file may grow while read.
    // The buffer starts at the size the file reports (and a byte more, to see it grow), so a large save is read in one go.
    private static Result ReadAll(SafeFileHandle handle, int maxBytes, long reportedSize)
    {
        var buffer = new byte[System.Math.Min(maxBytes + 1L, System.Math.Max(reportedSize + 1, 64 * 1024))];
        int filled = 0;
        try
        {
            while (true)
            {
                if (filled == buffer.Length)
                {
                    if (buffer.Length > maxBytes) return TooLarge(filled, maxBytes);
                    Array.Resize(ref buffer, (int)System.Math.Min((long)buffer.Length * 2, maxBytes + 1L));
                }
                int n = RandomAccess.Read(handle, buffer.AsSpan(filled), filled);
                if (n == 0) break;
                filled += n;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new Result(Outcome.Unreadable, [], ex.Message);
        }
        return new Result(Outcome.Read, buffer.AsSpan(0, filled).ToArray(), "");
    }

    private static Result TooLarge(long size, int maxBytes) =>
        new(Outcome.TooLarge, [], $"it is larger than {(maxBytes >= 1 << 20 ? $"{maxBytes >> 20} MiB" : $"{maxBytes} bytes")} ({size} bytes or more), far more than it can hold");
}
