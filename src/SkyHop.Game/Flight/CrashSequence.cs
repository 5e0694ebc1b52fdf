using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using Timer = SkyHop.Game.Level.Timer;

namespace SkyHop.Game.Flight;

/// <summary>The scene references that the aircraft's timed endings share; the level timer and the player are found at scene start.</summary>
public abstract class CrashSequence : Component
{
    public SceneObject? canvas;
    /// <summary>The aircraft's rigid body; frozen when the ending completes.</summary>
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
    /// <summary>The in-flight control panel, hidden when the ending completes.</summary>
    public SceneObject? Play_panal;
    /// <summary>Where the failed panel learns why the flight failed; none in scenes without one.</summary>
    public LevelFailReason? failReason;

    /// <summary>Seconds of scaled time between the contact and the ending.</summary>
    public const float EndingDelay = 1.5f;

    protected override void OnStart()
    {
        time = Engine.FindWithTag(Tags.Timer)?.GetComponent<Timer>();
        Player = Engine.FindWithTag(Tags.Player);
    }
}
