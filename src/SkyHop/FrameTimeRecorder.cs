using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace SkyHop;

/// <summary>
/// Measures whole frames of the windowed loop (tick, draw, present) after a warm-up, and the bytes the main
/// thread allocated over the measured frames. Storage is reserved up front so measuring allocates nothing.
/// </summary>
internal sealed class FrameTimeRecorder
{
    private readonly double[] _millis;
    private readonly int _warmup;
    private long _last;
    private int _marks;
    private int _count;
    private long _allocatedAtStart;
    private long _allocatedAtEnd;
    private long _lapStart;
    private long _lapTimestamp;
    private readonly long[] _phaseBytes = new long[Enum.GetValues<FramePhase>().Length];
    private readonly long[] _phaseTicks = new long[Enum.GetValues<FramePhase>().Length];

    public FrameTimeRecorder(int totalFrames, int warmupFrames)
    {
        _warmup = System.Math.Clamp(warmupFrames, 0, System.Math.Max(0, totalFrames - 1));
        _millis = new double[System.Math.Max(1, totalFrames)];
    }

    /// <summary>Call once at the start of every frame.</summary>
    public void Mark()
    {
        long now = Stopwatch.GetTimestamp();
        if (_marks > _warmup && _count < _millis.Length)
            _millis[_count++] = (now - _last) * 1000.0 / Stopwatch.Frequency;
        if (_marks == _warmup)
        {
            _allocatedAtStart = _lapStart = GC.GetAllocatedBytesForCurrentThread();
            _lapTimestamp = now;
        }
        if (_marks >= _warmup) _allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
        if (_marks > _warmup) Lap(FramePhase.Loop);
        _last = now;
        _marks++;
    }

    /// <summary>Counts the bytes allocated and the time spent since the last lap (or mark) towards <paramref name="phase"/>.</summary>
    public void Lap(FramePhase phase)
    {
        if (_marks <= _warmup) return;
        long now = GC.GetAllocatedBytesForCurrentThread();
        _phaseBytes[(int)phase] += now - _lapStart;
        _lapStart = now;
        long timestamp = Stopwatch.GetTimestamp();
        _phaseTicks[(int)phase] += timestamp - _lapTimestamp;
        _lapTimestamp = timestamp;
    }

    /// <summary>Bytes a measured frame allocated on average in <paramref name="phase"/>.</summary>
    public double PhaseBytesPerFrame(FramePhase phase) => _count == 0 ? 0 : _phaseBytes[(int)phase] / (double)_count;

    /// <summary>Wall time a measured frame spent in <paramref name="phase"/> on average, milliseconds.</summary>
    public double PhaseMillisPerFrame(FramePhase phase) =>
        _count == 0 ? 0 : _phaseTicks[(int)phase] * 1000.0 / Stopwatch.Frequency / _count;

    public int Count => _count;

    public double Percentile(double p)
    {
        if (_count == 0) return double.NaN;
        var sorted = _millis.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        // Nearest rank.
        int rank = (int)System.Math.Ceiling(p / 100.0 * _count);
        return sorted[System.Math.Clamp(rank - 1, 0, _count - 1)];
    }

    public double BytesPerFrame => _count == 0 ? 0 : (_allocatedAtEnd - _allocatedAtStart) / (double)_count;

    public string Summary(string scene, int width, int height) => string.Format(CultureInfo.InvariantCulture,
        "frame-times: scene \"{0}\" {1}x{2}, {3} frames after {4} warm-up: median {5:F2} ms, p99 {6:F2} ms, max {7:F2} ms, {8:F0} bytes/frame allocated ({14} bytes in all; per frame: loop {9:F1}, tick {10:F1}, world {11:F1}, interface {12:F1}, present {13:F1}); mean ms per frame: loop {15:F2}, tick {16:F2}, world {17:F2}, interface {18:F2}, present {19:F2}",
        scene, width, height, _count, _warmup, Percentile(50), Percentile(99), Percentile(100), BytesPerFrame,
        PhaseBytesPerFrame(FramePhase.Loop), PhaseBytesPerFrame(FramePhase.Tick), PhaseBytesPerFrame(FramePhase.World),
        PhaseBytesPerFrame(FramePhase.Interface), PhaseBytesPerFrame(FramePhase.Present), _allocatedAtEnd - _allocatedAtStart,
        PhaseMillisPerFrame(FramePhase.Loop), PhaseMillisPerFrame(FramePhase.Tick), PhaseMillisPerFrame(FramePhase.World),
        PhaseMillisPerFrame(FramePhase.Interface), PhaseMillisPerFrame(FramePhase.Present));

    public void Write(string path, string summary)
    {
        var sb = new StringBuilder(summary).AppendLine();
        for (int i = 0; i < _count; i++) sb.AppendLine(_millis[i].ToString("F3", CultureInfo.InvariantCulture));
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, sb.ToString());
    }
}
