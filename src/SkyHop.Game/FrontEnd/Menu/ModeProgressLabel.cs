using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>How many of a mode's ten levels the saved progress has opened ("3 / 10 OPEN"), read when the label is shown.</summary>
public sealed class ModeProgressLabel : Component
{
    public const int Levels = 10;

    /// <summary>The mode's progress key: "un_lock", "un_lock_Night" or "un_lock_Rain".</summary>
    public string key = "un_lock";
    public Text? label;

    protected override void OnActivated() => label!.Content = Text(Engine.Prefs.GetInt(key));

    /// <summary>The open count as the lock images show it: at least level 1, at most all ten.</summary>
    public static string Text(int unlocked) => $"{System.Math.Clamp(unlocked, 1, Levels)} / {Levels} OPEN";
}
