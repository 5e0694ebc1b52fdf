using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// Everything <see cref="FlyingHud.Build"/> created that other components point at. Names that match a field of the
/// level manager or of the contact rules are the objects for that field.
/// </summary>
public sealed class FlyingHudRefs
{
    public SceneObject Root { get; internal set; } = null!;
    public HudOptions Options { get; internal set; } = null!;
    public Canvas HudCanvas { get; internal set; } = null!;
    public Canvas PanelCanvas { get; internal set; } = null!;
    public Canvas LoadingCanvas { get; internal set; } = null!;

    // The HUD panel while flying.
    public SceneObject Play_panal { get; internal set; } = null!;
    public Button PauseButton { get; internal set; } = null!;
    public Button CameraButton { get; internal set; } = null!;
    public Button ControlsButton { get; internal set; } = null!;
    public Button BrakeButton { get; internal set; } = null!;
    public Text ScoreTextplay { get; internal set; } = null!;
    /// <summary>The object tagged "Timer": the level timer goes here and writes <see cref="TimerText"/>.</summary>
    public SceneObject TimerObject { get; internal set; } = null!;
    public Text TimerText { get; internal set; } = null!;
    /// <summary>The level timer; set its <c>gameTimer</c> to the level's time limit.</summary>
    public Level.Timer Timer { get; internal set; } = null!;
    /// <summary>The throttle lever on the object named "Throttle".</summary>
    public Scrollbar Throttle { get; internal set; } = null!;
    /// <summary>Speed read-out, hidden until the final checkpoint shows it.</summary>
    public SceneObject speed_text { get; internal set; } = null!;
    public Text SpeedText { get; internal set; } = null!;
    public SpeedReadout SpeedReadout { get; internal set; } = null!;
    /// <summary>The altitude read-out beside the speed.</summary>
    public AltitudeReadout Altitude { get; internal set; } = null!;

    // Guidance: where to fly next, how far, how many rings; where the aircraft is going.
    public Level.CourseGuide Guide { get; internal set; } = null!;
    public RingMarker RingMarker { get; internal set; } = null!;
    public FlightPathMarker PathMarker { get; internal set; } = null!;
    public RingCounter RingCounter { get; internal set; } = null!;
    public FlightWarnings Warnings { get; internal set; } = null!;
    /// <summary>The first flight's lessons and their card; none outside the Day scene.</summary>
    public FirstFlightPrompts? FirstFlight { get; internal set; }
    public SceneObject? FirstFlightCard { get; internal set; }
    public HeadingTape HeadingTape { get; internal set; } = null!;
    public CourseMap CourseMap { get; internal set; } = null!;
    /// <summary>Keeps the HUD clear of the next ring's frame.</summary>
    public TargetClearance Clearance { get; internal set; } = null!;
    /// <summary>Lays out the tips and the warning under the middle third of the screen.</summary>
    public TipStack TipStack { get; internal set; } = null!;
    public CoinPopup CoinPopup { get; internal set; } = null!;
    public StartCurtain StartCurtain { get; internal set; } = null!;
    public RectTransform CoinsPill { get; internal set; } = null!;

    public SceneObject gear_down { get; internal set; } = null!;
    public SceneObject tilt { get; internal set; } = null!;
    public SceneObject joystick { get; internal set; } = null!;
    /// <summary>The drag joystick's round container; its first child is the knob.</summary>
    public Image JoystickPad { get; internal set; } = null!;
    public Image JoystickKnob { get; internal set; } = null!;
    public VJHandler JoystickHandler { get; internal set; } = null!;

    // The landing-gear hint with its OK button.
    public SceneObject gear_indicates { get; internal set; } = null!;
    public Button GearOkButton { get; internal set; } = null!;

    /// <summary>The one-time steering hint that the hint volume after take-off shows for a few seconds.</summary>
    public SceneObject tilttt { get; internal set; } = null!;

    // The tilt-or-joystick chooser.
    public SceneObject control_panel { get; internal set; } = null!;
    public Button TiltButton { get; internal set; } = null!;
    public Button JoystickButton { get; internal set; } = null!;
    public Button ControlsCloseButton { get; internal set; } = null!;

    // The pause menu.
    public SceneObject pausemenu_panal { get; internal set; } = null!;
    public Text pausecurrentleveltext { get; internal set; } = null!;
    public Text pausescoreleveltext { get; internal set; } = null!;
    public Button ResumeButton { get; internal set; } = null!;
    public Button PauseRestartButton { get; internal set; } = null!;
    public Button PauseMenuButton { get; internal set; } = null!;

