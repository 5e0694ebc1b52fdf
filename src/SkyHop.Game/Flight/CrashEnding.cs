using SkyHop.Platform.Core;
using Timer = SkyHop.Game.Level.Timer;

namespace SkyHop.Game.Flight;

/// <summary>The last step that the aircraft's crash sequences share.</summary>
public static class CrashEnding
{
    /// <summary>The game-over panel replaces the flight controls, and the level clock stops where it is.</summary>
    public static void ShowGameOver(SceneObject? gameover, Timer? time, SceneObject? playPanel)
    {
        gameover!.SetActive(true);
        time!.Enabled = false;
        playPanel!.SetActive(false);
    }
}
