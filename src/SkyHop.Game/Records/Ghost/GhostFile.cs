using System.Buffers.Binary;
using System.IO.Hashing;
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;

namespace SkyHop.Game.Records.Ghost;

/// <summary>
/// One level's ghost in the data folder ("ghost-day-01.bin"): a header naming the format's version, the level and the
/// aircraft, the ring times, the poses, and a CRC-32 of all that at the end. A file that is damaged, of another version,
/// of another level or too large is ignored with one log line; the next completed flight writes a good one over it.
/// </summary>
public static class GhostFile
{
    public const uint Magic = 0x54474853; // "SHGT" read little-endian
    public const ushort Version = 1;

    private const int HeaderBytes = 28;
    private const int PoseBytes = 7 * sizeof(float);

    /// <summary>The largest file a ghost makes; anything larger is not one.</summary>
    public const int MaxBytes = HeaderBytes + GhostTrack.MaxRings * sizeof(float) + GhostTrack.MaxPoses * PoseBytes + sizeof(uint);

    public static string NameOf(string mode, int level) => $"ghost-{mode.ToLowerInvariant()}-{level:D2}.bin";

    /// <summary>Reads the ghost of a level into <paramref name="into"/>; false when there is none or it is not usable (logged).</summary>
    public static bool Load(Engine engine, string mode, int stage, int level, GhostTrack into)
    {
        string name = NameOf(mode, level);
        var read = engine.Files.Read(name, MaxBytes);
        if (read.Found == DataFiles.Found.Missing) return false;
        string? problem = read.Found == DataFiles.Found.Unusable ? read.Reason : Decode(read.Bytes, stage, level, into);
        if (problem is null) return true;
        into.Clear();
        engine.Log.Error($"The ghost of {mode} level {level} ({engine.Files.PathOf(name)}) is ignored: {problem}; the next completed flight replaces it.");
        return false;
    }

    /// <summary>Writes <paramref name="track"/> as the level's ghost, atomically; false when it could not be written (logged).</summary>
    public static bool Save(Engine engine, string mode, int stage, int level, GhostTrack track) =>
        engine.Files.Write(NameOf(mode, level), Encode(track, stage, level));

    public static byte[] Encode(GhostTrack track, int stage, int level)
    {
        var bytes = new byte[HeaderBytes + track.RingCount * sizeof(float) + track.PoseCount * PoseBytes + sizeof(uint)];
        var s = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(s, Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(s[4..], Version);
        s[6] = (byte)stage;
        s[7] = (byte)level;
        s[8] = (byte)track.Aircraft;
        BinaryPrimitives.WriteSingleLittleEndian(s[12..], GhostTrack.Interval);
        BinaryPrimitives.WriteSingleLittleEndian(s[16..], track.Seconds);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], (ushort)track.RingCount);
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], (uint)track.PoseCount);
        int at = HeaderBytes;
        for (int i = 0; i < track.RingCount; i++, at += sizeof(float)) BinaryPrimitives.WriteSingleLittleEndian(s[at..], track.RingTime(i));
        for (int i = 0; i < track.PoseCount; i++)
        {
            var p = track.PositionAt(i);
            var q = track.RotationAt(i);
            foreach (float f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W])
            {
                BinaryPrimitives.WriteSingleLittleEndian(s[at..], f);
                at += sizeof(float);
            }
        }
        BinaryPrimitives.WriteUInt32LittleEndian(s[at..], Crc32.HashToUInt32(s[..at]));
        return bytes;
    }

    /// <summary>Fills <paramref name="into"/> from a file's bytes; null when they are a good ghost of this level, else what is wrong.</summary>
    public static string? Decode(ReadOnlySpan<byte> s, int stage, int level, GhostTrack into)
    {
        into.Clear();
        if (s.Length < HeaderBytes + sizeof(uint) || BinaryPrimitives.ReadUInt32LittleEndian(s) != Magic) return "it is not a ghost file";
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(s[4..]);
        if (version != Version) return $"it is of another version ({version}, this game reads {Version})";
        int body = s.Length - sizeof(uint);
        if (BinaryPrimitives.ReadUInt32LittleEndian(s[body..]) != Crc32.HashToUInt32(s[..body])) return "it is damaged (its checksum does not match)";
        if (s[6] != stage || s[7] != level) return $"it belongs to another level (stage {s[6]}, level {s[7]})";
        int aircraft = s[8];
        float interval = BinaryPrimitives.ReadSingleLittleEndian(s[12..]);
        float seconds = BinaryPrimitives.ReadSingleLittleEndian(s[16..]);
        int rings = BinaryPrimitives.ReadUInt16LittleEndian(s[20..]);
        uint poses = BinaryPrimitives.ReadUInt32LittleEndian(s[24..]);
        if (aircraft is < 1 or > 3 || interval != GhostTrack.Interval || !(seconds > 0f && seconds <= LevelRecords.LongestTime)
            || rings > GhostTrack.MaxRings || poses is 0 or > GhostTrack.MaxPoses)
            return "its header holds values no ghost has";
        if (body != HeaderBytes + rings * sizeof(float) + (long)poses * PoseBytes) return "its length does not match its header";
        into.Aircraft = aircraft;
        into.Seconds = seconds;
        int at = HeaderBytes;
        for (int i = 0; i < rings; i++, at += sizeof(float))
        {
            float t = BinaryPrimitives.ReadSingleLittleEndian(s[at..]);
            if (!float.IsFinite(t)) return Rejected(into);
            into.AddRingTime(t);
        }
        Span<float> f = stackalloc float[7];
        for (int i = 0; i < poses; i++)
        {
            for (int k = 0; k < 7; k++, at += sizeof(float)) f[k] = BinaryPrimitives.ReadSingleLittleEndian(s[at..]);
            var rotation = new Quaternion(f[3], f[4], f[5], f[6]);
            if (!float.IsFinite(f[0] + f[1] + f[2]) || !(MathF.Abs(rotation.Length() - 1f) < 0.01f)) return Rejected(into);
            into.AddPose(new Vector3(f[0], f[1], f[2]), rotation);
        }
        return null;
    }

    private static string Rejected(GhostTrack track)
    {
        track.Clear();
        return "it holds poses or times that are not numbers";
    }
}
