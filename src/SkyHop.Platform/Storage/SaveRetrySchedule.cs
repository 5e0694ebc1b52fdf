namespace SkyHop.Platform.Storage;

/// <summary>
/// When to try a failing save again: after a second, then twice as long each time up to a minute, so a full or broken
/// disk costs a few attempts an hour instead of one every frame.
/// </summary>
internal sealed class SaveRetrySchedule
{
    public const double FirstDelay = 1.0;
    public const double LongestDelay = 60.0;

    private double _delay;
    private double _nextAttempt = double.NegativeInfinity;

    public bool Failing => _delay > 0;

    public bool IsDue(double now) => now >= _nextAttempt;

    public void Failed(double now)
    {
        _delay = _delay == 0 ? FirstDelay : System.Math.Min(_delay * 2, LongestDelay);
        _nextAttempt = now + _delay;
    }

    public void Succeeded()
    {
        _delay = 0;
        _nextAttempt = double.NegativeInfinity;
    }
}
