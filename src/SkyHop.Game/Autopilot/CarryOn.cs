using SkyHop.Game.Level;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Autopilot;

/// <summary>
/// Lets the demo pilot fly on unattended: after a short pause on the complete panel it presses NEXT, after the last level
/// of a mode it starts level 1 of the next mode (Day, Night, Rain, then Day again), and a failed or timed-out level is
/// tried again. It presses the panels' own buttons, so the level manager does what it does for a player, and closes a
/// full-screen ad as a player would.
/// </summary>
public class CarryOn : Component
{
    /// <summary>Real seconds the pilot looks at a panel before moving on.</summary>
    public float pauseSeconds = 2f;

    private PanalManager? _manager;
    private float _shownFor;
    private bool _pressed;

    /// <summary>The mode flown after the last level of <paramref name="mode"/>.</summary>
    public static string NextMode(string mode) => Modes.After(Modes.FindScene(mode) ?? Modes.All[^1]).SceneName;

    protected override void OnStart()
    {
        _manager = Engine.Find(PanalManager.ObjectName)?.GetComponent<PanalManager>();
        if (_manager is null) Enabled = false;
    }

    protected override void OnFrame()
    {
        if (CloseFullScreenAd()) return;
        var m = _manager!;
        var panel = Shown(m.rateus) ?? Shown(m.LevelComplete) ?? Shown(m.LevelFailed) ?? Shown(m.TimeUp);
        if (panel is null || _pressed)
        {
            _shownFor = 0f;
            return;
        }
        // The panels stop the game clock, so the pause is counted in real time.
        _shownFor += Engine.Time.UnscaledDeltaTime;
        if (_shownFor < pauseSeconds) return;
        _shownFor = 0f;
        string mode = Engine.Scenes.Active.Name;
        if (panel == m.rateus) panel.GetComponent<RateUsDialog>()?.Close();
        else if (panel == m.LevelComplete) MoveOn(m, mode);
        else TryAgain(m, mode);
    }

    /// <summary>
    /// A full-screen ad holds the game still under it until someone closes it: the pilot does, once its close button
    /// shows. True while an ad is up, so nothing under it is pressed meanwhile.
    /// </summary>
    private bool CloseFullScreenAd()
    {
        if (Engine.AdNetwork is not { IsShowingFullScreenAd: true } network) return false;
        if (network.PressFullScreenAdClose()) Engine.Log.Info("Carry-on: closed the full-screen ad.");
        return true;
    }

    private static SceneObject? Shown(SceneObject? panel) => panel is not null && panel.ActiveInHierarchy ? panel : null;

    private void MoveOn(PanalManager m, string mode)
    {
        _pressed = true;
        if (m.level_loaded >= LevelTable.LastLevel)
        {
            string next = NextMode(mode);
            Engine.Log.Info($"Carry-on: {mode} level {m.level_loaded} complete; on to {next} level 1.");
            Engine.Time.TimeScale = 1f;
            Engine.Prefs.SetInt(PrefKeys.Level, 1);
            Engine.Scenes.Load(next);
            return;
        }
        Engine.Log.Info($"Carry-on: {mode} level {m.level_loaded} complete; on to level {m.level_loaded + 1}.");
        (Modes.FindScene(mode) ?? Modes.Day).Next(m);
    }

    private void TryAgain(PanalManager m, string mode)
    {
        _pressed = true;
        Engine.Log.Info($"Carry-on: {mode} level {m.level_loaded} not completed; trying it again.");
        (Modes.FindScene(mode) ?? Modes.Day).Restart(m);
    }
}
