using System.Text;
using Microsoft.Win32.SafeHandles;
using SkyHop.Platform.Storage;

namespace SkyHop.Platform.Core;

/// <summary>
/// A text file that only grows at its end and is rolled over to one ".1" copy past a size: the log and the analytics
/// events. It is opened in append mode, so lines from another writer are never written over; a write that fails (a full
/// disk) closes the file and reports why, and never throws. Only a regular file is written: a link, a FIFO or a folder
/// of its name is refused without waiting on it. A file deleted while open (the data folder removed and made again) is
/// opened again by name.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly long _maxBytes;
    private SafeFileHandle? _native;
    private FileStream? _portable;
    private long _bytes;
    private byte[] _encoded = new byte[512];

    public LogFile(string path, long maxBytes)
    {
        FilePath = path;
        _maxBytes = maxBytes;
    }

    public string FilePath { get; }

    /// <summary>Appends <paramref name="text"/>; false with the reason when it could not be written.</summary>
    public bool TryAppend(ReadOnlySpan<char> text, out string failure)
    {
        failure = "";
        try
        {
            if (!IsOpen && !TryOpen(out failure)) return false;
            if (_native is not null && NativeFiles.IsUnlinked(_native)) TryReopen();
            if (_bytes > _maxBytes && !TryRollOver(out failure)) return false;
            // Encoded into a buffer kept for the next line, which grows only for a longer line than any before.
            int most = Encoding.UTF8.GetMaxByteCount(text.Length);
            if (_encoded.Length < most) _encoded = new byte[System.Math.Max(most, _encoded.Length * 2)];
            var bytes = _encoded.AsSpan(0, Encoding.UTF8.GetBytes(text, _encoded));
            if (!TryWrite(bytes, out failure))
            {
                Close();
                return false;
            }
            _bytes += bytes.Length;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            failure = ex.Message;
            Close();
            return false;
        }
    }

    private bool IsOpen => _native is not null || _portable is not null;

    private bool TryOpen(out string failure)
    {
        failure = "";
        if (NativeFiles.Available)
        {
            _native = NativeFiles.OpenRegularForAppending(FilePath, out failure);
            if (_native is null) return false;
            NativeFiles.TryDescribe(_native, out _, out _bytes, out _);
            return true;
        }
        _portable = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _bytes = _portable.Length;
        return true;
    }

    // While the folder is gone the lines go to the deleted file; the first line after it is back goes to a new one.
    private void TryReopen()
    {
        var fresh = NativeFiles.OpenRegularForAppending(FilePath, out _);
        if (fresh is null) return;
        _native!.Dispose();
        _native = fresh;
        NativeFiles.TryDescribe(_native, out _, out _bytes, out _);
    }

    private bool TryWrite(ReadOnlySpan<byte> bytes, out string failure)
    {
        failure = "";
        if (_native is not null)
        {
            if (NativeFiles.WriteAll(_native, bytes, out int errno)) return true;
            failure = NativeFiles.Describe(errno);
            return false;
        }
        _portable!.Write(bytes);
        _portable.Flush();
        return true;
    }

    private bool TryRollOver(out string failure)
    {
        Close();
        File.Move(FilePath, FilePath + ".1", overwrite: true);
        return TryOpen(out failure);
    }

    private void Close()
    {
        // Nothing is buffered, so closing cannot fail on a full disk; a portable stream's flush still might.
        try
        {
            _portable?.Dispose();
        }
        catch (IOException)
        {
        }
        _portable = null;
        _native?.Dispose();
        _native = null;
    }

    public void Dispose() => Close();
}
