using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Ads;

// The banner along an edge and the rectangle in a corner. Their load results are not watched: a view whose load
// failed is shown and hidden like any other, and its refresh is the network's business.
public sealed partial class AdsManager
{
    public IEnumerator<Wait> RequestBanner(float time)
    {
        yield return Wait.Seconds(time);
        Engine.Log.Info(nameof(RequestBanner));
        CreateBannerView();
    }

    /// <summary>The request part of <see cref="RequestBanner"/>: a new banner view, loading, hidden.</summary>
    internal void CreateBannerView()
    {
        try
        {
            if (Sdk is not { } sdk) return;
            var position = BannerPosition != BannerPos.Top ? AdPosition.Bottom : AdPosition.Top;
            // The view held before is replaced, not destroyed; it is hidden first, since no call could hide it later.
            bannerView1?.Hide();
            bannerView1 = new BannerView(sdk, AdmobBannerID, AdSize.AnchoredAdaptiveForCurrentOrientation(AdSize.FullWidth), position);
            bannerView1.LoadAd(AdRequest.Default);
            bannerView1.Hide();
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, ObjectName);
        }
    }

    public IEnumerator<Wait> RequestRectBanner(float time)
    {
        yield return Wait.Seconds(time);
        Engine.Log.Info(nameof(RequestRectBanner));
        CreateRectBannerView();
    }

    /// <summary>The request part of <see cref="RequestRectBanner"/>.</summary>
    internal void CreateRectBannerView()
    {
        try
        {
            if (Sdk is not { } sdk) return;
            var position = RectBannerPosition == RectBannerPos.TopLeft ? AdPosition.TopLeft : AdPosition.BottomLeft;
            rectBannerView?.Hide();
            rectBannerView = new BannerView(sdk, RectBannerID, AdSize.MediumRectangle, position);
            rectBannerView.LoadAd(AdRequest.Default);
            rectBannerView.Hide();
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, ObjectName);
        }
    }

    /// <summary>Shows the banner if it exists; otherwise it is made (hidden) 1 s of game time later.</summary>
    public void ShowBanner()
    {
        Record(nameof(ShowBanner));
        BannerUp = true;
        if (AdsOff) return;
        Guard(static m =>
        {
            if (m.bannerView1 is not null) m.bannerView1.Show();
            else m.StartRoutine(m.RequestBanner(1f));
        });
    }

    public void HideBanner()
    {
        Record(nameof(HideBanner));
        HideBannerView();
    }

    private void HideBannerView()
    {
        BannerUp = false;
        Guard(static m => m.bannerView1?.Hide());
    }

    /// <summary>Shows the rectangle banner if it exists; otherwise it is made (hidden) 1 s of game time later.</summary>
    public void ShowBannerRectangle()
    {
        Record(nameof(ShowBannerRectangle));
        RectangleUp = true;
        if (AdsOff) return;
        Guard(static m =>
        {
            if (m.rectBannerView is not null) m.rectBannerView.Show();
            else m.StartRoutine(m.RequestRectBanner(1f));
        });
    }

    public void HideAdmobBannerRectangle()
    {
        Record(nameof(HideAdmobBannerRectangle));
        HideRectangleView();
    }

    private void HideRectangleView()
    {
        RectangleUp = false;
        Guard(static m => m.rectBannerView?.Hide());
    }

    /// <summary>Hides both banners; full-screen ads are not touched.</summary>
    public void HideAllAds()
    {
        Record(nameof(HideAllAds));
        HideBannerView();
        HideRectangleView();
    }

    /// <summary>Destroys the banner view if one is held; the handle keeps it.</summary>
    public void DestroyAdmobBannerTop()
    {
        Guard(static m => m.bannerView1?.Destroy());
    }

    public void DestroyAdmobRectangle()
    {
        Guard(static m => m.rectBannerView?.Destroy());
    }
}
