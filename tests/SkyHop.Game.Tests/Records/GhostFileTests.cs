/*
 * Exercises saving, loading and sampling of recorded flights, with a small synthetic track as the
 * common input. The round trip writes through an engine's data directory and reads into a second
 * track, while the failure cases encode the same track, damage the bytes and put them where the
 * loader looks. Each unusable file must give a false result and one log line holding the expected
 * reason; a missing file must give false and no line.
 */
using System.Numerics;
using SkyHop.Game.Records.Ghost;

namespace SkyHop.Game.Tests.Records;

public class GhostFileTests
{
    private const int Stage = 1, Level = 3;

    private static GhostTrack Track(int poses = 40)
    {
        // Seconds follows from the pose count, so a shorter track stays consistent with its
        // sampling interval.
        var track = new GhostTrack { Aircraft = 2, Seconds = poses * GhostTrack.Interval };
        for (int i = 0; i < poses; i++)
            track.AddPose(new Vector3(i, 10f + i * 0.5f, -i), Quaternion.CreateFromYawPitchRoll(i * 0.05f, 0.1f, -0.2f));
        track.AddRingTime(1.5f);
        track.AddRingTime(3.25f);
        return track;
    }

    [Fact]
    public void A_ghost_is_read_back_as_it_was_written()
    {
        using var t = TestEngine.WithScene(_ => { });
        var written = Track();
        Assert.True(GhostFile.Save(t.Engine, "Day", Stage, Level, written));
        // The name holds the mode in lower case and the level in two digits; the stage is not part
        // of it.
        Assert.True(File.Exists(Path.Combine(t.DataDirectory, "ghost-day-03.bin")));

        var read = new GhostTrack();
        Assert.True(GhostFile.Load(t.Engine, "Day", Stage, Level, read));

        Assert.Equal((2, written.Seconds, 40, 2), (read.Aircraft, read.Seconds, read.PoseCount, read.RingCount));
        Assert.Equal(3.25f, read.RingTime(1));
        Assert.Equal(written.PositionAt(17), read.PositionAt(17));
        Assert.Equal(written.RotationAt(39), read.RotationAt(39));
        Assert.DoesNotContain("ghost", t.LogText());
    }

    [Fact]
    public void The_pose_between_two_samples_is_blended_and_the_last_one_held_after_the_end()
    {
        var track = Track(poses: 3);
        // Halfway between pose 0 at (0, 10, 0) and pose 1 at (1, 10.5, -1). Times outside the
        // track are held at the nearest end, not extrapolated.
        Assert.Equal(new Vector3(0.5f, 10.25f, -0.5f), track.PoseAt(0.5f * GhostTrack.Interval).Position);
        Assert.Equal(track.PositionAt(2), track.PoseAt(100f).Position);
        Assert.Equal(track.PositionAt(0), track.PoseAt(-1f).Position);
    }

    /// <summary>
    /// Each row is a label, a change to freshly encoded bytes, and text the log line must contain.
    /// The byte offsets are tied to the encoding, so a changed layout means new offsets here.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damaged() => new()
    {
        { "a byte flipped in a pose", b => { b[200] ^= 0x40; return b; }, "checksum" },
        { "cut short", b => b[..(b.Length / 2)], "checksum" },
        { "an empty file", _ => [], "not a ghost file" },
        { "text", _ => "not a ghost, just text"u8.ToArray(), "not a ghost file" },
        { "another version", b => Resealed(b, s => s[4] = 9), "another version (9" },
        { "another level's", b => Resealed(b, s => s[7] = 4), "another level" },
        { "more poses than it holds", b => Resealed(b, s => s[24] += 1), "length does not match" },
        { "a pose that is not a number", b => Resealed(b, s => BitConverter.TryWriteBytes(s.AsSpan(28 + 8 + 4), float.NaN)), "not numbers" },
        { "an aircraft the garage does not sell", b => Resealed(b, s => s[8] = 7), "header" },
        { "too large", _ => new byte[GhostFile.MaxBytes + 1], "larger than" },
    };

    // Changes a field and writes a matching checksum again, as a file of another build would have it.
    private static byte[] Resealed(byte[] bytes, Action<byte[]> change)
    {
        // The change must come first: the last four bytes are the checksum of all before them, and
        // a stale one would be reported instead of the reason under test.
        change(bytes);
        BitConverter.TryWriteBytes(bytes.AsSpan(bytes.Length - 4), System.IO.Hashing.Crc32.HashToUInt32(bytes.AsSpan(0, bytes.Length - 4)));
        return bytes;
    }

    [Theory, MemberData(nameof(Damaged))]
    public void A_ghost_file_that_cannot_be_used_is_ignored_with_one_line(string what, Func<byte[], byte[]> damage, string reason)
    {
        using var t = TestEngine.WithScene(_ => { });
        string path = Path.Combine(t.DataDirectory, GhostFile.NameOf("Day", Level));
        File.WriteAllBytes(path, damage(GhostFile.Encode(Track(), Stage, Level)));

        // Starts with 40 poses, so the count of 0 below proves that a failed load empties the
        // track it was given.
        var read = Track();
        Assert.False(GhostFile.Load(t.Engine, "Day", Stage, Level, read), what);

        Assert.Equal(0, read.PoseCount);
        var lines = t.LogText().Split('\n').Where(l => l.Contains("ghost of Day level 3")).ToArray();
        Assert.Single(lines);
        Assert.Contains(reason, lines[0]);
        // The rejected file stays on disk.
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_folder_where_the_ghost_file_should_be_is_ignored_with_one_line_and_no_ghost_is_missing_silently()
    {
        using var t = TestEngine.WithScene(_ => { });
        Assert.False(GhostFile.Load(t.Engine, "Rain", 3, 5, new GhostTrack()));
        Assert.DoesNotContain("ghost", t.LogText());

        // A directory takes the file's exact path, so something exists there that cannot be read
        // as a file.
        Directory.CreateDirectory(Path.Combine(t.DataDirectory, GhostFile.NameOf("Rain", 5)));
        Assert.False(GhostFile.Load(t.Engine, "Rain", 3, 5, new GhostTrack()));
        Assert.Single(t.LogText().Split('\n'), l => l.Contains("ghost of Rain level 5") && l.Contains("folder"));
    }
}
