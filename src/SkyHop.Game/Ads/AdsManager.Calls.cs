namespace SkyHop.Game.Ads;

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

    public void ShowBanner()
    {
        Record(nameof(ShowBanner));
        BannerUp = true;
    }

    public void HideBanner()
    {
        Record(nameof(HideBanner));
        BannerUp = false;
    }

    public void ShowBannerRectangle()
    {
        Record(nameof(ShowBannerRectangle));
        RectangleUp = true;
    }

    public void HideAdmobBannerRectangle()
    {
        Record(nameof(HideAdmobBannerRectangle));
        RectangleUp = false;
    }

    /// <summary>Hides both banners; full-screen ads are not touched.</summary>
    public void HideAllAds()
    {
        Record(nameof(HideAllAds));
        BannerUp = false;
        RectangleUp = false;
    }

    /// <summary>Asks for an interstitial; the caller goes on with its own flow at once, whether one appears or not.</summary>
    public void ShowAdmobInterstitial()
    {
        Record(nameof(ShowAdmobInterstitial));
        Engine.Log.Info("Interstitial asked for; no ad network is connected, nothing is shown.");
    }

    private void Record(string call)
    {
        if (_calls.Count >= CallHistoryLimit) _calls.RemoveRange(0, CallHistoryLimit / 2);
        _calls.Add(call);
    }
}
