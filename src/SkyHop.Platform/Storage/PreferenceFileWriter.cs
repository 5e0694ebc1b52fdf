using System.Buffers;
using System.Text.Json;

namespace SkyHop.Platform.Storage;

/// <summary>
/// Writes one store's file, keys in ordinal order, reusing its buffer, its JSON writer and its temporary file's name
/// from save to save: a coin picked up in flight is saved at the end of that frame without building garbage.
/// </summary>
internal sealed class PreferenceFileWriter
{
    private readonly NativePath _path;
    private readonly NativePath _temporary;
    private readonly List<string> _keys = new();
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private readonly Utf8JsonWriter _json;

    public PreferenceFileWriter(string path)
    {
        _path = new NativePath(path);
        // Our own name beside the store, so no other writer's half-written file is ever renamed over it.
        _temporary = new NativePath($"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{PreferenceFile.TempSuffix}");
        _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = true });
    }

    /// <summary>Takes note of a key the store holds, so saves need not sort.</summary>
    public void KeyAdded(string key)
    {
        int at = _keys.BinarySearch(key, StringComparer.Ordinal);
        if (at < 0) _keys.Insert(~at, key);
    }

    /// <summary>Writes the document for <paramref name="values"/> atomically; throws <see cref="IOException"/> when it cannot.</summary>
    public void Write(Dictionary<string, PreferenceValue> values)
    {
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        PreferenceFile.WriteDocument(_json, _keys, values);
        _json.Flush();
        PreferenceFile.WriteAtomically(_path, _temporary, _buffer.WrittenSpan);
    }
}
