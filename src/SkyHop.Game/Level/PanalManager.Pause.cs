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
        if (!paused) return;
        // Before the start the panels are not set up yet: pausing now would hide the play panel, and with it the
        // timer and the throttle the start and the aircraft look for.
        if (!started) pauseOnceStarted |= LeftForAnotherWindow;
        else if (Flying) OnPause();
    }

    private bool started;
    private bool pauseOnceStarted;

    // A full-screen ad stops the clock while it sends the game to the background; the player is still here.
    private bool LeftForAnotherWindow => Engine.Application.IsPaused && !Engine.Time.Suspended;

    // Runs in the first frame after every start of the scene, so nothing still looks for a hidden part. A scene
    // about to reload is left alone: its successor pauses itself if the window is still away.
    private void PauseIfLostBeforeStart()
    {
        if (!pauseOnceStarted) return;
        pauseOnceStarted = false;
        if (!Engine.Scenes.IsLoadPending && Flying) OnPause();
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

    // Opens a pause that came before the start; keeps the time-up panel up for as long as no time is left, even after
    // a button hid it.
    protected override void OnFrame()
    {
        PauseIfLostBeforeStart();
        if (gameTime!.gameTimer > 0f) return;
        TimeUp!.SetActive(true);
        Play_panal!.SetActive(false);
    }
}
