using System.Globalization;

namespace SkyHop.Platform.AdNetwork;

/// <summary>
/// The frequency cap a publisher sets on the network's side: at most one interstitial per
/// <see cref="InterstitialSeconds"/> of play, and none within <see cref="QuietAfterOthersSeconds"/> of play after a
/// rewarded video or an app-open ad. Play is the game's real time while it is in the foreground and uncovered, so
/// time spent minimised or under an ad does not wear a cap down. An interstitial shown against the cap fails to open,
/// as a real network would, and the game's own calls need not change.
/// </summary>
public sealed class AdFrequencyCap
{
    private double _play;
    private double? _lastInterstitial;
    private double? _lastOther;

    /// <summary>False lets every ad through (the network without a cap).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Seconds of play from one interstitial to the next, 0 or more.</summary>
    public float InterstitialSeconds { get; set; } = 180f;

    /// <summary>Seconds of play after a rewarded video or an app-open ad with no interstitial, 0 or more.</summary>
    public float QuietAfterOthersSeconds { get; set; } = 60f;

    /// <summary>Seconds of play counted so far.</summary>
    public double PlaySeconds => _play;

    /// <summary>Counts <paramref name="seconds"/> of real time; they are play only when <paramref name="playing"/>.</summary>
    internal void Count(float seconds, bool playing)
    {
        if (playing && float.IsFinite(seconds) && seconds > 0f) _play += seconds;
    }

    /// <summary>Notes that an ad of <paramref name="format"/> reached the screen.</summary>
    internal void NoteShown(AdFormat format)
    {
        if (format == AdFormat.Interstitial) _lastInterstitial = _play;
        else if (format is AdFormat.Rewarded or AdFormat.AppOpen) _lastOther = _play;
    }

    /// <summary>Seconds of play before an interstitial may show; 0 when it may show now.</summary>
    public double SecondsUntilInterstitial
    {
        get
        {
            if (!Enabled) return 0;
            double wait = 0;
            if (_lastInterstitial is { } i) wait = System.Math.Max(wait, i + InterstitialSeconds - _play);
            if (_lastOther is { } o) wait = System.Math.Max(wait, o + QuietAfterOthersSeconds - _play);
            return wait;
        }
    }

    /// <summary>Why an ad of <paramref name="format"/> may not show now, or null when it may.</summary>
    internal string? Refusal(AdFormat format)
    {
        if (format != AdFormat.Interstitial) return null;
        double wait = SecondsUntilInterstitial;
        return wait <= 0 ? null : $"The frequency cap holds interstitials back for {Clock(wait)} more of play.";
    }

    /// <summary>One line for the test panel: the cap and what it holds back now.</summary>
    public string Describe()
    {
        if (!Enabled) return "Frequency cap: off";
        string rule = string.Create(CultureInfo.InvariantCulture,
            $"Frequency cap: 1 interstitial per {Clock(InterstitialSeconds)} of play, none for {Clock(QuietAfterOthersSeconds)} after a video or app-open ad");
        double wait = SecondsUntilInterstitial;
        return wait <= 0 ? rule + " (next: now)" : rule + $" (next: in {Clock(wait)})";
    }

    private static string Clock(double seconds)
    {
        int s = (int)System.Math.Ceiling(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{s / 60}:{s % 60:00}");
    }
}
