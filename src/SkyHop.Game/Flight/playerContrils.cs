using SkyHop.Game.Level;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.UI;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.Flight;

/// <summary>
/// The aircraft's contact rules: terrain fails the level, checkpoints are collected, the parking zone ends the level
/// (a success only with every checkpoint collected), coins pay at once. Outcomes go to the level manager; it decides
/// panels and coins. The body is handed to physics once the throttle opens.
/// </summary>
public class playerContrils : Component
{
    public SceneObject? explosion;
    /// <summary>The aircraft's rigid body, taken from this object at scene start.</summary>
    public Rigidbody? body;
    /// <summary>The aircraft's collider group; switched off when the flight ends so no further contacts arrive.</summary>
    public SceneObject? colliders;
    /// <summary>The level manager on the object named "GameManager", taken at scene start.</summary>
    public PanalManager? manager;
    /// <summary>The throttle on the object named "Throttle", taken at scene start; 0..1.</summary>
    public Scrollbar? is_inputScrol;
    public SceneObject? speed_text;
    /// <summary>The coin hidden by the last pick-up.</summary>
    public SceneObject? coins;
    /// <summary>Checkpoints still to fly through, gathered at scene start and on parking.</summary>
    public SceneObject[] find = [];
    public SceneObject[] find2 = [];
    public AudioSource? auddi;
    public SceneObject? gear_down;
    /// <summary>True once the on-screen joystick released the body.</summary>
    public bool kanimatic;
    /// <summary>Where the failed panel learns why the flight failed; none in scenes without one.</summary>
    public LevelFailReason? failReason;

    /// <summary>
    /// Set when a terrain contact or parking froze the body: the throttle must not hand a crashed or parked
    /// aircraft back to physics.
    /// </summary>
    private bool flightEnded;

    protected override void OnStart()
    {
        body = GetComponent<Rigidbody>();
        manager = Engine.Find(PanalManager.ObjectName)?.GetComponent<PanalManager>();
        is_inputScrol = Engine.Find(ObjectNames.Throttle)?.GetComponent<Scrollbar>();
        GatherCheckpoints();
    }

    protected override void OnFrame()
    {
        if (is_inputScrol!.Value > 0f && !kanimatic && !flightEnded) body!.IsKinematic = false;
    }

    /// <summary>Bound to the on-screen joystick: releases the body the first time.</summary>
    public void click_joystick()
    {
        if (kanimatic) return;
        kanimatic = true;
        if (!flightEnded) body!.IsKinematic = false;
    }

    /// <summary>Ends the landing-gear prompt; called 5 s after it appeared.</summary>
    public void gear_()
    {
        Engine.Prefs.SetInt(PrefKeys.FirstTimeDown, 1);
        gear_down!.SetActive(false);
    }

    protected override void OnCollisionBegan(SceneObject other)
    {
        Engine.Log.Info("collision");
        if (other.Tag != Tags.Terrain) return;
        failReason?.Report(LevelFailReason.HitGround);
        Freeze();
        explosion!.SetActive(true);
        colliders!.SetActive(false);
        manager!.levelFailedPanel();
    }

    protected override void OnTriggerEntered(SceneObject other)
    {
        switch (other.Tag)
        {
            case Tags.Terrain: CrashOnGround(); break;
            case Tags.Checkpoint: PassCheckpoint(other); break;
            case Tags.LastCheckpoint: PassFinalCheckpoint(other); break;
            case Tags.Parking: Park(); break;
            case Tags.Point: PickUpCoin(other); break;
        }
    }

    /// <summary>The aircraft hit the ground: it blows up and the level fails. Also what a hard touchdown on a runway comes to.</summary>
    public void CrashOnGround()
    {
        if (flightEnded) return;
        failReason?.Report(LevelFailReason.HitGround);
        Freeze();
        explosion!.SetActive(true);
        manager!.levelFailedPanel();
        colliders!.SetActive(false);
    }

    private void PassCheckpoint(SceneObject checkpoint)
    {
        checkpoint.GetComponent<ColorControl>()!.changecolor();
        auddi!.Play();
        Engine.Remove(checkpoint);
    }

    private void PassFinalCheckpoint(SceneObject checkpoint)
    {
        checkpoint.GetComponent<ColorControl>()!.changecolor();
        speed_text!.SetActive(true);
        if (!Engine.Prefs.HasKey(PrefKeys.FirstTimeDown) && Engine.Prefs.GetInt(PrefKeys.Level) == 1)
        {
            gear_down!.SetActive(true);
            Invoke(nameof(gear_), 5f);
        }
        auddi!.Play();
        Engine.Remove(checkpoint);
    }

    private void Park()
    {
        GatherCheckpoints();
        if (find.Length > 0 || find2.Length > 0)
        {
            failReason?.Report(LevelFailReason.ParkedEarly);
            manager!.levelFailedPanel();
        }
        else manager!.levelcomplete();
        Freeze();
        colliders!.SetActive(false);
    }

    private void PickUpCoin(SceneObject coin)
    {
        // The touched coin goes, not merely the first one a tag look-up finds: with two coins up, hiding the
        // other one would lose it and leave this one to be paid again.
        coins = coin;
        coin.SetActive(false);
        manager!.scorAdd();
        auddi!.Play();
    }

    /// <summary>True once a crash or parking ended the flight.</summary>
    public bool FlightEnded => flightEnded;

    private void Freeze()
    {
        flightEnded = true;
        body!.IsKinematic = true;
    }

    /// <summary>The checkpoints still in play, logged 1..n per kind.</summary>
    private void GatherCheckpoints()
    {
        find = StillInPlay(Tags.Checkpoint);
        find2 = StillInPlay(Tags.LastCheckpoint);
        for (int i = 1; i <= find.Length; i++) Engine.Log.Info(i.ToString());
        for (int i = 1; i <= find2.Length; i++) Engine.Log.Info(i.ToString());
    }

    /// <summary>
    /// Active objects with the tag, less those collected this frame: their removal only happens at the end of the
    /// frame, and a checkpoint collected in the same step as parking must not count as missed.
    /// </summary>
    private SceneObject[] StillInPlay(string tag) =>
        Array.FindAll(Engine.FindAllWithTag(tag), o => !o.IsRemovalPending);
}
