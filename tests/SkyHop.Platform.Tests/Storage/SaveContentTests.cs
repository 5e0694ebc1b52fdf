/*
 * Tests how PreferenceStore treats saves that are mostly sound but hold entries it cannot take
 * unchanged. Files are built from raw bytes by Save, Bytes and Concat, opened with a table of
 * known key kinds, and then checked for the keys and numbers that remain.
 * AssertOneLineAndCleanAfterSave holds the common demand: one log line, the original kept aside,
 * and no complaint when the save is read again. The last test works near the reader's size cap,
 * where what the store writes must still be small enough to read.
 */
using System.Text;
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Storage;

/// <summary>Saves whose entries the store cannot take as they are: text it cannot decode, numbers of the other kind, sheer size.</summary>
public class SaveContentTests : IDisposable
{
    private readonly string _dir = TestEngine.CreateTempFolder();
    private readonly Log _log = new(null, toConsole: false);

    /// <summary>
    /// The kind given here decides whether a stored number gets converted: "CurVol" saved as an int
    /// is wanted as a float. A key that is not in the table, such as "other" or "a", keeps the kind
    /// found in the file.
    /// </summary>
    private static readonly Dictionary<string, PreferenceKind> Known = new()
    {
        ["totalScore"] = PreferenceKind.Int, ["un_lock"] = PreferenceKind.Int, ["CurVol"] = PreferenceKind.Float,
    };

    private string StorePath => Path.Combine(_dir, "prefs.json");

