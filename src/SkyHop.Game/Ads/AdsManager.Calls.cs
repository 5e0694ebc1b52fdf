namespace SkyHop.Game.Ads;

// What the other parts of the game asked of the manager, for tests and the ad test panel.
public sealed partial class AdsManager
{
    private const int CallHistoryLimit = 256;

    private readonly List<string> _calls = new();

    /// <summary>The calls made on the manager, oldest first (the last few hundred), e.g. "HideBanner", "ShowAdmobRewarded(2)".</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>True while the last banner request was a show.</summary>
    public bool BannerUp { get; private set; }

    /// <summary>True while the last rectangle banner request was a show.</summary>
    public bool RectangleUp { get; private set; }

    private void Record(string call)
    {
        if (_calls.Count >= CallHistoryLimit) _calls.RemoveRange(0, CallHistoryLimit / 2);
        _calls.Add(call);
    }
}
