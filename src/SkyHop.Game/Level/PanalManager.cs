using SkyHop.Game.Flight;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Level;

/// <summary>
/// The level manager of a flying scene, on the object "GameManager": sets the saved level up, pauses and resumes it,
/// decides and pays its outcome, offers the rewarded videos, and restarts it or moves on. Every attempt at a level
/// loads the scene anew, so each starts with a fresh manager. The fields are scene references set by the scene builder;
/// a missing one ends the handler at the step that needs it.
/// </summary>
public partial class PanalManager : Component
{
    /// <summary>Name of the scene object that carries the manager.</summary>
    public const string ObjectName = "GameManager";

    public bool pause = true;
    public bool resume;
    public SceneObject? Play_panal;
    public SceneObject? Mainmenulaoding;
    public SceneObject? pausemenu_panal;
    public SceneObject? TimeUp;
    public SceneObject? LevelFailed;
    public SceneObject? LevelComplete;
    public SceneObject? levelSkipUI1, levelSkipUI2, levelSkipUI3;
    public SceneObject? doubleRewardUI1, doubleRewardUI2, doubleRewardUI3;
    public Text? levelSkipNextBtnText;
    public Text? doubleRewardCoinText;
    public SceneObject? LoadingImage;
    /// <summary>The level timer that the per-frame time-up check reads.</summary>
    public Timer? gameTime;
    public int level_loaded;
    /// <summary>Stage number; only 1 lets a completion open the next level and show the complete panel.</summary>
    public int stage;
    /// <summary>The progress key a completion raises: "un_lock" in the Day scene, "un_lock_Night" and "un_lock_Rain" in the others.</summary>
    public string unlockKey = ProgressKeys.Day;
    public SceneObject? level_1, level_2, level_3, level_4, level_5, level_6, level_7, level_8, level_9, level_10;
    /// <summary>The timer found by the tag "Timer" at scene start; switched off on completion.</summary>
    public Timer? time;
    public NextLoadingBar? nextBar;
    /// <summary>Coins earned in this attempt.</summary>
    public int scorepoint;
    public Text? ScoreText;
    public Text? DoubleScoreText, DoubleScoreText2;
    public Text? currentleveltext;
    public Text? Timercurrentleveltext, Timercurrentlevelplustext;
    public Text? Nextleveltext;
    public Text? pausecurrentleveltext, pausescoreleveltext;
    public SceneObject? videoadnotavailbe, videoadearned, WatchVideodisable, WatchlooseVideoloosepanel, videoadnotavailbelose;
    public Text? ScoreTextplay;
    public Text? ScoreTextfailed, ScoreTextfailed2;
    public Text? timeup;
    public int car;
    /// <summary>The scene's background music; its volume is the saved "CurVol".</summary>
    public AudioSource? source;
    public SmoothFollow? cam;
    /// <summary>The aircraft's engine sound, stopped and started with play.</summary>
    public EngineHum? planeAudio;
    /// <summary>The aircraft being flown; scene start replaces it with the chosen one.</summary>
    public SceneObject? aircraft;
    public SceneObject? Cargo, White, Blue;
    public static bool AfterNext;
    public Text? levelno, levelno2;
    public Text? levelnocomplete;
    public SceneObject? offkrnahaina;
    public Transform? position, position2, position3, position4, position5, position6, position7, position8;
    /// <summary>A ninth start point: the Night and Rain courses take off from nine runways besides level 1's.</summary>
    public Transform? position9;
    public SkyMaterial? skybox1, skybox2, skybox3;
    public SceneObject? ground;
    public SceneObject? rain;
    public SceneObject? rateus;
    /// <summary>The aircraft body frozen when the failed panel opens.</summary>
    public SceneObject? crft;
    /// <summary>The manager activated last, kept across scene loads.</summary>
    public static PanalManager? Instance;
    public bool resttart_first;
    public bool rectads;
    public SceneObject[] position_1 = [];
    public PlayLoadingBar? bar;
    public SceneObject[] mainCar = [];
    public int i;
    public SceneObject? tilt;
    public SceneObject? joystick;
    public SceneObject? control_panel;
    public SceneObject? gear_indicates;
    /// <summary>The scene's level table: the Day one unless the scene brings its own mode's.</summary>
    public LevelTable levelTable = LevelTable.Day;

    private int SavedLevel => Engine.Prefs.GetInt(PrefKeys.Level);

    /// <summary>Forgets the class-wide values; tests share the process.</summary>
    internal static void Reset()
    {
        Instance = null;
        AfterNext = false;
    }
}
