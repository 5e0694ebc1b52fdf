using System.Numerics;
using SkyHop.Platform.Core;
using Timer = SkyHop.Game.Level.Timer;

namespace SkyHop.Game.Flight;

/// <summary>
/// A proximity crash: once armed, the aircraft coming within <see cref="CrashDistance"/> of <see cref="triangle"/>
/// sets off the explosion and, 1.5 s later, the game-over panel with time frozen. Nothing arms it by default;
/// a scene that wants it calls <see cref="Arm"/>.
/// </summary>
public class PlaneCrash : Component
{
    /// <summary>The object tagged "Player", taken at scene start.</summary>
    public SceneObject? Player;
    public SceneObject? triangle;
    public SceneObject? explosion;
    public SceneObject? gameover;
    public Timer? time;
    public SceneObject? Play_panal;
    /// <summary>Last measured distance between the aircraft and <see cref="triangle"/>, metres.</summary>
    public float dist;
    public bool dead;

    /// <summary>Closer than this, metres, is a crash.</summary>
    public const float CrashDistance = 115f;

    private Routine? watch;

    protected override void OnStart() => Player = Engine.FindWithTag(Tags.Player);

    /// <summary>Starts watching the distance, once; later calls change nothing.</summary>
    public void Arm() => watch ??= StartRoutine(WatchDistance());

    private IEnumerator<Wait> WatchDistance()
    {
        while (true)
        {
            dist = Vector3.Distance(Player!.Transform.Position, triangle!.Transform.Position);
            if (dist < CrashDistance) break;
            yield return Wait.NextFrame;
        }
        Engine.Log.Info("Collision Detected");
        dead = true;
        explosion!.SetActive(true);
        yield return Wait.Seconds(CrashSequence.EndingDelay);
        CrashEnding.ShowGameOver(gameover, time, Play_panal);
        Engine.Time.TimeScale = 0f;
    }
}
