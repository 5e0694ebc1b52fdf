using SkyHop.Platform.Core;

namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>
/// Sits on a level button: while the level's lock image is shown the button does not lead on but says how to open
/// the level; otherwise it runs the level's handler.
/// </summary>
public sealed class LockedLevelGate : Component
{
    public SceneObject? lockImage;
    public LockedLevelNotice? notice;
    /// <summary>The mode's name as the player reads it ("Day", "Night", "Rain").</summary>
    public string modeName = "Day";
    public int level = 1;
    /// <summary>The level selection's handler of this button.</summary>
    public Action? open;

    public bool Locked => lockImage is { ActiveInHierarchy: true };

    /// <summary>Button: lead on, or explain the lock.</summary>
    public void Press()
    {
        if (Locked) notice?.Show(HowToOpen(modeName, level));
        else open?.Invoke();
    }

    public static string HowToOpen(string modeName, int level) =>
        $"{modeName} level {level} is locked. Complete {modeName} level {level - 1} to open it.";
}
