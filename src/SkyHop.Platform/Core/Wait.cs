namespace SkyHop.Platform.Core;

/// <summary>What a timed routine waits for before its next part: yielded from the routine's iterator.</summary>
public readonly struct Wait
{
    internal enum WaitKind : byte { NextFrame, ScaledSeconds, RealSeconds }

    internal WaitKind Kind { get; }
    internal float Duration { get; }

    private Wait(WaitKind kind, float seconds)
    {
        Kind = kind;
        Duration = seconds;
    }

    /// <summary>Resume in the next frame, even while time is frozen.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume after this many seconds of scaled game time (stands still while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.ScaledSeconds, seconds);

    /// <summary>Resume after this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);
}
