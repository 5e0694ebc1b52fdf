using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Game.Scenes.Menu.Showroom;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

/// <summary>Everything the menu builder makes that the components are given or the buttons are bound to.</summary>
public sealed class MenuRefs
{
    public required Canvas Screens;
    public required Canvas TopBar;
    public required Canvas Dialogs;
    public required Canvas Loading;

    public AudioSource Music = null!, Click = null!;

    public SceneObject FirstPanel = null!;
    public Text ScoreText = null!;
    public Button PlayButton = null!, GarageButton = null!, FreeCoinsButton = null!, SettingsButton = null!,
        RateButton = null!, MoreButton = null!, PrivacyButton = null!, ExitButton = null!;

    public SceneObject RecordPanel = null!;
    public Button RecordsButton = null!, RecordBackButton = null!;

    public SceneObject StagePanel = null!;
    public Button DayButton = null!, NightButton = null!, RainButton = null!, StageBackButton = null!;

    public LevelPanelRefs Day = null!, Night = null!, Rain = null!;

    public GarageRefs Garage = null!;

    public SceneObject ControlPanel = null!;
    public Button TiltButton = null!, MouseAimButton = null!, JoystickButton = null!, ControlBackButton = null!;

    public SceneObject SettingsPanel = null!;
    public Slider MusicSlider = null!, SoundSlider = null!;
    public Text MusicPercent = null!, SoundPercent = null!;
    public SceneObject MusicCheck = null!, SoundCheck = null!;
    public Button SoundTestButton = null!, SettingsCloseButton = null!, FrameRateButton = null!;

    public SceneObject RatePanel = null!, MorePanel = null!, VideoPanel = null!, PrivacyPanel = null!, ExitPanel = null!;
    public Button RateNowButton = null!, RateLaterButton = null!, MoreOpenButton = null!, MoreCloseButton = null!,
        WatchButton = null!, VideoCloseButton = null!, PrivacyReadButton = null!, PrivacyCloseButton = null!,
        QuitButton = null!, StayButton = null!;

    public SceneObject RewardSuccess = null!, RewardFail = null!, WelcomePanel = null!;
    public Button RewardSuccessOk = null!, RewardFailOk = null!, WelcomeOk = null!;

    public LoadingScreenRefs DayLoading = null!, NightLoading = null!, RainLoading = null!;

    /// <summary>Each shown panel with the button the keyboard starts on, top-most first.</summary>
    public readonly List<(SceneObject Panel, Button Button)> FocusStarts = new();
}

/// <summary>One mode's level panel: the panel, its ten buttons, the locks of levels 2 to 10 and (Day) the markers.</summary>
public sealed class LevelPanelRefs
{
    public required SceneObject Panel;
    public required Button[] Buttons;
    public required SceneObject[] Locks;
    public required SceneObject[] Markers;
    public required SceneObject Hint;
    public required Button BackButton;
    public required LockedLevelNotice Notice;
}

/// <summary>A loading screen into one flying scene.</summary>
public sealed record LoadingScreenRefs(SceneObject Screen, Image Fill, Text Caption);
