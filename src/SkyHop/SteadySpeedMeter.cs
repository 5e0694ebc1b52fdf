using System.Globalization;

namespace SkyHop;

/// <summary>
/// How fast a headless run goes once it has settled: simulated seconds per wall-clock second over the frames that
/// come after the last scene load and its first second of play. Scene builds, the JIT's first passes and a fresh
/// save's reload all fall before the window, so the figure is the flight's own cost. The median frame time over
/// blocks of <see cref="BlockFrames"/> frames goes with it: on a shared machine it shrugs off the moments another
/// process took the core, which the plain average does not; so does the game loop thread's own processor time.
/// </summary>
internal sealed class SteadySpeedMeter
{
    /// <summary>Simulated seconds after a scene load that still count as start-up.</summary>
    public const double SettleSeconds = 1.0;

    /// <summary>Frames per block for the median.</summary>
    public const int BlockFrames = 100;

    private readonly List<double> _blockSeconds = new();
    private readonly Func<double?> _processorSeconds;
    private double? _startProcessor, _endProcessor;
    private int _loadsSeen = -1;
    private double _loadedAt;
    private bool _settled;
    private double _startSimulated, _startWall, _blockStartWall;
    private double _endSimulated, _endWall;

    /// <param name="processorSeconds">
    /// Processor time the thread running the frames has used so far, seconds, or null where it cannot be told; read at
    /// the window's ends only, on that thread.
    /// </param>
    public SteadySpeedMeter(Func<double?> processorSeconds) => _processorSeconds = processorSeconds;

    /// <summary>Frames inside the steady window so far.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// Called after each frame with the loads carried out so far, the simulated seconds since the run began (real
    /// time as the game sees it, whatever the time scale) and the wall-clock seconds since the run began.
    /// </summary>
    public void AfterFrame(int loadCount, double simulatedSeconds, double wallSeconds)
    {
        if (!_settled)
        {
            if (loadCount != _loadsSeen)
            {
                _loadsSeen = loadCount;
                _loadedAt = simulatedSeconds;
            }
            if (simulatedSeconds - _loadedAt < SettleSeconds - 1e-9) return;
            _settled = true;
            _startSimulated = _endSimulated = simulatedSeconds;
            _startWall = _endWall = _blockStartWall = wallSeconds;
            _startProcessor = _endProcessor = _processorSeconds();
            return;
        }
        Frames++;
        _endSimulated = simulatedSeconds;
        _endWall = wallSeconds;
        if (Frames % BlockFrames != 0) return;
        _blockSeconds.Add(wallSeconds - _blockStartWall);
        _blockStartWall = wallSeconds;
    }

    /// <summary>Closes the window: takes the processor time at its end.</summary>
    public void Finish()
    {
        if (_settled) _endProcessor = _processorSeconds();
    }

    /// <summary>Processor time of a steady frame, microseconds, once <see cref="Finish"/> was called; null before.</summary>
    public double? ProcessorMicrosecondsPerFrame =>
        Frames > 0 && _startProcessor is double start && _endProcessor is double end && end > start ? (end - start) * 1e6 / Frames : null;

    /// <summary>Simulated seconds per wall second over the steady window; null before it has a frame.</summary>
    public double? TimesRealTime =>
        Frames > 0 && _endWall > _startWall ? (_endSimulated - _startSimulated) / (_endWall - _startWall) : null;

    /// <summary>Average wall time of a steady frame, microseconds; null before the window has a frame.</summary>
    public double? MicrosecondsPerFrame => Frames > 0 ? (_endWall - _startWall) * 1e6 / Frames : null;

    /// <summary>Wall time of a frame in the median block, microseconds; null before the first whole block.</summary>
    public double? MedianBlockMicrosecondsPerFrame
    {
        get
        {
            if (_blockSeconds.Count == 0) return null;
            var sorted = _blockSeconds.ToArray();
            Array.Sort(sorted);
            int mid = sorted.Length / 2;
            double median = sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
            return median * 1e6 / BlockFrames;
        }
    }

    /// <summary>The figure for the run's summary line.</summary>
    public string Describe()
    {
        if (TimesRealTime is not double speed)
            return string.Format(CultureInfo.InvariantCulture,
                "no steady speed (the run ended within {0:0.#} s of a scene load)", SettleSeconds);
        string text = string.Format(CultureInfo.InvariantCulture,
            "steady {0:F0}x real time ({1} frames after the last scene load's first {2:0.#} s, {3:F1} us a frame",
            speed, Frames, SettleSeconds, MicrosecondsPerFrame);
        if (MedianBlockMicrosecondsPerFrame is double median)
            text += string.Format(CultureInfo.InvariantCulture, "; {0:F1} us in the median {1}-frame block", median, BlockFrames);
        if (ProcessorMicrosecondsPerFrame is double processor)
            text += string.Format(CultureInfo.InvariantCulture, "; {0:F1} us of the loop thread's processor time", processor);
        return text + ")";
    }
}
