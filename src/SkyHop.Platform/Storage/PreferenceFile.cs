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
                    ReadValues(ref reader, json, result);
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

    // Entry by entry with the reader itself, building nothing but the keys: a save near the size cap holds a million entries.
    private static void ReadValues(ref Utf8JsonReader reader, ReadOnlySpan<byte> json, ReadResult result)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? key = TryGetText(ref reader);
            var rawKey = key is null ? RawValue(ref reader) : default;
            reader.Read();
            int valueStart = (int)reader.TokenStartIndex;
            // An entry counts only once it is whole: a truncated one throws here, as damage, not a value.
            bool readable = TryReadValue(ref reader, out var value);
            if (key is null)
            {
                result.Problems.Add($"a key that is not valid text (\"{LoggedText.Escape(rawKey)}\")");
                continue;
            }
            if (!readable)
            {
                result.Problems.Add($"key \"{LoggedText.Escape(key)}\" has an unreadable value {LoggedText.Escape(json[valueStart..(int)reader.BytesConsumed])}");
                continue;
            }
            if (!result.Values.TryAdd(key, value))
            {
                result.Values[key] = value;
                result.Problems.Add($"key \"{LoggedText.Escape(key)}\" appears more than once, and its last value was kept");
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

    private static bool TryTextEquals(ref Utf8JsonReader reader, ReadOnlySpan<byte> text)
    {
        try
        {
            return reader.ValueTextEquals(text);
        }
        catch (InvalidOperationException)
        {
            return false;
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

    /// <summary>
    /// Reads one entry's value, <c>{"int":3}</c> or <c>{"float":0.5}</c>, leaving the reader at its end whatever it
    /// holds; an "int" decides over a "float" and other names are passed over.
    /// </summary>
    private static bool TryReadValue(ref Utf8JsonReader reader, out PreferenceValue value)
    {
        value = default;
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return false;
        }
        bool sawInt = false, intReadable = false, floatReadable = false;
        PreferenceValue asInt = default, asFloat = default;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isInt = TryTextEquals(ref reader, "int"u8), isFloat = !isInt && TryTextEquals(ref reader, "float"u8);
            reader.Read();
            if (isInt)
            {
                sawInt = true;
                int iv = 0;
                intReadable = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out iv);
                asInt = PreferenceValue.OfInt(iv);
            }
            else if (isFloat)
            {
                floatReadable = TryReadFloat(ref reader, out float fv);
                if (floatReadable) asFloat = PreferenceValue.OfFloat(fv);
            }
            reader.Skip();
        }
        value = sawInt ? asInt : asFloat;
        return sawInt ? intReadable : floatReadable;
    }

    private static bool TryReadFloat(ref Utf8JsonReader reader, out float value)
    {
        value = 0f;
        if (reader.TokenType == JsonTokenType.Number) return reader.TryGetSingle(out value) && float.IsFinite(value);
        if (reader.TokenType != JsonTokenType.String) return false;
        // Non-finite floats are stored as words, which plain JSON numbers cannot hold.
        if (TryTextEquals(ref reader, "NaN"u8)) value = float.NaN;
        else if (TryTextEquals(ref reader, "Infinity"u8)) value = float.PositiveInfinity;
        else if (TryTextEquals(ref reader, "-Infinity"u8)) value = float.NegativeInfinity;
        else return false;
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

    /// <summary>Most bytes <see cref="WriteEntry"/> and the comma before it can take for <paramref name="key"/>: every character escaped, the longest value.</summary>
    public static long MostEntryBytes(string key) => key.Length * 6L + LongestEntryAroundKey.Length;

    // The longest value a float writes, around an empty key.
    private const string LongestEntryAroundKey = ""","":{"float":-1.17549435E-38}""";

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
