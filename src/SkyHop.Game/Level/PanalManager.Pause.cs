using SkyHop.Game.Ads;

namespace SkyHop.Game.Level;

// Pause, resume, leaving for the menu, and the time-up check.
public partial class PanalManager
{
    /// <summary>Button: stop the game under the pause menu (also run at scene start, followed by <see cref="OnResume"/>).</summary>
    public void OnPause()
    {
        var ads = AdsManager.Instance(Engine);
        ads.HideBanner();
        Engine.Time.TimeScale = 0f;
        pausemenu_panal!.SetActive(true);
        Play_panal!.SetActive(false);
        source!.Stop();
        planeAudio!.StopEngine();
        pause = false;
        resume = true;
        pausecurrentleveltext!.Content = SavedLevel.ToString();
        pausescoreleveltext!.Content = scorepoint.ToString();
        ads.ShowBannerRectangle();
    }

    // A flight left for another window is found paused on return, not flown on (or crashed) without the player.
    // Full-screen ads also send the game to the background, but only over panels, never over a flight.
    protected override void OnApplicationPaused(bool paused)
    {
        if (!paused || !Flying) return;
        OnPause();
    }

    private bool Flying => Play_panal is { ActiveInHierarchy: true } && pausemenu_panal is { ActiveSelf: false }
        && control_panel is not { ActiveInHierarchy: true } && Engine.Time.TimeScale > 0f;

    /// <summary>Button: back to flying from the pause menu.</summary>
    public void OnResume()
    {
        Engine.Time.TimeScale = 1f;
        source!.Play();
        planeAudio!.StartEngine();
        pausemenu_panal!.SetActive(false);
        Play_panal!.SetActive(true);
        pause = true;
        resume = false;
        var ads = AdsManager.Instance(Engine);
        ads.HideAdmobBannerRectangle();
        ads.HideBanner();
        ads.ShowBanner();
    }

    /// <summary>Button: leave the level; the bar on <see cref="Mainmenulaoding"/> does the loading.</summary>
    public void OnMenu()
    {
        var ads = AdsManager.Instance(Engine);
        ads.HideBanner();
        aircraft!.SetActive(false);
        Engine.Time.TimeScale = 1f;
        Mainmenulaoding!.SetActive(true);
        ads.ShowAdmobInterstitial();
    }

    // Keeps the time-up panel up for as long as no time is left, even after a button hid it.
    protected override void OnFrame()
    {
        if (gameTime!.gameTimer > 0f) return;
        TimeUp!.SetActive(true);
        Play_panal!.SetActive(false);
    }
}
