/*
 * Connects a HUD that is already built to the level manager, the camera and the pilot. Bind first
 * copies panel and label references from the refs object into the manager and gives the timer,
 * coin popup and rating dialog a reference back to it, then adds click operations to the buttons.
 * The game mode, looked up from the stage in the HUD's options, supplies what restart and next do.
 * Camera and pilot are optional, and their wiring is left out when there is nothing to wire.
 */
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

public static partial class FlyingHud
{
    /// <summary>
    /// Hands the HUD to the level manager (its panels and labels), binds every button to its operation, and, when
    /// given, hands the speed read-out, gear prompt and throttle to the contact rules and the view button to the camera.
    /// Call it while building the scene, after <see cref="Build"/>.
    /// </summary>
    public static void Bind(FlyingHudRefs r, PanalManager manager, SmoothFollow? camera = null, playerContrils? pilot = null)
    {
        AssignPanels(r, manager);
        AssignLabels(r, manager);
        // This closes a two-way link: AssignPanels has just stored the same timer as the manager's
        // gameTime.
        r.Timer.manager = manager;
        r.CoinPopup.manager = manager;
        r.RateDialog.manager = manager;

        // The mode is chosen once, here. Both delegates hold on to it and to the manager, so a
        // later press runs the operation of the stage the HUD was built for.
        var mode = Modes.ForStage(r.Options.Stage);
        Action restart = () => mode.Restart(manager);
        Action next = () => mode.Next(manager);

        On(r.PauseButton, manager.OnPause);
        On(r.ResumeButton, manager.OnResume);
        foreach (var b in new[] { r.PauseMenuButton, r.CompleteMenuButton, r.FailedMenuButton, r.TimeUpMenuButton }) On(b, manager.OnMenu);
        foreach (var b in new[] { r.PauseRestartButton, r.CompleteRestartButton, r.RetryButton, r.TimeUpRetryButton }) On(b, restart);
        // After a granted skip "level" already holds the next level, so NEXT goes on the way the complete panel does.
        On(r.NextButton, next);
        On(r.SkipNextButton, next);
        On(r.DoubleCoinsButton, manager.watchvideodoublecash);
        On(r.SkipButton, manager.watchvideonextlevel);
        On(r.TimeUpSkipButton, manager.reardedvideo);
        On(r.SkipCloseButton, manager.skipclose);
        // A second operation on the same button: On adds a listener and replaces none, so closing
        // calls skipclose and also hides the offer.
        On(r.SkipCloseButton, () => r.SkipOffer.SetActive(false));
        On(r.TiltButton, manager.tilt_control);
        On(r.JoystickButton, manager.joystick_control);
        On(r.ControlsButton, () => r.control_panel.SetActive(true));
        On(r.ControlsCloseButton, () => r.control_panel.SetActive(false));
        On(r.GearOkButton, manager.gear_ok);
        On(r.RateButton, r.RateDialog.Rate);
        On(r.RateLaterButton, r.RateDialog.Close);

        // A camera passed in wins over the manager's own. If both are null, the view button gets
        // no operation here.
        var view = camera ?? manager.cam;
        // A camera that carries a CameraViewCycle is stepped through it; one without falls back to
        // ChangeCamera. Binding one or the other keeps a single press from changing the view
        // twice.
        if (view?.GetComponent<CameraViewCycle>() is { } views) On(r.CameraButton, views.Next);
        else if (view is not null) On(r.CameraButton, view.ChangeCamera);
        if (pilot is not null) BindPilot(r, pilot);
    }

    /// <summary>
    /// Copies references and creates nothing, so a field left null in the refs overwrites the
    /// manager's field with null.
    /// </summary>
    private static void AssignPanels(FlyingHudRefs r, PanalManager m)
    {
        m.Play_panal = r.Play_panal;
        m.Mainmenulaoding = r.Mainmenulaoding;
        m.pausemenu_panal = r.pausemenu_panal;
        m.TimeUp = r.TimeUp;
        m.LevelFailed = r.LevelFailed;
        m.LevelComplete = r.LevelComplete;
        (m.levelSkipUI1, m.levelSkipUI2, m.levelSkipUI3) = (r.levelSkipUI1, r.levelSkipUI2, r.levelSkipUI3);
        (m.doubleRewardUI1, m.doubleRewardUI2, m.doubleRewardUI3) = (r.doubleRewardUI1, r.doubleRewardUI2, r.doubleRewardUI3);
        m.LoadingImage = r.LoadingImage;
        m.gameTime = r.Timer;
        m.nextBar = r.MenuLoader;
        m.rateus = r.rateus;
        m.tilt = r.tilt;
        m.joystick = r.joystick;
        m.control_panel = r.control_panel;
        m.gear_indicates = r.gear_indicates;
    }

    private static void AssignLabels(FlyingHudRefs r, PanalManager m)
    {
        m.levelSkipNextBtnText = r.levelSkipNextBtnText;
        m.doubleRewardCoinText = r.doubleRewardCoinText;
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
    }

    private static void BindPilot(FlyingHudRefs r, playerContrils pilot)
    {
        pilot.speed_text = r.speed_text;
        pilot.gear_down = r.gear_down;
        pilot.is_inputScrol = r.Throttle;
        // The body belongs to the aircraft, so the read-out has to wait for the pilot to be known.
        r.SpeedReadout.body = pilot.GetComponent<Platform.Physics.Rigidbody>();
        r.joystick.AddComponent<StickPushWatcher>(w => { w.stick = r.JoystickHandler; w.pushed = pilot.click_joystick; });
    }

    private static void On(Button button, Action operation) => button.OnClick.AddListener(operation);
}
