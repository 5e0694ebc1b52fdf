namespace SkyHop.Platform.Core;

/// <summary>The engine's clock. Game code reads time only from here.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Length of one physics step, seconds.</summary>
    public float FixedDeltaTime { get; } = 0.02f;

    /// <summary>Scaled duration of the current frame, seconds; inside a physics step it is the fixed step length.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled duration of the current frame, seconds, wherever it is read.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real duration of the current frame, seconds.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Number of the current frame; the first tick is frame 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Global time scale: 1 running, 0 frozen. Negative values are taken as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>
    /// True while something covers the whole game (a full-screen ad), as a phone pauses an app under another one:
    /// scaled time and physics stand still whatever the time scale, real time runs on. The time scale is not touched.
    /// </summary>
    public bool Suspended { get; set; }

    /// <summary>True while physics-step handlers and the world step run.</summary>
    public bool InPhysicsStep { get; internal set; }

    internal void BeginFrame(float realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        FrameDeltaTime = Suspended ? 0f : realSeconds * _timeScale;
        UnscaledTime += realSeconds;
        Time += FrameDeltaTime;
    }
}
