using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace SkyHop.Platform.Storage;

/// <summary>
/// Writes one store's file, keys in ordinal order, reusing its buffer, its JSON writer and its temporary file's name
/// from save to save: a coin picked up in flight is saved at the end of that frame without building garbage.
/// What it writes can always be read back: compact, and never past the reader's size cap. A store too large for that
/// keeps the keys the game knows and leaves out the others that do not fit.
/// </summary>
internal sealed class PreferenceFileWriter
{
    private readonly NativePath _path;
    private readonly NativePath _temporary;
    private readonly List<string> _keys = new();
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private readonly Utf8JsonWriter _json;
    private readonly IReadOnlyDictionary<string, PreferenceKind> _known;
    private readonly long _maxBytes;

    /// <param name="known">Keys never left out of a file that would be too large.</param>
    /// <param name="maxBytes">Largest file the reader takes.</param>
    public PreferenceFileWriter(string path, IReadOnlyDictionary<string, PreferenceKind> known, long maxBytes = SaveFileReader.MaxBytes)
    {
        _path = new NativePath(path);
        _temporary = PreferenceFile.TemporaryNameFor(path);
        // Text as it is rather than escaped: an escaped key takes up to three times the bytes it was read from.
        _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        _known = known;
        _maxBytes = maxBytes;
    }

    /// <summary>Takes note of a key the store holds, so saves need not sort.</summary>
    public void KeyAdded(string key)
    {
        int at = _keys.BinarySearch(key, StringComparer.Ordinal);
        if (at < 0) _keys.Insert(~at, key);
    }

    /// <summary>Takes note of the keys a load found, sorting once rather than inserting each in its place.</summary>
    public void KeysLoaded(IEnumerable<string> keys)
    {
        _keys.AddRange(keys);
        _keys.Sort(StringComparer.Ordinal);
    }

    /// <summary>
    /// Puts together the document for <paramref name="values"/> and returns how many keys had to be left out to keep it
    /// readable (0 but for a huge store); <see cref="Commit"/> writes it.
    /// </summary>
    public int Compose(Dictionary<string, PreferenceValue> values)
    {
        Begin();
        foreach (string key in _keys) PreferenceFile.WriteEntry(_json, key, values[key]);
        int left = Size() + PreferenceFile.EndBytes > _maxBytes ? ComposeWithinCap(values) : 0;
        PreferenceFile.WriteEnd(_json);
        _json.Flush();
        return left;
    }

    /// <summary>Writes the document last put together atomically; throws <see cref="IOException"/> when it cannot.</summary>
    public void Commit() => PreferenceFile.WriteAtomically(_path, _temporary, _buffer.WrittenSpan);

    private void Begin()
    {
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        PreferenceFile.WriteStart(_json);
    }

    private long Size() => _json.BytesCommitted + _json.BytesPending;

    // Known keys first, then the others in order while each surely fits.
    private int ComposeWithinCap(Dictionary<string, PreferenceValue> values)
    {
        Begin();
        foreach (string key in _keys)
            if (_known.ContainsKey(key)) PreferenceFile.WriteEntry(_json, key, values[key]);
        int left = 0;
        foreach (string key in _keys)
        {
            if (_known.ContainsKey(key)) continue;
            if (Size() + PreferenceFile.MostEntryBytes(key) + PreferenceFile.EndBytes <= _maxBytes) PreferenceFile.WriteEntry(_json, key, values[key]);
            else left++;
        }
        return left;
    }
}
