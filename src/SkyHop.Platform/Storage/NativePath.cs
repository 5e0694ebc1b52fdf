using System.Text;

namespace SkyHop.Platform.Storage;

/// <summary>
/// A path with its zero-terminated UTF-8 bytes made once, for system calls made again and again: handing a long string
/// to a system call builds a managed copy of it every time.
/// </summary>
internal sealed class NativePath
{
    public NativePath(string path)
    {
        Text = path;
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        Bytes = bytes;
    }

    public string Text { get; }

    /// <summary>The path in UTF-8, ending in a zero byte.</summary>
    public byte[] Bytes { get; }

    public override string ToString() => Text;
}
