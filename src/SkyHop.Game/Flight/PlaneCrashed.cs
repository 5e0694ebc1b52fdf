using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>
/// On the aircraft: flying into a volume tagged "Crash" sets off the explosion at once and, 1.5 s later, freezes
/// the aircraft, puts up the game-over panel, stops the level timer and freezes time. The sequence cannot be cancelled.
/// </summary>
public class PlaneCrashed : CrashSequence
{
    // Every ring and coin flown through lands here too: only a crash starts the (allocated) sequence.
    protected override void OnTriggerEntered(SceneObject other)
    {
        Engine.Log.Info("Collision Detected");
        if (other.Tag == Tags.Crash) StartRoutine(Crash());
    }

    private IEnumerator<Wait> Crash()
    {
        dead = true;
        failReason?.Report(Level.LevelFailReason.HitMast);
        explosion!.SetActive(true);
        yield return Wait.Seconds(EndingDelay);
        body!.IsKinematic = true;
        CrashEnding.ShowGameOver(gameover, time, Play_panal);
        Engine.Time.TimeScale = 0f;
    }
}
