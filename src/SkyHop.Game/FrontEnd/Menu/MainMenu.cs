using SkyHop.Game.Ads;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>
/// The menu scene's panels and the moves between them: the coin balance, the one-time welcome gift, the free-coins
/// video, the outbound links, the back key and quitting. The panel fields are scene objects set by the scene builder;
/// a missing one ends the handler at the step that needs it.
/// </summary>
public sealed class MainMenu : Component
{
    public const int WelcomeGift = 50;
    public const int FreeCoinsReward = 0;
    public const int FreeCoins = 50;

    public SceneObject? play_panal;
    public SceneObject? ExitPanel;
    public int Check;
    public bool exit;
    public bool Map;
    public bool LevelMap;
    public string? Record;
    public string? Binary;
    public SceneObject? LevelPanal;
    public SceneObject? DayPanal;
    public SceneObject? NightPanal;
    public SceneObject? RainPanal;
    public SceneObject? GarragePanal;
    public Text? ScoreText;
    public SceneObject? rateus_panel;
    public SceneObject? moregames_panel;
    public SceneObject? watchvideo_panel;
    public SceneObject? Setting_Panel;
    public SceneObject? privacy_Panel;
    public SceneObject? control_Panel;
    public SceneObject? VideoAdNot;
    public SceneObject? rewardVideoSuccessUI;
    public SceneObject? rewardVideoFailUI;
    public static MainMenu? Instance;

    /// <summary>Addresses of the store page, the maker's pages and the privacy policy.</summary>
    public OutboundLinks links = new();

    /// <summary>The panel the garage returns to: the level panel it was opened from, or the first panel.</summary>
    public SceneObject? garageReturn;

    /// <summary>The garage's not-enough-coins message; the back key closes it before leaving the garage.</summary>
    public SceneObject? garageNotice;

    /// <summary>The welcome-gift message; the back key closes it like its OK button.</summary>
    public SceneObject? welcomePanel;

    /// <summary>The record screen, opened from the first panel; the back key returns there.</summary>
    public SceneObject? recordsPanel;

    /// <summary>Loading screens: while one is shown the back key does nothing.</summary>
    public SceneObject[] loadingScreens = [];

    private readonly BalanceText _balance = new();

    protected override void OnActivated()
    {
        AdsManager.onRewardedFreeCoins += AdsManager_onRewardedFreeCoins;
        AdsManager.onRewardedAdFailedToShow += AdsManager_onRewardedAdFailedToShow;
    }

    protected override void OnDeactivated()
    {
        AdsManager.onRewardedFreeCoins -= AdsManager_onRewardedFreeCoins;
        AdsManager.onRewardedAdFailedToShow -= AdsManager_onRewardedAdFailedToShow;
    }

    protected override void OnStart()
    {
        var prefs = Engine.Prefs;
        Check = prefs.GetInt(PrefKeys.BackFromGame);
        if (Check == 1)
        {
            Play();
            LevelMap = true;
            prefs.SetInt(PrefKeys.BackFromGame, 0);
        }
        Engine.Time.TimeScale = 1f;
        exit = false;
        Map = false;
        if (!prefs.HasKey(PrefKeys.First50))
        {
            CoinBalance.Add(prefs, WelcomeGift);
            prefs.SetInt(PrefKeys.First50, 1);
        }
        Instance = this;
        var ads = AdsManager.Instance(Engine);
        ads.HideBanner();
        ads.HideAdmobBannerRectangle();
    }

    protected override void OnFrame()
    {
        ScoreText!.Content = _balance.For(Engine.Prefs.GetInt(PrefKeys.TotalScore));
        if (Engine.Ui.BackPressed) Back();
    }

    public void AdsManager_onRewardedFreeCoins()
    {
        CoinBalance.Add(Engine.Prefs, FreeCoins);
        rewardVideoSuccessUI!.SetActive(true);
        rewardVideoFailUI!.SetActive(false);
    }

    public void AdsManager_onRewardedAdFailedToShow()
    {
        rewardVideoFailUI!.SetActive(true);
        rewardVideoSuccessUI!.SetActive(false);
    }

    public void Play()
    {
        LevelMap = true;
        exit = true;
        Map = true;
        LevelPanal!.SetActive(true);
        play_panal!.SetActive(false);
        GarragePanal!.SetActive(false);
    }

    public void Garrage()
    {
        play_panal!.SetActive(false);
        garageReturn = play_panal;
        GarragePanal!.SetActive(true);
    }

    /// <summary>Opens the record screen in place of the first panel.</summary>
    public void records()
    {
        play_panal!.SetActive(false);
        recordsPanel!.SetActive(true);
    }

    public void records_close()
    {
        recordsPanel!.SetActive(false);
        play_panal!.SetActive(true);
    }

