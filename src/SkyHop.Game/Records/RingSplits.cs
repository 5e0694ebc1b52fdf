using SkyHop.Game.Level;
using SkyHop.Game.Records.Ghost;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Records;

/// <summary>
/// Notes the flight clock's time at each ring passed, and, when the level has a best flight, how far ahead or behind
/// it this flight is at that ring (the k-th ring passed against the best flight's k-th).
/// </summary>
public sealed class RingSplits : Component
{
    public CourseGuide? guide;
    public FlightClock? clock;
    /// <summary>Where the ring times of this flight go (the recorder's track).</summary>
    public GhostTrack? flown;
    /// <summary>The best flight to compare with; null or empty when there is none.</summary>
    public GhostTrack? best;

    private int _seenPasses;

    /// <summary>Seconds behind (positive) or ahead (negative) of the best flight at the last ring; NaN without one.</summary>
    public float LastSplit { get; private set; } = float.NaN;

    /// <summary>Counts up with every split taken; readers compare it with what they saw last.</summary>
    public int SplitCount { get; private set; }

    protected override void OnFrame()
    {
        if (guide is null || clock is null || guide.PassCount == _seenPasses) return;
        while (_seenPasses < guide.PassCount)
        {
            float now = clock.Seconds;
            flown?.AddRingTime(now);
            float then = best?.RingTime(_seenPasses) ?? float.NaN;
            _seenPasses++;
            if (float.IsNaN(then)) continue;
            LastSplit = now - then;
            SplitCount++;
        }
    }
}
