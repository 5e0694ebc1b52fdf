using SkyHop.Game.Ads;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Level;

// Restart and next level: tidy the screen, save the next level and show the overlay whose loading bar reloads the scene.
public partial class PanalManager
{
    /// <summary>Button: restart the level in the Day scene.</summary>
    public void Restart()
    {
        source!.Stop();
        crft!.SetActive(false);
        aircraft!.SetActive(false);
        Cargo!.SetActive(false);
        White!.SetActive(false);
        Blue!.SetActive(false);
        StartRoutine(play_Restart());
        LevelComplete!.SetActive(false);
        AdsManager.Instance(Engine).ShowAdmobInterstitial();
    }

    /// <summary>Button: restart the level in the Night scene.</summary>
    public void Restart_Night()
    {
        AdsManager.Instance(Engine).HideBanner();
        aircraft!.SetActive(false);
        StartRoutine(play_Restart_Night());
        LevelComplete!.SetActive(false);
    }

    /// <summary>Button: restart the level in the Rain scene.</summary>
    public void Restart_Rain()
    {
        aircraft!.SetActive(false);
        StartRoutine(play_Restart_Rain());
        LevelComplete!.SetActive(false);
    }

    private IEnumerator<Wait> play_Restart() => RestartRoutine(hideBanner: true);

    private IEnumerator<Wait> play_Restart_Night() => RestartRoutine(hideBanner: true);

    private IEnumerator<Wait> play_Restart_Rain() => RestartRoutine(hideBanner: false);

    private IEnumerator<Wait> RestartRoutine(bool hideBanner)
    {
        if (hideBanner) AdsManager.Instance(Engine).HideBanner();
        Engine.Time.TimeScale = 1f;
        LoadingImage!.SetActive(true);
        LevelFailed!.SetActive(false);
        TimeUp!.SetActive(false);
        pausemenu_panal!.SetActive(false);
        yield return Wait.Seconds(0f);
        Play_panal!.SetActive(true);
    }

    /// <summary>Button: go on to the next level in the Day scene.</summary>
    public void next_level_Day()
    {
        var ads = AdsManager.Instance(Engine);
        ads.HideBanner();
        Engine.Time.TimeScale = 1f;
        Engine.Prefs.SetInt(PrefKeys.Level, level_loaded + 1);
        StartRoutine(NEXT_LEVEL());
        ads.ShowAdmobInterstitial();
    }

    /// <summary>Button: go on to the next level in the Night scene.</summary>
    public void next_level_Night()
    {
        Engine.Prefs.SetInt(PrefKeys.Level, level_loaded + 1);
        StartRoutine(NEXT_LEVEL_Night());
    }

    /// <summary>Button: go on to the next level in the Rain scene.</summary>
    public void next_level_Rain()
    {
        Engine.Prefs.SetInt(PrefKeys.Level, level_loaded + 1);
        StartRoutine(NEXT_LEVEL_Rain());
    }

    private IEnumerator<Wait> NEXT_LEVEL() => MoveOn();

    private IEnumerator<Wait> NEXT_LEVEL_Night() => MoveOn();

    private IEnumerator<Wait> NEXT_LEVEL_Rain() => MoveOn();

    private IEnumerator<Wait> MoveOn()
    {
        AfterNext = true;
        Engine.Time.TimeScale = 1f;
        aircraft!.SetActive(false);
        ShowNextLevelOverlay();
        LevelFailed!.SetActive(false);
        pausemenu_panal!.SetActive(false);
        TimeUp!.SetActive(false);
        yield return Wait.Seconds(0f);
    }

    // After the last level there is no next one to fly: the menu overlay takes the player back to the level selection.
    private void ShowNextLevelOverlay()
    {
        var overlay = level_loaded >= LevelTable.LastLevel ? Mainmenulaoding : LoadingImage;
        overlay!.SetActive(true);
    }
}
