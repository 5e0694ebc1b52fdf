using SkyHop.Game.Ads;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Level;

// How a level ends: coins, completion, failure, time-up and the rate-us prompt.
public partial class PanalManager
{
    public const int CoinValue = 50;
    public const int CompletionBonus = 100;
    /// <summary>Seconds of scaled time between a failure report and the failed panel.</summary>
    public const float FailedPanelDelay = 0.5f;

    /// <summary>Raised when a flight is completed, once its coins are paid and before any panel opens.</summary>
    public event Action? Completed;

    /// <summary>A coin was picked up: paid into the balance at once.</summary>
    public void scorAdd()
    {
        scorepoint += CoinValue;
        string shown = scorepoint.ToString();
        ScoreTextplay!.Content = shown;
        ScoreTextfailed!.Content = shown;
        ScoreTextfailed2!.Content = shown;
        AddCoins(CoinValue);
    }

    /// <summary>The aircraft parked with every checkpoint passed.</summary>
    public void levelcomplete()
    {
        AdsManager.Instance(Engine).HideBanner();
        int level = SavedLevel;
        Engine.Analytics.LevelComplete(level);
        Engine.Log.Info("Level COmp / " + level);
        planeAudio!.StopEngine();
        scorepoint += CompletionBonus;
        ScoreText!.Content = scorepoint.ToString();
        DoubleScoreText!.Content = (2 * scorepoint).ToString();
        DoubleScoreText2!.Content = (2 * scorepoint).ToString();
        AddCoins(CompletionBonus);
        source!.Stop();
        levelnocomplete!.Content = SavedLevel.ToString();
        Engine.Time.TimeScale = 0f;
        Completed?.Invoke();
        if (stage != 1) return;
        OpenNextLevel();
        Play_panal!.SetActive(false);
        time!.Enabled = false;
        ShowCompletePanelOrRateUs();
    }

    // Completing the highest open level opens exactly one more; replaying a lower one changes nothing.
    private void OpenNextLevel()
    {
        int unlocked = Engine.Prefs.GetInt(unlockKey);
        if (level_loaded >= unlocked) Engine.Prefs.SetInt(unlockKey, unlocked + 1);
    }

    private void ShowCompletePanelOrRateUs()
    {
        var ads = AdsManager.Instance(Engine);
        if (Engine.Prefs.GetInt(PrefKeys.Rate) != 0)
        {
            LevelComplete!.SetActive(true);
            ads.ShowBannerRectangle();
            Engine.Log.Info("yeh wali");
        }
        else if (SavedLevel == 4)
        {
            rateus!.SetActive(true);
        }
        else
        {
            rateus!.SetActive(false);
            LevelComplete!.SetActive(true);
            ads.ShowBannerRectangle();
        }
    }

    /// <summary>The flight failed (terrain, parking with checkpoints left, or the timer): the failed panel follows shortly.</summary>
    public void levelFailedPanel()
    {
        AdsManager.Instance(Engine).HideBanner();
        source!.Stop();
        planeAudio!.StopEngine();
        Invoke(nameof(faile), FailedPanelDelay);
    }

    private void faile()
    {
        var ads = AdsManager.Instance(Engine);
        ads.HideBanner();
        Engine.Time.TimeScale = 0f;
        Play_panal!.SetActive(false);
        // The skip offer's countdown lets time run again under this panel; a level timer left running would then
        // put the time-up panel over the failed one.
        if (time is not null) time.Enabled = false;
        crft!.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeAll;
        string level = SavedLevel.ToString();
        levelno!.Content = level;
        levelno2!.Content = level;
        currentleveltext!.Content = levelno.Content;
        Nextleveltext!.Content = (SavedLevel + 1).ToString();
        LevelFailed!.SetActive(true);
        ads.ShowBannerRectangle();
    }

    /// <summary>Button: fill and show the time-up panel and stop the game.</summary>
    public void levelFailed()
    {
        var ads = AdsManager.Instance(Engine);
        ads.HideBanner();
        Timercurrentleveltext!.Content = SavedLevel.ToString();
        Timercurrentlevelplustext!.Content = (SavedLevel + 1).ToString();
        TimeUp!.SetActive(true);
        Play_panal!.SetActive(false);
        Engine.Time.TimeScale = 0f;
        ads.ShowBannerRectangle();
    }

    /// <summary>The rate-us prompt was closed: show the complete panel.</summary>
    public void ddd()
    {
        AdsManager.Instance(Engine).HideBanner();
        rateus!.SetActive(false);
        LevelComplete!.SetActive(true);
    }

    /// <summary>The player chose to rate: open the game's store page.</summary>
    public void RateUs()
    {
        AdsManager.Instance(Engine).HideBanner();
        Engine.Urls.Open(StoreLinks.AppPage);
    }

    private void AddCoins(int coins) => CoinBalance.Add(Engine.Prefs, coins);
}