    /// <summary>
    /// A test can pass its own log to judge a second opening apart from the lines that the first
    /// one left in _log.
    /// </summary>
    private PreferenceStore Open(Log? log = null) => new(StorePath, log ?? _log, knownKinds: Known);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Puts a valid frame around raw entries and joins them with commas. It works on bytes because
    /// some entries are not valid UTF-8, and passing them through a string would replace the very
    /// bytes under test.
    /// </summary>
    private static byte[] Save(params byte[][] entries)
    {
        var bytes = new List<byte>("{\"format\":1,\"values\":{"u8.ToArray());
        for (int i = 0; i < entries.Length; i++)
        {
            if (i > 0) bytes.Add((byte)',');
            bytes.AddRange(entries[i]);
        }
        bytes.AddRange("}}"u8.ToArray());
        return bytes.ToArray();
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>Asserts the store opened with one line about its entries, a copy of the original aside, and a clean file after a save.</summary>
    private void AssertOneLineAndCleanAfterSave(PreferenceStore store, byte[] original, string expected)
    {
        // Expects the whole log to hold one line, so it must be called before the test opens
        // another store on _log and after just one damaged file.
        var line = Assert.Single(_log.Recent);
        Assert.Contains(expected, line);
        Assert.DoesNotContain('\n', line);
        var aside = Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        // Saves without setting a value, so the repair alone must lead to a write. If it did not,
        // the second opening would complain about the same entries again.
        store.Save();
        var again = new Log(null, toConsole: false);
        Open(again);
        Assert.Empty(again.Recent);
    }

    /// <summary>Entries whose text does not decode: each costs only itself.</summary>
    public static TheoryData<string, byte[]> UndecodableEntries => new()
    {
        { "key with a lone high surrogate", Bytes("\"\\ud800\":{\"int\":2}") },
        { "key with a lone low surrogate", Bytes("\"x\\udc00y\":{\"int\":2}") },
        { "key with a 0xFF byte", Concat("\"k"u8.ToArray(), [0xFF], "\":{\"int\":2}"u8.ToArray()) },
        { "key with C3 28", Concat("\"k"u8.ToArray(), [0xC3, 0x28], "\":{\"int\":2}"u8.ToArray()) },
        { "key with the overlong C0 AF", Concat("\"k"u8.ToArray(), [0xC0, 0xAF], "\":{\"int\":2}"u8.ToArray()) },
        { "float word with a lone surrogate", Bytes("\"b\":{\"float\":\"\\ud800\"}") },
        { "float word with a 0xFF byte", Concat("\"b\":{\"float\":\""u8.ToArray(), [0xFF], "\"}"u8.ToArray()) },
        { "name inside an entry with a lone surrogate", Bytes("\"b\":{\"\\udfff\":2}") },
        { "unreadable value holding a 0xFF byte", Concat("\"b\":{\"int\":\""u8.ToArray(), [0xFF], "\"}"u8.ToArray()) },
    };

    [Theory]
    [MemberData(nameof(UndecodableEntries))]
    public void An_entry_whose_text_cannot_be_decoded_is_dropped_with_one_line_and_the_rest_kept(string what, byte[] entry)
    {
        // The bad entry sits between two good ones: "a" shows that what came before is kept, and
        // "c" that reading goes on after it.
        byte[] content = Save("\"a\":{\"int\":1}"u8.ToArray(), entry, "\"c\":{\"int\":3}"u8.ToArray());
        File.WriteAllBytes(StorePath, content);

        var store = Open();

        Assert.True(store.Keys.Order(StringComparer.Ordinal).SequenceEqual(["a", "c"]), $"{what}: kept {string.Join(",", store.Keys)}");
        Assert.Equal(3, store.GetInt("c"));
        AssertOneLineAndCleanAfterSave(store, content, "could not take as they were");
    }

    [Fact]
    public void A_top_level_name_that_cannot_be_decoded_is_passed_over()
    {
        // Two top-level names cannot be decoded, one with the byte FF and one with a lone
        // surrogate. Unlike a bad entry within the values they cost no stored key, so nothing is
        // logged.
        byte[] content = Concat("{\""u8.ToArray(), [0xFF], "\":1,\"\\ud800\":2,\"format\":1,\"values\":{\"a\":{\"int\":1}}}"u8.ToArray());
        File.WriteAllBytes(StorePath, content);

        var store = Open();

        Assert.Equal(1, store.GetInt("a"));
        Assert.Empty(_log.Recent);
    }

    /// <summary>Known keys saved as the other kind (an older or hand-edited save): the number they hold, when it is one.</summary>
    public static TheoryData<string, string, bool, int, float> OtherKinds => new()
    {
        { "coins as a whole float", "\"totalScore\":{\"float\":1200}", true, 1200, 0f },
        { "progress as a float with a point", "\"un_lock\":{\"float\":3.0}", true, 3, 0f },
        { "coins as the largest whole float below 2^31", "\"totalScore\":{\"float\":2147483520}", true, 2147483520, 0f },
        { "volume as an integer", "\"CurVol\":{\"int\":1}", true, 0, 1f },
        { "coins as a fraction", "\"totalScore\":{\"float\":1200.5}", false, 0, 0f },
        { "coins past the integer range", "\"totalScore\":{\"float\":3e9}", false, 0, 0f },
        { "coins as infinity", "\"totalScore\":{\"float\":\"Infinity\"}", false, 0, 0f },
        { "volume as an integer a float cannot hold", "\"CurVol\":{\"int\":16777217}", false, 0, 0f },
    };

    [Theory]
    [MemberData(nameof(OtherKinds))]
    public void A_known_key_of_the_other_kind_is_read_as_its_number_when_whole_and_in_range_else_logged_and_kept_aside(
        string what, string entry, bool kept, int asInt, float asFloat)
    {
        // The edges are exact: 2147483520 is 2^31 - 128, the largest float below 2^31, and
        // converts, while 3e9 is past the int range. The other way, 16777217 is 2^24 + 1, which a
        // float would round to 16777216, so it is refused rather than changed.
        byte[] content = Save(Bytes(entry), "\"other\":{\"float\":2.5}"u8.ToArray());
        File.WriteAllBytes(StorePath, content);

        var store = Open();

        // Cuts the key out of the entry text, from after the first quote to the next one:
        // "CurVol":{"int":1} gives CurVol.
        string key = entry[1..entry.IndexOf('"', 1)];
        Assert.True(kept == store.HasKey(key), what);
        // A converted key answers to its new kind alone, so a volume saved as int 1 reads as 1 by
        // GetFloat and 0 by GetInt. A refused key reads as zero both ways.
        Assert.Equal(asInt, store.GetInt(key));
        Assert.Equal(asFloat, store.GetFloat(key));
        Assert.Equal(2.5f, store.GetFloat("other")); // a key the game does not know keeps whatever kind it has
        AssertOneLineAndCleanAfterSave(store, content, kept ? "number of the other kind" : "where a");
        // Opened again after the save inside the helper, so the number must also have been written
        // back under the right kind.
        Assert.Equal(asInt, Open().GetInt(key));
    }

    [Fact]
    public void Coins_saved_as_a_whole_float_are_added_to_not_written_over()
    {
        File.WriteAllBytes(StorePath, Save("\"totalScore\":{\"float\":1200}"u8.ToArray()));

        var store = Open();
        // Adds to what was read, as scoring does: 1200 + 50 gives 1250. Were the float taken for
        // an absent key, the sum would be 50 and the save would overwrite the player's coins.
        store.SetInt("totalScore", store.GetInt("totalScore") + 50);
        store.Save();

        Assert.Equal(1250, Open().GetInt("totalScore"));
    }

    /// <summary>
    /// In both files the last value for "a" is 2. The repeated key goes from 1 to 2 within one
    /// object, while the other file holds "a" only in its second "values" object.
    /// </summary>
    public static TheoryData<string, string, string> Repeats => new()
    {
        { "a repeated key", "{\"format\":1,\"values\":{\"a\":{\"int\":1},\"a\":{\"int\":2}}}", "appears more than once" },
        { "a second values object", "{\"format\":1,\"values\":{\"b\":{\"int\":9}},\"values\":{\"a\":{\"int\":2}}}", "a second \"values\" object" },
    };

    [Theory]
    [MemberData(nameof(Repeats))]
    public void A_repeated_key_or_values_object_is_logged_and_the_last_value_kept(string what, string content, string expected)
    {
        File.WriteAllText(StorePath, content);

        var store = Open();

        Assert.True(store.GetInt("a") == 2, what);
        AssertOneLineAndCleanAfterSave(store, Encoding.UTF8.GetBytes(content), expected);
    }

    [Fact]
    public void A_save_of_many_bad_entries_makes_a_short_log_line_with_the_first_few_and_a_count()
    {
        // The one good entry comes last, so the reader must get through all 50,000 bad ones to
        // find it.
        var entries = Enumerable.Range(0, 50_000).Select(i => Bytes($"\"bad{i}\":{{\"int\":\"x\"}}")).Append("\"a\":{\"int\":1}"u8.ToArray()).ToArray();
        File.WriteAllBytes(StorePath, Save(entries));

        var store = Open();

        Assert.Equal(1, store.GetInt("a"));
        var line = Assert.Single(_log.Recent);
        Assert.InRange(line.Length, 1, 1000);
        Assert.Contains("50000 entries", line);
        Assert.Contains("\"bad0\"", line);
        // Five entries are named and the rest counted: 50,000 - 5 = 49,995. The line stays under
        // 1000 characters however many entries are bad.
        Assert.Contains("and 49995 more", line);
    }

    [Fact]
    public void A_key_with_a_line_break_is_logged_escaped_and_cannot_start_a_line_of_its_own()
    {
        // The doubled backslash puts a JSON escape in the file, so the decoded key holds a real
        // line break. Its value is no number, which makes the store name the key in its log line.
        File.WriteAllText(StorePath, "{\"format\":1,\"values\":{\"x\\n2027-01-01 00:00:00.000 ERROR forged\":{\"int\":\"?\"}}}");

        Open();

        var line = Assert.Single(_log.Recent);
        Assert.DoesNotContain('\n', line);
        // The break must come out as a backslash and an "n", so the text after it stays inside the
        // same line.
        Assert.Contains("x\\n2027-01-01", line);
    }

    /// <summary>Valid saves close to the read cap: what the game writes back must read again, whole.</summary>
    public static TheoryData<string> HugeSaves => new() { "many long keys", "numbers that write longer than they read" };

    [Theory]
    [MemberData(nameof(HugeSaves))]
    public void A_huge_valid_save_is_written_back_in_a_form_that_reads_again(string what)
    {
        var json = new StringBuilder("{\"format\":1,\"values\":{\"totalScore\":{\"int\":1200}");
        // Stops 1000 bytes short of the cap. That leaves room for the entry that crosses the mark,
        // a little over 200 bytes at most, and for the closing braces, so the file itself is still
        // readable.
        for (int i = 0; json.Length < SaveFileReader.MaxBytes - 1000; i++)
        {
            // The running number makes each key unique; repeated keys would be logged and would
            // spoil the check for an empty log.
            if (what == "many long keys") json.Append(",\"").Append(i).Append(new string('k', 200)).Append("\":{\"int\":").Append(i).Append('}');
            else json.Append(",\"").Append(i).Append("\":{\"float\":1e38}"); // written back as 1E+38: a byte more each
        }
        File.WriteAllText(StorePath, json.Append("}}").ToString());
        var store = Open();
        int keys = store.Count;
        Assert.Empty(_log.Recent);

        // Gives the store something to write. 1250 is as long as 1200, so this change does not
        // alter the size by itself.
        store.SetInt("totalScore", 1250);
        store.Save();

        // The written file is held to the same cap that the reader applies, since a larger one
        // would be lost at the next start.
        Assert.InRange(new FileInfo(StorePath).Length, 1, SaveFileReader.MaxBytes);
        var log = new Log(null, toConsole: false);
        var again = Open(log);
        Assert.Equal(1250, again.GetInt("totalScore"));
        Assert.Empty(log.Recent);
        // Integers are written back at the length they were read, so this file does not outgrow
        // the cap and must keep each key.
        if (what == "many long keys") Assert.Equal(keys, again.Count);
        else
        {
            // Only keys the game does not know are left out, with one line, and the whole original is kept aside.
            Assert.InRange(again.Count, keys / 2, keys - 1);
            Assert.Single(_log.Recent, l => l.Contains("too large to read back"));
            Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        }
    }
}