    public void Settings() => Setting_Panel!.SetActive(true);

    public void Settings_close() => Setting_Panel!.SetActive(false);

    public void rate() => rateus_panel!.SetActive(true);

    public void rate_close() => rateus_panel!.SetActive(false);

    /// <summary>Opens the more-games panel (the maker's other games).</summary>
    public void more_open() => moregames_panel!.SetActive(true);

    public void more_close() => moregames_panel!.SetActive(false);

    public void video() => watchvideo_panel!.SetActive(true);

    public void video_close() => watchvideo_panel!.SetActive(false);

    public void privacy() => privacy_Panel!.SetActive(true);

    public void privacy_close() => privacy_Panel!.SetActive(false);

    /// <summary>Opens the exit dialog (the back key on the first panel does the same).</summary>
    public void Exit_open() => ExitPanel!.SetActive(true);

    public void Exit_close() => ExitPanel!.SetActive(false);

    public void control()
    {
        control_Panel!.SetActive(true);
        GarragePanal!.SetActive(false);
    }

    public void control_back()
    {
        control_Panel!.SetActive(false);
        GarragePanal!.SetActive(true);
    }

    /// <summary>Leaves the garage for the panel it was opened from; the Day level panel when that is not known.</summary>
    public void garrage_back()
    {
        GarragePanal!.SetActive(false);
        (garageReturn ?? DayPanal)!.SetActive(true);
    }

    public void ToShopPanel_Day()
    {
        DayPanal!.SetActive(true);
        LevelPanal!.SetActive(false);
    }

    public void ToShopPanel_Night()
    {
        NightPanal!.SetActive(true);
        LevelPanal!.SetActive(false);
    }

    public void ToShopPanel_Rain()
    {
        RainPanal!.SetActive(true);
        LevelPanal!.SetActive(false);
    }

    public void BacktoStage()
    {
        DayPanal!.SetActive(false);
        LevelPanal!.SetActive(true);
    }

    public void BackToStageButton_Day() => BacktoStage();

    public void BackToMainMenu()
    {
        LevelPanal!.SetActive(false);
        play_panal!.SetActive(true);
    }

    public void BackToMainMenu_Menu()
    {
        DayPanal!.SetActive(false);
        NightPanal!.SetActive(false);
        RainPanal!.SetActive(false);
        LevelPanal!.SetActive(true);
        play_panal!.SetActive(false);
    }

    public void LevelPlay() => Engine.Scenes.Load("SimpleTown");

    /// <summary>Saves and closes the game.</summary>
    public void Quitt()
    {
        Engine.Prefs.Save();
        Engine.Application.Quit();
    }

    public void rewardedvideo() => AdsManager.Instance(Engine).ShowAdmobRewarded(FreeCoinsReward);

    public void RateUs() => Engine.Urls.Open(links.AppPage);

    public void MoreGames() => Engine.Urls.Open(links.DeveloperByName);

    public void MoreLink() => Engine.Urls.Open(links.DeveloperByNumber);

    public void more() => MoreLink();

    public void PrivacyLink() => Engine.Urls.Open(links.privacyPolicy);

    /// <summary>
    /// The back key: closes the top-most dialog, or steps back one panel; on the first panel it opens the exit dialog,
    /// which stays until one of its buttons is pressed. Nothing happens while a loading screen runs.
    /// </summary>
    public void Back()
    {
        if (Array.Exists(loadingScreens, Shown) || Shown(ExitPanel)) return;
        if (Shown(welcomePanel)) welcomePanel!.SetActive(false);
        else if (Shown(rewardVideoSuccessUI)) rewardVideoSuccessUI!.SetActive(false);
        else if (Shown(rewardVideoFailUI)) rewardVideoFailUI!.SetActive(false);
        else if (Shown(watchvideo_panel)) video_close();
        else if (Shown(Setting_Panel)) Settings_close();
        else if (Shown(rateus_panel)) rate_close();
        else if (Shown(moregames_panel)) more_close();
        else if (Shown(privacy_Panel)) privacy_close();
        else if (Shown(garageNotice)) garageNotice!.SetActive(false);
        else if (Shown(control_Panel)) control_back();
        else if (Shown(GarragePanal)) garrage_back();
        else if (Shown(DayPanal) || Shown(NightPanal) || Shown(RainPanal)) BackToMainMenu_Menu();
        else if (Shown(LevelPanal)) BackToMainMenu();
        else if (Shown(recordsPanel)) records_close();
        else ExitPanel!.SetActive(true);
    }

    private static bool Shown(SceneObject? panel) => panel is { ActiveInHierarchy: true };

    /// <summary>Forgets the class-wide instance; tests share the process.</summary>
    internal static void Reset() => Instance = null;
}
