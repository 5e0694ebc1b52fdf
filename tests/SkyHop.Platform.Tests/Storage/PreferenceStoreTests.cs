/*
 * Tests PreferenceStore through its file: values are set, saved and read back by a second store on
 * the same path, which stands for a restart. Other tests write damaged files by hand first and
 * check three things together: which keys survive, that one log line reports the damage, and that
 * the original content is kept in a "prefs.json.corrupt-*" file. The store writes only on Save and
 * only if there is something to write, so a test that reopens must save first. One test goes
 * through the engine to show that the end of a frame saves without being asked.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = TestEngine.CreateTempFolder();
    private readonly Log _log = new(null, toConsole: false);

    private string StorePath => Path.Combine(_dir, "prefs.json");

    /// <summary>
    /// Each call reads the file afresh, so calling it twice acts as a restart. The stores share
    /// _log, so lines from several openings gather there.
    /// </summary>
    private PreferenceStore Open() => new(StorePath, _log);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Absent_keys_read_as_zero_and_a_key_holds_one_type()
    {
        var store = Open();
        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal(0f, store.GetFloat("CurVol"));
        Assert.False(store.HasKey("level"));

        store.SetInt("level", 3);
        // The value 3 is not converted: reading with the wrong type gives the same zero as an
        // absent key.
        Assert.Equal(0f, store.GetFloat("level")); // an integer key is no float
        store.SetFloat("level", 2.5f);             // overwriting changes its type
        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal(2.5f, store.GetFloat("level"));
        Assert.True(store.HasKey("level"));
    }

    [Theory]
    [InlineData("totalScore")]
    [InlineData("TOTALSCORE")]
    [InlineData("un_lock_Night")]
    [InlineData("key with spaces, \"quotes\" and \\ slashes")]
    [InlineData("ключ-🛩")]
    [InlineData("line\nbreak")]
    [InlineData("")]
    public void Keys_are_stored_exactly_as_given_and_survive_a_reopen(string key)
    {
        var store = Open();
        store.SetInt(key, 42);
        // Sets a neighbour that differs by case, which must not overwrite the 42: "totalScore"
        // gets "totalscore". A key already in lower case gets its upper-case form plus "x", and
        // the "x" keeps the two apart even where the key has no letters to change.
        store.SetInt(key.ToLowerInvariant() == key ? key.ToUpperInvariant() + "x" : key.ToLowerInvariant(), 7);
        store.Save();

        var again = Open();
        Assert.Equal(42, again.GetInt(key));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    public void Integers_keep_their_full_32_bit_range(int value)
    {
        var store = Open();
        store.SetInt("v", value);
        store.Save();
        Assert.Equal(value, Open().GetInt("v"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Floats_come_back_bit_for_bit(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        store.Save();
        // Compares bit patterns because -0 equals 0 as a number, so a lost sign would otherwise go
        // unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Open().GetFloat("f")));
    }

    [Fact]
    public void The_file_is_written_only_when_something_changed()
    {
        var store = Open();
        // A save on an untouched store must not even create the file.
        store.Save();
        Assert.Equal(0, store.WriteCount);
        Assert.False(File.Exists(StorePath));

        store.SetFloat("CurVol", 0.5f);
        store.Save();
        store.SetFloat("CurVol", 0.5f); // the sliders write the same value every frame
        store.Save();
        store.Save();

        // Four saves but one write: the first had nothing to save, and the last two followed a
        // value equal to the stored one.
        Assert.Equal(1, store.WriteCount);
    }

    /// <summary>
    /// None of these holds a complete entry, so nothing can be rescued. "truncated" is cut inside
    /// its sole entry, "no values" is valid JSON without the needed object, and a file of zero
    /// bytes counts as corrupt too, not as a missing save.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "garbage", "not json at all {{{"u8.ToArray() },
        { "truncated", "{\"format\":1,\"values\":{\"totalScore\":{\"int\":5"u8.ToArray() },
        { "wrong shape", "[1,2,3]"u8.ToArray() },
        { "no values", "{\"format\":1}"u8.ToArray() },
        { "binary", new byte[] { 0, 255, 17, 3, 0, 0, 128 } },
        { "empty", Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_corrupt_file_is_kept_aside_logged_once_and_the_store_starts_empty(string what, byte[] content)
    {
        File.WriteAllBytes(StorePath, content);

        var store = Open();

        Assert.Equal(0, store.Count);
        Assert.Single(_log.Recent, l => l.Contains("corrupt"));
        var aside = Directory.GetFiles(_dir, "prefs.json.corrupt-*");
        Assert.True(aside.Length == 1, what);
        // The copy is compared byte for byte, so the file is kept as found and not as some decoded
        // text.
        Assert.Equal(content, File.ReadAllBytes(aside[0]));
        // After the damage the store must be usable as normal, and the new save must take the
        // place of the broken file.
        store.SetInt("level", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("level"));
    }

    [Fact]
    public void Strange_values_are_skipped_with_a_log_line_and_the_rest_is_kept()
    {
        // Two entries are good and three are not: 99999999999 is past the int limit of 2147483647,
        // "abc" is no number, and "odd" has neither an int nor a float.
        File.WriteAllText(StorePath, """
            {"format":1,"values":{
              "totalScore":{"int":500},
              "huge":{"int":99999999999},
              "text":{"int":"abc"},
              "CurVol":{"float":0.25},
              "odd":{"colour":"blue"}}}
            """);

        var store = Open();

        Assert.Equal(500, store.GetInt("totalScore"));
        Assert.Equal(0.25f, store.GetFloat("CurVol"));
        Assert.False(store.HasKey("huge"));
        // All the skipped entries share one line, so a badly damaged save does not flood the log.
        var line = Assert.Single(_log.Recent, l => l.Contains("entries it could not take as they were"));
        Assert.Contains("\"huge\"", line);
        Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*")); // the original is copied aside, nothing lost
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read_as_the_valid_file_it_is()
    {
        byte[] bom = [0xEF, 0xBB, 0xBF];
        File.WriteAllBytes(StorePath, [.. bom, .. "{\"format\":1,\"values\":{\"totalScore\":{\"int\":750},\"un_lock\":{\"int\":4}}}"u8]);

        var store = Open();

        Assert.Equal(750, store.GetInt("totalScore"));
        Assert.Equal(4, store.GetInt("un_lock"));
        // An empty log and no copy aside show that the mark does not count as damage.
        Assert.Empty(_log.Recent);
        Assert.Empty(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
    }

    /// <summary>Files whose outer frame is odd but whose values are whole: the values are kept, the original is copied aside.</summary>
    public static TheoryData<string, string> OddFormats => new()
    {
        { "format is text", """{"format":"x","values":{"totalScore":{"int":500}}}""" },
        { "format is an object", """{"format":{"v":1},"values":{"totalScore":{"int":500}}}""" },
        { "format is null", """{"format":null,"values":{"totalScore":{"int":500}}}""" },
        { "format is a fraction", """{"format":1.5,"values":{"totalScore":{"int":500}}}""" },
        { "format from a later version", """{"format":7,"values":{"totalScore":{"int":500}}}""" },
    };

    [Theory]
    [MemberData(nameof(OddFormats))]
    public void A_save_with_a_strange_format_is_handled_like_other_damage_and_keeps_its_values(string what, string content)
    {
        File.WriteAllText(StorePath, content);

        var store = Open();

        // The format is not a reason to throw values away: a strange or later number still gives
        // the 500, with a log line and a copy aside.
        Assert.True(store.GetInt("totalScore") == 500, what);
        Assert.Single(_log.Recent, l => l.Contains("unknown format"));
        var aside = Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    /// <summary>Damage part-way through a file, and the keys before it that must survive.</summary>
    public static TheoryData<string, string, string[]> DamagedFiles => new()
    {
        { "garbage after the end", """{"format":1,"values":{"a":{"int":1},"b":{"float":0.5}}}garbage""", ["a", "b"] },
        { "a second document after the first", """{"format":1,"values":{"a":{"int":1}}}{"format":1,"values":{}}""", ["a"] },
        { "one broken entry", """{"format":1,"values":{"a":{"int":1},"b":{"int":},"c":{"int":3}}}""", ["a"] },
        { "cut off inside an entry", """{"format":1,"values":{"a":{"int":1},"b":{"float":0.5},"c":{"in""", ["a", "b"] },
        { "a stray character between entries", """{"format":1,"values":{"a":{"int":1},"b":{"int":2} x "c":{"int":3}}}""", ["a", "b"] },
        { "nesting too deep to read", """{"format":1,"values":{"a":{"int":1},"deep":""" + new string('[', 200), ["a"] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damage_part_way_through_keeps_the_keys_before_it_and_the_whole_original_aside(string what, string content, string[] kept)
    {
        File.WriteAllText(StorePath, content);

        var store = Open();

        // Keys are sorted first, so the test does not depend on the order in which the store lists
        // them. Reading stops at the damage: with "b" broken, the well-formed "c" after it is not
        // kept, and just "a" remains.
        Assert.True(kept.SequenceEqual(store.Keys.Order(StringComparer.Ordinal)), $"{what}: kept {string.Join(",", store.Keys)}");
        Assert.Equal(1, store.GetInt("a"));
        Assert.Single(_log.Recent, l => l.Contains("damage part-way through"));
        var aside = Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        // The first save writes what was kept back whole, so the next start finds a clean file.
        store.Save();
        // Nothing was set before that save, so rescued content must itself count as a change to be
        // written. The fresh log is needed because _log already holds the line about the damage.
        var log = new Log(null, toConsole: false);
        var again = new PreferenceStore(StorePath, log);
        Assert.Equal(kept.Length, again.Count);
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void Changes_persist_across_two_engine_instances_at_the_end_of_a_frame()
    {
        var roster = new SceneRoster().Add(new SceneDefinition("S", _ => { }));
        using (var first = new TestEngine(roster, _dir))
        {
            // A scene is loaded and run for one frame before the values are set, so the save is
            // tested in an ordinary running frame.
            first.Engine.Scenes.Load(0);
            first.Engine.Tick(0.02f);
            first.Engine.Prefs.SetInt("totalScore", 150);
            first.Engine.Prefs.SetFloat("CurVol", 0.75f);
            first.Engine.Tick(0.02f);
            // Checked while the engine is still open, so it is the end of the frame that saved the
            // values and not the closing.
            Assert.False(first.Engine.Prefs.HasUnsavedChanges);
        }
        using var second = new TestEngine(roster, _dir);
        Assert.Equal(150, second.Engine.Prefs.GetInt("totalScore"));
        Assert.Equal(0.75f, second.Engine.Prefs.GetFloat("CurVol"));
    }

    [Fact]
    public void No_temporary_file_is_left_behind_after_a_write()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        // The complete listing is compared, so a stray file of any name would fail the test.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
    }
}