    // The level-complete panel and its double-coins offer.
    public SceneObject LevelComplete { get; internal set; } = null!;
    public Text levelnocomplete { get; internal set; } = null!;
    public Text ScoreText { get; internal set; } = null!;
    public Text DoubleScoreText { get; internal set; } = null!;
    public Text DoubleScoreText2 { get; internal set; } = null!;
    public SceneObject doubleRewardUI1 { get; internal set; } = null!;
    public SceneObject doubleRewardUI2 { get; internal set; } = null!;
    public SceneObject doubleRewardUI3 { get; internal set; } = null!;
    public Text doubleRewardCoinText { get; internal set; } = null!;
    public Button DoubleCoinsButton { get; internal set; } = null!;
    public Button NextButton { get; internal set; } = null!;
    public Button CompleteRestartButton { get; internal set; } = null!;
    public Button CompleteMenuButton { get; internal set; } = null!;

    // The level-failed panel and its level-skip offer.
    public SceneObject LevelFailed { get; internal set; } = null!;
    public Level.LevelFailReason FailReason { get; internal set; } = null!;
    public Text levelno { get; internal set; } = null!;
    public Text levelno2 { get; internal set; } = null!;
    public Text currentleveltext { get; internal set; } = null!;
    public Text Nextleveltext { get; internal set; } = null!;
    public Text ScoreTextfailed { get; internal set; } = null!;
    public Text ScoreTextfailed2 { get; internal set; } = null!;
    /// <summary>The skip offer that its countdown closes.</summary>
    public SceneObject SkipOffer { get; internal set; } = null!;
    /// <summary>The countdown ring round the skip offer's button: an image filled 0..1.</summary>
    public Image SkipCountdown { get; internal set; } = null!;
    public videotimer SkipTimer { get; internal set; } = null!;
    public SceneObject levelSkipUI1 { get; internal set; } = null!;
    public SceneObject levelSkipUI2 { get; internal set; } = null!;
    public SceneObject levelSkipUI3 { get; internal set; } = null!;
    public Text levelSkipNextBtnText { get; internal set; } = null!;
    public Button SkipButton { get; internal set; } = null!;
    public Button SkipNextButton { get; internal set; } = null!;
    public Button SkipCloseButton { get; internal set; } = null!;
    public Button RetryButton { get; internal set; } = null!;
    public Button FailedMenuButton { get; internal set; } = null!;

    // The time-up panel.
    public SceneObject TimeUp { get; internal set; } = null!;
    public Text Timercurrentleveltext { get; internal set; } = null!;
    public Text Timercurrentlevelplustext { get; internal set; } = null!;
    public Button TimeUpRetryButton { get; internal set; } = null!;
    public Button TimeUpSkipButton { get; internal set; } = null!;
    public Button TimeUpMenuButton { get; internal set; } = null!;

    // The rate-us prompt.
    public SceneObject rateus { get; internal set; } = null!;
    public Button RateButton { get; internal set; } = null!;
    public Button RateLaterButton { get; internal set; } = null!;
    public RateUsDialog RateDialog { get; internal set; } = null!;

    // The loading screens.
    public SceneObject LoadingImage { get; internal set; } = null!;
    public Slider RestartBar { get; internal set; } = null!;
    public Text RestartPercent { get; internal set; } = null!;
    /// <summary>The bar on <see cref="LoadingImage"/>: it loads the flying scene again.</summary>
    public RestartLoadingBar RestartLoader { get; internal set; } = null!;
    public SceneObject Mainmenulaoding { get; internal set; } = null!;
    public Slider MenuBar { get; internal set; } = null!;
    public Text MenuPercent { get; internal set; } = null!;
    /// <summary>The bar on <see cref="Mainmenulaoding"/>: it returns to the main menu.</summary>
    public NextLoadingBar MenuLoader { get; internal set; } = null!;

    // The records: the ring split under the timer and the complete panel's time, par, stars and landing.
    public RingSplitCaption RingSplit { get; internal set; } = null!;
    public FlightRecordCard RecordCard { get; internal set; } = null!;

    /// <summary>The keyboard shortcuts (Escape, P, Enter, C) of this HUD.</summary>
    public HudKeyboard Keyboard { get; internal set; } = null!;
}
