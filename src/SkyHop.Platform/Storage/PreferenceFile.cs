using System.Runtime.InteropServices;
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

        /// <summary>Entries that were whole but could not be taken as they were (dropped, or a repeated key).</summary>
        public EntryProblems Problems { get; } = new();

        /// <summary>Where and how the text broke off, when it did; the entries before it were kept.</summary>
        public string? Damage { get; set; }

        /// <summary>The text never got as far as the store's values: nothing in it can be used.</summary>
        public bool NotAStore { get; set; }
    }

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Reads the document entry by entry, so damage part-way through (a broken entry, garbage after the end) costs only
    /// what follows it, and an entry whose text cannot be decoded (a lone surrogate, bytes that are not UTF-8) costs
    /// only itself. Never throws.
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
                // A name that is not valid text is simply not one of ours.
                string? name = TryGetText(ref reader);
                bool isValues = name == "values", isFormat = name == "format";
                reader.Read();
                if (isValues && reader.TokenType == JsonTokenType.StartObject)
                {
                    if (sawValues) result.Problems.Add("a second \"values\" object, whose entries were read over the first one's");
                    sawValues = true;
                    ReadValues(ref reader, result);
                }
                else if (isFormat)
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
            string? key = TryGetText(ref reader);
            string shownKey = key is null ? LoggedText.Escape(RawValue(ref reader)) : LoggedText.Escape(key);
            // An entry counts only once it is whole: a truncated one is damage, not a value.
            using var entry = JsonDocument.ParseValue(ref reader);
            if (key is null)
            {
                result.Problems.Add($"a key that is not valid text (\"{shownKey}\")");
                continue;
            }
            if (!TryReadValue(entry.RootElement, out var value))
            {
                result.Problems.Add($"key \"{shownKey}\" has an unreadable value {LoggedText.Escape(JsonMarshal.GetRawUtf8Value(entry.RootElement))}");
                continue;
            }
            if (!result.Values.TryAdd(key, value))
            {
                result.Values[key] = value;
                result.Problems.Add($"key \"{shownKey}\" appears more than once, and its last value was kept");
            }
        }
    }

    // The reader's string conversion throws on text that is not valid UTF-8 or UTF-16 once unescaped.
    private static string? TryGetText(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static ReadOnlySpan<byte> RawValue(ref Utf8JsonReader reader) =>
        reader.HasValueSequence ? System.Buffers.BuffersExtensions.ToArray(reader.ValueSequence) : reader.ValueSpan;

    private static void CheckFormat(ref Utf8JsonReader reader, ReadResult result)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int f) && f <= Format) return;
        using var odd = JsonDocument.ParseValue(ref reader);
        result.Problems.Add($"unknown format {LoggedText.Escape(JsonMarshal.GetRawUtf8Value(odd.RootElement))}");
    }

    private static bool TryReadValue(JsonElement e, out PreferenceValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object) return false;
        try
        {
            if (e.TryGetProperty("int", out var i))
                return i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out int iv) && Set(out value, PreferenceValue.OfInt(iv));
            if (e.TryGetProperty("float", out var fl))
            {
                if (fl.ValueKind == JsonValueKind.Number && fl.TryGetSingle(out float fv) && float.IsFinite(fv)) return Set(out value, PreferenceValue.OfFloat(fv));
                if (fl.ValueKind == JsonValueKind.String)
                {
                    // Non-finite floats are stored as words, which plain JSON numbers cannot hold.
                    if (fl.ValueEquals("NaN"u8)) return Set(out value, PreferenceValue.OfFloat(float.NaN));
                    if (fl.ValueEquals("Infinity"u8)) return Set(out value, PreferenceValue.OfFloat(float.PositiveInfinity));
                    if (fl.ValueEquals("-Infinity"u8)) return Set(out value, PreferenceValue.OfFloat(float.NegativeInfinity));
                }
            }
        }
        catch (InvalidOperationException)
        {
            // A name inside the entry that cannot be decoded: the entry is unreadable like any other odd one.
        }
        return false;
    }

    private static bool Set(out PreferenceValue target, PreferenceValue v)
    {
        target = v;
        return true;
    }

    /// <summary>The document's opening, up to its first entry.</summary>
    public static void WriteStart(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteNumber("format", Format);
        w.WriteStartObject("values");
    }

    public static void WriteEntry(Utf8JsonWriter w, string key, PreferenceValue v)
    {
        w.WriteStartObject(key);
        if (!v.IsFloat) w.WriteNumber("int", v.IntValue);
        else if (float.IsFinite(v.FloatValue)) w.WriteNumber("float", v.FloatValue);
        else w.WriteString("float", float.IsNaN(v.FloatValue) ? "NaN" : v.FloatValue > 0 ? "Infinity" : "-Infinity");
        w.WriteEndObject();
    }

    /// <summary>Most bytes <see cref="WriteEntry"/> can take for <paramref name="key"/>: every character escaped, the longest value.</summary>
    public static long MostEntryBytes(string key) => key.Length * 6L + ""","":{"float":"-Infinity"}""".Length;

    public static void WriteEnd(Utf8JsonWriter w)
    {
        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>Bytes <see cref="WriteEnd"/> adds.</summary>
    public const int EndBytes = 2;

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

    /// <summary>A temporary name of this writer's own beside <paramref name="path"/>, so no other writer's half-written file is ever renamed over it.</summary>
    public static NativePath TemporaryNameFor(string path) => new($"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{TempSuffix}");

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
}
