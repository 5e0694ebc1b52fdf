using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Ads;

/// <summary>
/// The promotion button: cycles the maker's own promotions on real time, so it keeps turning on a paused screen, and
/// opens the link of the one shown when pressed.
/// </summary>
public sealed class InGameAd : Component
{
    /// <summary>One promotion: its picture and the page it leads to.</summary>
    public sealed class Ad
    {
        public UiTexture? adSprite;
        public string adLink = "";
    }

    public List<Ad> ads = new();
    public float adChangeDelay = 3f;
    public Button? adBtn;
    public string adURL = "";
    public float startTime;
    public float currentTime;
    public int adCounter;

    protected override void OnStart()
    {
        adBtn = GetComponent<Button>();
        startTime = (float)Engine.Time.UnscaledTime;
        if (ads.Count == 0)
        {
            // Nothing to cycle: the button stays as the scene made it and opens nothing.
            Engine.Log.Error("InGameAd on \"" + Name + "\" has no promotions to show.");
            return;
        }
        showAd(ads[^1]);
    }

    protected override void OnFrame()
    {
        if (ads.Count == 0) return;
        float now = (float)Engine.Time.UnscaledTime;
        currentTime = now - startTime;
        if (currentTime < adChangeDelay) return;
        showAd(ads[adCounter]);
        currentTime = 0f;
        adCounter++;
        startTime = now;
        if (adCounter >= ads.Count) adCounter = 0;
    }

    private void showAd(Ad ad)
    {
        if (adBtn?.GetComponent<Image>() is { } image) image.Texture = ad.adSprite;
        adURL = ad.adLink;
    }

    /// <summary>Button: open the link of the promotion shown now.</summary>
    public void openInHouseAd()
    {
        if (adURL.Length > 0) Engine.Urls.Open(adURL);
    }
}
