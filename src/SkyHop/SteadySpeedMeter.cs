using System.Globalization;

namespace SkyHop;

/// <summary>
/// How fast a headless run goes once it has settled: simulated seconds per wall-clock second over the frames that
/// come after the last scene load and its first second of play. Scene builds, the JIT's first passes and a fresh
/// save's reload all fall before the window, so the figure is the flight's own cost. The median frame time over
/// blocks of <see cref="BlockFrames"/> frames goes with it: on a shared machine it shrugs off the moments another
/// process took the core, which the plain average does not; so does the game loop thread's own processor time.
/// Its memory is fixed for a run of any length: once <see cref="MaxBlocks"/> blocks are held, each pair is joined into
/// one block of twice the frames, so a long soak is summed up in fewer, longer blocks.
/// </summary>
internal sealed class SteadySpeedMeter
{
    /// <summary>Simulated seconds after a scene load that still count as start-up.</summary>
    public const double SettleSeconds = 1.0;

    /// <summary>Frames per block for the median, until the run outgrows <see cref="MaxBlocks"/> of them.</summary>
    public const int BlockFrames = 100;

    /// <summary>Blocks held at most.</summary>
    public const int MaxBlocks = 4096;

    private readonly double[] _blockSeconds = new double[MaxBlocks];
    private readonly double[] _sorted = new double[MaxBlocks];
    private int _blocks;
    private long _framesPerBlock = BlockFrames;
    private long _framesInBlock;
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
    public long Frames { get; private set; }

    /// <summary>Frames in each block of the median now: <see cref="BlockFrames"/>, doubled each time the blocks were joined.</summary>
    public long FramesPerBlock => _framesPerBlock;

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
        if (++_framesInBlock < _framesPerBlock) return;
        _framesInBlock = 0;
        _blockSeconds[_blocks++] = wallSeconds - _blockStartWall;
        _blockStartWall = wallSeconds;
        if (_blocks == MaxBlocks) JoinPairs();
    }

    private void JoinPairs()
    {
        for (int i = 0; i < MaxBlocks / 2; i++) _blockSeconds[i] = _blockSeconds[2 * i] + _blockSeconds[2 * i + 1];
        _blocks = MaxBlocks / 2;
        _framesPerBlock *= 2;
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
            if (_blocks == 0) return null;
            var sorted = _sorted.AsSpan(0, _blocks);
            _blockSeconds.AsSpan(0, _blocks).CopyTo(sorted);
            sorted.Sort();
            int mid = _blocks / 2;
            double median = _blocks % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
            return median * 1e6 / _framesPerBlock;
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
            text += string.Format(CultureInfo.InvariantCulture, "; {0:F1} us in the median {1}-frame block", median, _framesPerBlock);
        if (ProcessorMicrosecondsPerFrame is double processor)
            text += string.Format(CultureInfo.InvariantCulture, "; {0:F1} us of the loop thread's processor time", processor);
        return text + ")";
    }
}
