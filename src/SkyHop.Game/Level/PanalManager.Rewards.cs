using SkyHop.Game.Ads;

namespace SkyHop.Game.Level;

// The rewarded offers of the outcome panels and the reward handlers, subscribed exactly while the manager is active.
public partial class PanalManager
{
    public const int LevelSkipReward = 1;
    public const int DoubleCoinsReward = 2;

    /// <summary>Button on the complete panel: ask for the double-coins video.</summary>
    public void watchvideodoublecash()
    {
        var ads = AdsManager.Instance(Engine);
        ads.HideAllAds();
        ads.ShowAdmobRewarded(DoubleCoinsReward);
    }

    /// <summary>Button on the failed panel: ask for the level-skip video.</summary>
    public void watchvideonextlevel()
    {
        var ads = AdsManager.Instance(Engine);
        ads.HideAllAds();
        ads.ShowAdmobRewarded(LevelSkipReward);
    }

    /// <summary>Button: ask for the level-skip video and go on to the next level at once, watched or not.</summary>
    public void reardedvideo()
    {
        var ads = AdsManager.Instance(Engine);
        ads.HideBanner();
        Engine.Time.TimeScale = 1f;
        ads.ShowAdmobRewarded(LevelSkipReward);
        ShowNextLevelOverlay();
        ads.ShowBannerRectangle();
        Engine.Prefs.SetInt(PrefKeys.Level, level_loaded + 1);
    }

    /// <summary>Button on the skip offer: close it and show the failed panel again.</summary>
    public void skipclose()
    {
        LevelFailed!.SetActive(true);
        AdsManager.Instance(Engine).ShowBannerRectangle();
    }

    public void AdsManager_onRewardedDoubleCoins()
    {
        // The completion already paid every coin of the attempt; this pays them a second time.
        AddCoins(scorepoint);
        doubleRewardUI1!.SetActive(false);
        doubleRewardUI2!.SetActive(true);
        doubleRewardUI3!.SetActive(false);
        doubleRewardCoinText!.Content = (2 * scorepoint).ToString();
    }

    public void AdsManager_onRewardedLevelSkip()
    {
        Engine.Prefs.SetInt(PrefKeys.Level, level_loaded + 1);
        levelSkipUI1!.SetActive(false);
        levelSkipUI2!.SetActive(true);
        levelSkipUI3!.SetActive(false);
        levelSkipNextBtnText!.Content = "NEXT";
    }

    public void AdsManager_onRewardedAdFailedToShow()
    {
        if (LevelFailed!.ActiveInHierarchy)
        {
            levelSkipUI1!.SetActive(false);
            levelSkipUI2!.SetActive(false);
            levelSkipUI3!.SetActive(true);
        }
        else if (LevelComplete!.ActiveInHierarchy)
        {
            doubleRewardUI1!.SetActive(false);
            doubleRewardUI2!.SetActive(false);
            doubleRewardUI3!.SetActive(true);
        }
    }

    private void SubscribeRewards()
    {
        AdsManager.onRewardedLevelSkip += AdsManager_onRewardedLevelSkip;
        AdsManager.onRewardedDoubleCoins += AdsManager_onRewardedDoubleCoins;
        AdsManager.onRewardedAdFailedToShow += AdsManager_onRewardedAdFailedToShow;
    }

    private void UnsubscribeRewards()
    {
        AdsManager.onRewardedLevelSkip -= AdsManager_onRewardedLevelSkip;
        AdsManager.onRewardedDoubleCoins -= AdsManager_onRewardedDoubleCoins;
        AdsManager.onRewardedAdFailedToShow -= AdsManager_onRewardedAdFailedToShow;
    }
}
