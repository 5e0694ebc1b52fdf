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

        /// <summary>Entries that were whole but held values the store cannot take.</summary>
        public List<string> Problems { get; } = new();

        /// <summary>Where and how the text broke off, when it did; the entries before it were kept.</summary>
        public string? Damage { get; set; }

        /// <summary>The text never got as far as the store's values: nothing in it can be used.</summary>
        public bool NotAStore { get; set; }
    }

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Reads the document entry by entry, so damage part-way through (a broken entry, garbage after the end) costs only
    /// what follows it. Never throws.
    /// </summary>
    public static ReadResult Parse(ReadOnlySpan<byte> json)
    {
        if (json.StartsWith(ByteOrderMark)) json = json[ByteOrderMark.Length..];
        var result = new ReadResult();
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow });
        bool sawValues = false;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                result.NotAStore = true;
                result.Damage = "the document is not an object";
                return result;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                reader.Read();
                if (name == "values" && reader.TokenType == JsonTokenType.StartObject)
                {
                    sawValues = true;
                    ReadValues(ref reader, result);
                }
                else if (name == "format")
                {
                    CheckFormat(ref reader, result);
                }
                else
                {
                    reader.Skip();
                }
            }
            // Anything but white space after the document's end is damage too.
            if (reader.Read()) throw new JsonException($"unexpected content after the end at byte {reader.TokenStartIndex}");
        }
        catch (JsonException ex)
        {
            result.Damage = ex.Message;
        }
        if (!sawValues)
        {
            result.NotAStore = true;
            result.Damage ??= "the document has no \"values\" object";
        }
        return result;
    }

    private static void ReadValues(ref Utf8JsonReader reader, ReadResult result)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            // An entry counts only once it is whole: a truncated one is damage, not a value.
            using var entry = JsonDocument.ParseValue(ref reader);
            if (TryReadValue(entry.RootElement, out var value)) result.Values[key] = value;
            else result.Problems.Add($"key \"{key}\" has an unreadable value {Shorten(entry.RootElement.GetRawText())}");
        }
    }

    private static void CheckFormat(ref Utf8JsonReader reader, ReadResult result)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int f) && f <= Format) return;
        using var odd = JsonDocument.ParseValue(ref reader);
        result.Problems.Add($"unknown format {Shorten(odd.RootElement.GetRawText())}");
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

    /// <summary>The document for <paramref name="values"/>, its entries in the order of <paramref name="orderedKeys"/>.</summary>
    public static void WriteDocument(Utf8JsonWriter w, List<string> orderedKeys, Dictionary<string, PreferenceValue> values)
    {
        w.WriteStartObject();
        w.WriteNumber("format", Format);
        w.WriteStartObject("values");
        foreach (string key in orderedKeys)
        {
            var v = values[key];
            w.WriteStartObject(key);
            if (!v.IsFloat) w.WriteNumber("int", v.IntValue);
            else if (float.IsFinite(v.FloatValue)) w.WriteNumber("float", v.FloatValue);
            else w.WriteString("float", float.IsNaN(v.FloatValue) ? "NaN" : v.FloatValue > 0 ? "Infinity" : "-Infinity");
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes to the temporary file <paramref name="temporary"/> (the writer's own name), flushes it to disk and renames it
    /// over the store, so a kill leaves the old or the new file, whole. A failed write takes its temporary file away
    /// again, so a full disk is not kept full.
    /// </summary>
    public static void WriteAtomically(NativePath path, NativePath temporary, ReadOnlySpan<byte> bytes)
    {
        if (NativeFiles.Available)
        {
            NativeFiles.WriteFileAndRename(temporary, path, bytes);
            return;
        }
        try
        {
            using (var fs = new FileStream(temporary.Text, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temporary.Text, path.Text, overwrite: true);
        }
        catch
        {
            TryDelete(temporary.Text);
            throw;
        }
    }

    public const string TempSuffix = ".tmp";

    /// <summary>Removes temporary files an earlier run left when it was killed mid-write; ones that cannot go are left.</summary>
    public static int ClearStaleTemporaryFiles(string path)
    {
        string? dir = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(dir)) return 0;
        int cleared = 0;
        try
        {
            // The single fixed name of earlier builds, and the names of our own writes.
            var stale = Directory.EnumerateFiles(dir, Path.GetFileName(path) + ".*" + TempSuffix).Append(path + TempSuffix);
            foreach (string file in stale)
                if (File.Exists(file) && TryDelete(file)) cleared++;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        return cleared;
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static string Describe(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
