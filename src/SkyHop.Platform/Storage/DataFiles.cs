using SkyHop.Platform.Core;

namespace SkyHop.Platform.Storage;

/// <summary>
/// Small files of the game's own beside the save, in the data folder: read only as regular files and up to a cap,
/// written whole through a temporary file and a rename, as the save is, so a crash never leaves half a file.
/// </summary>
public sealed class DataFiles
{
    private readonly string _directory;
    private readonly Log _log;
    private readonly string? _noSavingReason;

    /// <param name="directory">The data folder.</param>
    /// <param name="log">Where a failed write is reported.</param>
    /// <param name="noSavingReason">Set when the data folder cannot be written: nothing is written.</param>
    public DataFiles(string directory, Log log, string? noSavingReason)
    {
        _directory = directory;
        _log = log;
        _noSavingReason = noSavingReason;
    }

    /// <summary>What a read found.</summary>
    public enum Found
    {
        /// <summary>No such file.</summary>
        Missing,
        /// <summary>The bytes were read.</summary>
        Read,
        /// <summary>Something is there that cannot be used: not a regular file, over the cap, or unreadable.</summary>
        Unusable,
    }

    /// <summary>The outcome of <see cref="Read"/>: the bytes, or why there are none.</summary>
    public readonly record struct ReadResult(Found Found, byte[] Bytes, string Reason);

    /// <summary>Full path of the file <paramref name="name"/> (a plain file name, no folders).</summary>
    public string PathOf(string name) => Path.Combine(_directory, name);

    /// <summary>Reads the file <paramref name="name"/>, but only a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    public ReadResult Read(string name, int maxBytes)
    {
        var read = SaveFileReader.Read(PathOf(name), maxBytes);
        return read.Outcome switch
        {
            SaveFileReader.Outcome.Missing => new ReadResult(Found.Missing, [], ""),
            SaveFileReader.Outcome.Read => new ReadResult(Found.Read, read.Bytes, ""),
            SaveFileReader.Outcome.TooLarge => new ReadResult(Found.Unusable, [], $"it is larger than {maxBytes} bytes"),
            _ => new ReadResult(Found.Unusable, [], read.Reason),
        };
    }

    /// <summary>Writes <paramref name="bytes"/> as the file <paramref name="name"/> atomically; false, with one log line, when it cannot.</summary>
    public bool Write(string name, ReadOnlySpan<byte> bytes)
    {
        if (_noSavingReason is not null) return false;
        string path = PathOf(name);
        // A run killed mid-write left its temporary file beside this one.
        PreferenceFile.ClearStaleTemporaryFiles(path);
        var temporary = new NativePath($"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{PreferenceFile.TempSuffix}");
        try
        {
            PreferenceFile.WriteAtomically(new NativePath(path), temporary, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"{path} could not be written ({ex.Message}); the game goes on without it.");
            return false;
        }
    }
}
