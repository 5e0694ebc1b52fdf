using System.Buffers;
using System.Text;
using System.Text.Json;

namespace SkyHop.Platform.Storage;

/// <summary>
/// The on-disk form of the preference store: a small JSON document
/// <c>{"format":1,"values":{"key":{"int":3},"other":{"float":0.5}}}</c>, written atomically.
/// </summary>
internal static class PreferenceFile
{
    public const int Format = 1;

    public sealed class ReadResult
    {
        public Dictionary<string, PreferenceValue> Values { get; } = new(StringComparer.Ordinal);
        public List<string> Problems { get; } = new();
    }

    /// <summary>Parses the document; throws <see cref="JsonException"/> when it is not a store at all.</summary>
    public static ReadResult Parse(ReadOnlySpan<byte> json)
    {
        var result = new ReadResult();
        using var doc = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { AllowTrailingCommas = false });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the document is not an object");
        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            throw new JsonException("the document has no \"values\" object");
        if (root.TryGetProperty("format", out var format) && (!format.TryGetInt32(out int f) || f > Format))
            result.Problems.Add($"unknown format {format}");
        foreach (var entry in values.EnumerateObject())
        {
            if (TryReadValue(entry.Value, out var value)) result.Values[entry.Name] = value;
            else result.Problems.Add($"key \"{entry.Name}\" has an unreadable value {Shorten(entry.Value.GetRawText())}");
        }
        return result;
    }

    private static bool TryReadValue(JsonElement e, out PreferenceValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object) return false;
        if (e.TryGetProperty("int", out var i))
            return i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out int iv) && Set(out value, PreferenceValue.OfInt(iv));
        if (e.TryGetProperty("float", out var fl))
        {
            if (fl.ValueKind == JsonValueKind.Number && fl.TryGetSingle(out float fv) && float.IsFinite(fv)) return Set(out value, PreferenceValue.OfFloat(fv));
            if (fl.ValueKind == JsonValueKind.String)
            {
                // Non-finite floats are stored as words, which plain JSON numbers cannot hold.
                switch (fl.GetString())
                {
                    case "NaN": return Set(out value, PreferenceValue.OfFloat(float.NaN));
                    case "Infinity": return Set(out value, PreferenceValue.OfFloat(float.PositiveInfinity));
                    case "-Infinity": return Set(out value, PreferenceValue.OfFloat(float.NegativeInfinity));
                }
            }
        }
        return false;
    }

    private static bool Set(out PreferenceValue target, PreferenceValue v)
    {
        target = v;
        return true;
    }

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";

    public static byte[] Serialize(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", Format);
            w.WriteStartObject("values");
            foreach (var (key, v) in values.OrderBy(static kv => kv.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                if (!v.IsFloat) w.WriteNumber("int", v.IntValue);
                else if (float.IsFinite(v.FloatValue)) w.WriteNumber("float", v.FloatValue);
                else w.WriteString("float", float.IsNaN(v.FloatValue) ? "NaN" : v.FloatValue > 0 ? "Infinity" : "-Infinity");
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Writes to a temporary file, flushes it to disk and renames it over the store, so a kill leaves the old or the new file, whole.</summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        string tmp = path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, path, overwrite: true);
    }

    public static string Describe(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
