using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using Timer = SkyHop.Game.Level.Timer;

namespace SkyHop.Game.Flight;

/// <summary>
/// On the aircraft: flying into a volume tagged "Crash" sets off the explosion at once and, 1.5 s later, freezes
/// the aircraft, puts up the game-over panel, stops the level timer and freezes time. The sequence cannot be cancelled.
/// </summary>
public class PlaneCrashed : Component
{
    public SceneObject? canvas;
    /// <summary>The aircraft's rigid body; frozen at the end of the crash.</summary>
    public Rigidbody? body;
    /// <summary>The object tagged "Player", taken at scene start.</summary>
    public SceneObject? Player;
    public bool pickup;
    public PanalManager? panal;
    /// <summary>True once a crash started.</summary>
    public bool dead;
    public SceneObject? explosion;
    public SceneObject? gameover;
    /// <summary>The level timer on the object tagged "Timer", taken at scene start.</summary>
    public Timer? time;
    public SceneObject? Play_panal;

    /// <summary>Seconds of scaled time between the impact and the game-over panel.</summary>
    public const float CrashDelay = 1.5f;

    protected override void OnStart()
    {
        time = Engine.FindWithTag("Timer")?.GetComponent<Timer>();
        Player = Engine.FindWithTag("Player");
    }

    protected override void OnTriggerEntered(SceneObject other) => StartRoutine(Crash(other.Tag));

    private IEnumerator<Wait> Crash(string tag)
    {
        Engine.Log.Info("Collision Detected");
        if (tag != "Crash") yield break;
        dead = true;
        explosion!.SetActive(true);
        yield return Wait.Seconds(CrashDelay);
        body!.IsKinematic = true;
        CrashEnding.ShowGameOver(gameover, time, Play_panal);
        Engine.Time.TimeScale = 0f;
    }
}
