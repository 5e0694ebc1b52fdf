using SkyHop.Platform.Storage;

namespace SkyHop.Game;

/// <summary>
/// The keys of the saved preferences, exactly as they are stored: one place, so a misspelt key does not compile.
/// The three progress keys are here too; <c>Level.ProgressKeys</c> picks one by stage.
/// </summary>
public static class PrefKeys
{
    /// <summary>The level to fly (1..10) in the chosen mode.</summary>
    public const string Level = "level";
    public const string CurrentLevel = "Current_Level";
    /// <summary>Build index of the flying scene the menu returns to its level list for.</summary>
    public const string LevelNext = "levelNext";
    /// <summary>Highest open level of Day, Night and Rain.</summary>
    public const string UnlockDay = "un_lock";
    public const string UnlockNight = "un_lock_Night";
    public const string UnlockRain = "un_lock_Rain";
    /// <summary>The coin balance.</summary>
    public const string TotalScore = "totalScore";
    /// <summary>The control scheme: 0 tilt, 1 on-screen stick.</summary>
    public const string ControlSelect = "control_select";
    /// <summary>1 while the tilt scheme is steered by the mouse pointer (mouse aim), else 0.</summary>
    public const string MouseAim = "mouseAim";
    /// <summary>The game's own: 0 easy, 1 normal (also when absent), 2 hard (see Level/Difficulty).</summary>
    public const string Difficulty = "difficulty";
    /// <summary>1 once the scheme's one-time scene reload has happened.</summary>
    public const string FromTelt = "fromtelt";
    /// <summary>The aircraft flown (0..2), the one the garage shows, and what is bought.</summary>
    public const string TruckSelected = "truckSelected";
    public const string Loop = "loop";
    public const string Buy = "buy";
    public const string Buy2 = "buy2";
    public const string Plane1 = "plane1";
    public const string Plane2 = "plane2";
    /// <summary>Music and effects volume, 0..1.</summary>
    public const string MusicVolume = "CurVol";
    public const string EffectsVolume = "CurVol1";
    /// <summary>The older music volume key the menu's music source still reads.</summary>
    public const string Musicvolume = "musicvolume";
    /// <summary>One-time notices and prompts.</summary>
    public const string Privacy = "privacy";
    public const string FirstTime = "firsttime";
    public const string FirstTimeDown = "firsttimedown";
    public const string First50 = "first50";
    public const string Rate = "rate";
    public const string Abc = "abc";
    public const string BackFromGame = "BackFromGame";
    /// <summary>0 hides the ghost of the best flight; absent or 1 shows it.</summary>
    public const string ShowGhost = "showGhost";
    /// <summary>The game's own: 1 once the first flight's lessons were flown to the end or skipped.</summary>
    public const string FirstFlight = "firstFlightDone";
    /// <summary>The window's frame-rate cap (see <see cref="FrameRateSetting"/>).</summary>
    public const string FrameRate = "frameRate";
    /// <summary>The player's settings beyond the sound (see FrontEnd/Settings/PlayerSettings).</summary>
    public const string Fullscreen = "fullscreen";
    public const string WindowWidth = "windowWidth";
    public const string WindowHeight = "windowHeight";
    public const string VSync = "vsync";
    public const string AntiAliasing = "antiAliasing";
    public const string ViewDistance = "viewDistance";
    public const string TextSize = "textSize";
    public const string InvertPitch = "invertPitch";
    public const string StickDeadZone = "stickDeadZone";
    /// <summary>1 shows the developers' tools (the ad test panel) as --dev does.</summary>
    public const string Developer = "developer";
    // The player's keys and pad buttons are saved one per action, under names the action map makes from its table
    // ("keyTiltThrottleUp", "keyGear", "padGear"): see FrontEnd/Settings/Keys/ActionBinding.

    /// <summary>Every key above and the kind it holds: the three volumes are floats, everything else whole numbers.</summary>
    public static IReadOnlyDictionary<string, PreferenceKind> Kinds { get; } = KindsOf(
        [Level, CurrentLevel, LevelNext, UnlockDay, UnlockNight, UnlockRain, TotalScore, ControlSelect, FromTelt, TruckSelected,
         Loop, Buy, Buy2, Plane1, Plane2, Privacy, FirstTime, FirstTimeDown, First50, Rate, Abc, BackFromGame, FrameRate,
         Fullscreen, WindowWidth, WindowHeight, VSync, AntiAliasing, ViewDistance, TextSize, InvertPitch, StickDeadZone, Developer,
         ShowGhost, FirstFlight, MouseAim, Difficulty],
        [MusicVolume, EffectsVolume, Musicvolume]);

    private static Dictionary<string, PreferenceKind> KindsOf(string[] ints, string[] floats)
    {
        var kinds = new Dictionary<string, PreferenceKind>(StringComparer.Ordinal);
        foreach (string key in ints) kinds.Add(key, PreferenceKind.Int);
        foreach (string key in floats) kinds.Add(key, PreferenceKind.Float);
        return kinds;
    }
}
