/*
 * Connects a flying HUD to its level manager in both directions. Apply copies the HUD's panels and
 * labels into the manager's fields, while BindButtons sends the HUD's presses to the manager's
 * methods. Pass the same pair to both, and run Apply before a press can arrive, so that the
 * manager already holds the panels it was given.
 */
using SkyHop.Game.Level;
using SkyHop.Game.Scenes.Hud;

namespace SkyHop.Game.Scenes.Day;

/// <summary>Hands the HUD's panels and labels to the level manager and binds the HUD's buttons to its operations.</summary>
public static class DayManagerWiring
{
    /// <summary>
    /// Copies references only: nothing is checked, shown or hidden, so a HUD field that is null
    /// simply becomes null in the manager.
    /// </summary>
    public static void Apply(PanalManager m, FlyingHudRefs r)
    {
        m.Play_panal = r.Play_panal;
        m.Mainmenulaoding = r.Mainmenulaoding;
        m.pausemenu_panal = r.pausemenu_panal;
        m.TimeUp = r.TimeUp;
        m.LevelFailed = r.LevelFailed;
        m.LevelComplete = r.LevelComplete;
        (m.levelSkipUI1, m.levelSkipUI2, m.levelSkipUI3) = (r.levelSkipUI1, r.levelSkipUI2, r.levelSkipUI3);
        (m.doubleRewardUI1, m.doubleRewardUI2, m.doubleRewardUI3) = (r.doubleRewardUI1, r.doubleRewardUI2, r.doubleRewardUI3);
        m.levelSkipNextBtnText = r.levelSkipNextBtnText;
        m.doubleRewardCoinText = r.doubleRewardCoinText;
        m.LoadingImage = r.LoadingImage;
        m.ScoreText = r.ScoreText;
        (m.DoubleScoreText, m.DoubleScoreText2) = (r.DoubleScoreText, r.DoubleScoreText2);
        m.currentleveltext = r.currentleveltext;
        (m.Timercurrentleveltext, m.Timercurrentlevelplustext) = (r.Timercurrentleveltext, r.Timercurrentlevelplustext);
        m.Nextleveltext = r.Nextleveltext;
        (m.pausecurrentleveltext, m.pausescoreleveltext) = (r.pausecurrentleveltext, r.pausescoreleveltext);
        m.ScoreTextplay = r.ScoreTextplay;
        (m.ScoreTextfailed, m.ScoreTextfailed2) = (r.ScoreTextfailed, r.ScoreTextfailed2);
        (m.levelno, m.levelno2) = (r.levelno, r.levelno2);
        m.levelnocomplete = r.levelnocomplete;
        m.rateus = r.rateus;
        m.tilt = r.tilt;
        m.joystick = r.joystick;
        m.control_panel = r.control_panel;
        m.gear_indicates = r.gear_indicates;
    }

    /// <summary>
    /// Run this once for a HUD: it adds listeners and components without removing earlier ones, so
    /// a second call would put a second loading bar on each of the two loading panels.
    /// </summary>
    public static void BindButtons(PanalManager m, FlyingHudRefs r)
    {
        r.PauseButton.OnClick.AddListener(m.OnPause);
        r.ResumeButton.OnClick.AddListener(m.OnResume);
        r.PauseRestartButton.OnClick.AddListener(m.Restart);
        r.PauseMenuButton.OnClick.AddListener(m.OnMenu);
        r.TiltButton.OnClick.AddListener(m.tilt_control);
        r.JoystickButton.OnClick.AddListener(m.joystick_control);
        r.GearOkButton.OnClick.AddListener(m.gear_ok);
        r.NextButton.OnClick.AddListener(m.next_level_Day);
        r.CompleteRestartButton.OnClick.AddListener(m.Restart);
        r.CompleteMenuButton.OnClick.AddListener(m.OnMenu);
        r.DoubleCoinsButton.OnClick.AddListener(m.watchvideodoublecash);
        r.RetryButton.OnClick.AddListener(m.Restart);
        r.FailedMenuButton.OnClick.AddListener(m.OnMenu);
        r.SkipButton.OnClick.AddListener(m.watchvideonextlevel);
        // Shares next_level_Day with NextButton above, so a change to that method affects both
        // ways of moving on.
        r.SkipNextButton.OnClick.AddListener(m.next_level_Day);
        r.SkipCloseButton.OnClick.AddListener(m.skipclose);
        r.TimeUpRetryButton.OnClick.AddListener(m.Restart);
        r.TimeUpSkipButton.OnClick.AddListener(m.watchvideonextlevel);
        r.TimeUpMenuButton.OnClick.AddListener(m.OnMenu);
        r.RateButton.OnClick.AddListener(m.RateUs);
        r.RateLaterButton.OnClick.AddListener(m.ddd);
        // The bar goes on the object that Apply hands over as the manager's LoadingImage.
        // RestartLoadingBar reloads the running scene itself when its value reaches 1, so no
        // completion listener is bound here.
        r.LoadingImage.AddComponent<RestartLoadingBar>(b => { b.loadingBar = r.RestartBar; b.percent = r.RestartPercent; b.loadingTime = 2.5f; });
        r.Mainmenulaoding.AddComponent<NextLoadingBar>(b => { b.loadingBar = r.MenuBar; b.percent = r.MenuPercent; b.loadingTime = 2.5f; });
    }
}
