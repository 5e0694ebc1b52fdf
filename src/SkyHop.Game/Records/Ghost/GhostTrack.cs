using System.Numerics;

namespace SkyHop.Game.Records.Ghost;

/// <summary>
/// A flight kept as the aircraft's pose every <see cref="Interval"/> seconds of the flight clock, with the clock's time
/// at each ring. Poses rather than inputs: a replay of inputs is exact only while the flight model, the aircraft's
/// tuning and the physics library stay bit for bit the same, and any retuning would send an old ghost into the hills;
/// a pose track is small at this rate and always flies where the best flight flew.
/// </summary>
public sealed class GhostTrack
{
    /// <summary>Seconds between two poses.</summary>
    public const float Interval = 0.1f;

    /// <summary>Most poses a track holds: ten minutes, far beyond any time limit.</summary>
    public const int MaxPoses = 6000;

    /// <summary>Most rings a track holds times for.</summary>
    public const int MaxRings = 64;

    private readonly Vector3[] _positions;
    private readonly Quaternion[] _rotations;
    private readonly float[] _ringTimes;

    public GhostTrack(int poseCapacity = MaxPoses, int ringCapacity = MaxRings)
    {
        _positions = new Vector3[poseCapacity];
        _rotations = new Quaternion[poseCapacity];
        _ringTimes = new float[ringCapacity];
    }

    /// <summary>The aircraft flown, 1 to 3 as the garage numbers them.</summary>
    public int Aircraft { get; set; } = 1;

    /// <summary>The flight's completed time, seconds.</summary>
    public float Seconds { get; set; }

    public int PoseCount { get; private set; }
    public int RingCount { get; private set; }

    public Vector3 PositionAt(int index) => _positions[index];
    public Quaternion RotationAt(int index) => _rotations[index];

    /// <summary>Clock time, seconds, at which ring <paramref name="ring"/> was passed; NaN when it was not.</summary>
    public float RingTime(int ring) => ring >= 0 && ring < RingCount ? _ringTimes[ring] : float.NaN;

    /// <summary>Adds the next pose; false once the track is full.</summary>
    public bool AddPose(Vector3 position, Quaternion rotation)
    {
        if (PoseCount == _positions.Length) return false;
        _positions[PoseCount] = position;
        _rotations[PoseCount] = rotation;
        PoseCount++;
        return true;
    }

    /// <summary>Notes the time the next ring was passed; false once the track holds its most rings.</summary>
    public bool AddRingTime(float seconds)
    {
        if (RingCount == _ringTimes.Length) return false;
        _ringTimes[RingCount++] = seconds;
        return true;
    }

    /// <summary>Empties the track for a new flight.</summary>
    public void Clear()
    {
        PoseCount = 0;
        RingCount = 0;
        Seconds = 0f;
    }

    /// <summary>The pose at <paramref name="seconds"/> of the clock, between the two poses around it; the last pose after the end.</summary>
    public (Vector3 Position, Quaternion Rotation) PoseAt(float seconds)
    {
        if (PoseCount == 0) return (Vector3.Zero, Quaternion.Identity);
        float at = MathF.Max(0f, seconds / Interval);
        int i = (int)at;
        if (i >= PoseCount - 1) return (_positions[PoseCount - 1], _rotations[PoseCount - 1]);
        float t = at - i;
        return (Vector3.Lerp(_positions[i], _positions[i + 1], t), Quaternion.Slerp(_rotations[i], _rotations[i + 1], t));
    }

    /// <summary>Copies <paramref name="other"/> into this track.</summary>
    public void CopyFrom(GhostTrack other)
    {
        Clear();
        Aircraft = other.Aircraft;
        Seconds = other.Seconds;
        for (int i = 0; i < other.PoseCount; i++) AddPose(other._positions[i], other._rotations[i]);
        for (int i = 0; i < other.RingCount; i++) AddRingTime(other._ringTimes[i]);
    }
}
