using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Flight;

/// <summary>
/// A second finish handler on an aircraft: holds the body still while the throttle is closed, and turns a terrain
/// contact into the game-over panel and a parking contact into a completed level, each 1.5 s later.
/// </summary>
public class Pointer : CrashSequence
{
    /// <summary>The throttle, 0..1.</summary>
    public Scrollbar? Slider;
    /// <summary>True once the body was held still at zero throttle.</summary>
    public bool onetime;

    /// <summary>Throttle above which a held body is released.</summary>
    public const double ReleaseThrottle = 0.1;

    /// <summary>Set when an ending froze the body: the throttle must not set a finished aircraft moving again.</summary>
    private bool finished;

    protected override void OnStart()
    {
        body = GetComponent<Rigidbody>();
        base.OnStart();
    }

    protected override void OnFrame()
    {
        if (Slider!.Value <= 0f && !onetime)
        {
            onetime = true;
            body!.IsKinematic = true;
        }
        if ((double)Slider.Value > ReleaseThrottle && onetime && !finished) body!.IsKinematic = false;
    }

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (other.Tag == Tags.Terrain) StartRoutine(Crash());
        else if (other.Tag == Tags.Parking) StartRoutine(Land());
    }

    private IEnumerator<Wait> Crash()
    {
        Engine.Log.Info("Collision Detected");
        dead = true;
        explosion!.SetActive(true);
        yield return Wait.Seconds(EndingDelay);
        Freeze();
        CrashEnding.ShowGameOver(gameover, time, Play_panal);
    }

    private IEnumerator<Wait> Land()
    {
        Engine.Log.Info("Collision Detected");
        yield return Wait.Seconds(EndingDelay);
        Engine.Log.Info("Collision Detected");
        Freeze();
        panal!.levelcomplete();
        time!.Enabled = false;
        Play_panal!.SetActive(false);
    }

    private void Freeze()
    {
        finished = true;
        body!.IsKinematic = true;
    }
}
