using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Tests.Level;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FlightRules;

/// <summary>
/// The game's own flying scene, running, with its flown aircraft switched off for a bare one tagged "Player" (rigid
/// body, a collider group as a child, explosion, speed read-out and gear prompt) that the test gives the rules it
/// checks in place of the level's; the HUD's own "Throttle" lever; and volumes added by the test.
/// Volumes stand on a circle around the aircraft's home point, one bearing each, so flying home → volume → home
/// never sweeps through another volume.
/// </summary>
internal sealed class AircraftCourse : IDisposable
{
    public static readonly Vector3 Home = new(0f, 500f, 0f);
    public static readonly Material Collected = new("collected", Color.White);

    private int _spots;

    public AircraftCourse(int level = 2, bool kinematic = true)
    {
        Level = new FlyingScene();
        Prefs.SetInt("level", level);
        Prefs.SetInt("rate", 1);
        Level.Start();
        var e = Engine;
        // The course is the test's own: the level's group, with its rings and coins, goes with the flown aircraft.
        var m = Level.M;
        m.aircraft!.SetActive(false);
        foreach (var group in new[] { m.level_1, m.level_2, m.level_3, m.level_4, m.level_5, m.level_6, m.level_7, m.level_8, m.level_9, m.level_10 })
            group!.SetActive(false);
        Throttle = e.Find("Throttle")!.GetComponent<Scrollbar>()!;
        PlayPanel = e.CreateObject("Play_panal");
        GameOver = Hidden("gameover");
        Plane = e.CreateObject("Plane");
        Plane.Tag = "Player";
        Plane.Transform.Position = Home;
        // The body comes first: a collider that finds no body when it activates stays static.
        Body = Plane.AddComponent<Rigidbody>(b => { b.IsKinematic = kinematic; b.UseGravity = false; });
        Colliders = e.CreateObject("Colliders", Plane);
        Colliders.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 1f, 2f));
        Explosion = Hidden("explosion");
        SpeedText = Hidden("speed_text");
        GearDown = Hidden("gear_down");
        Pickup = Plane.AddComponent<AudioSource>(s => s.Clip = ClipLibrary.PickupChime);
    }

    public FlyingScene Level { get; }
    public Engine Engine => Level.Engine;
    public Platform.Storage.PreferenceStore Prefs => Level.Prefs;
    public SceneObject Plane { get; }
    public SceneObject Colliders { get; }
    public Rigidbody Body { get; }
    public Scrollbar Throttle { get; }
    public SceneObject PlayPanel { get; }
    public SceneObject GameOver { get; }
    public SceneObject Explosion { get; }
    public SceneObject SpeedText { get; }
    public SceneObject GearDown { get; }
    public AudioSource Pickup { get; }

    /// <summary>Puts the contact rules on the aircraft, wired as the scene would.</summary>
    public playerContrils AddContactRules() => Plane.AddComponent<playerContrils>(r =>
    {
        r.explosion = Explosion;
        r.colliders = Colliders;
        r.speed_text = SpeedText;
        r.auddi = Pickup;
        r.gear_down = GearDown;
    });

    /// <summary>A trigger volume with a tag at the next free bearing; checkpoints get their collected look.</summary>
    public SceneObject Volume(string tag, string? name = null)
    {
        double bearing = _spots++ * Math.PI / 8;
        var v = Engine.CreateObject(name ?? tag);
        v.Tag = tag;
        v.Transform.Position = Home + new Vector3((float)Math.Cos(bearing), 0f, (float)Math.Sin(bearing)) * 200f;
        v.AddComponent<BoxCollider>(c => { c.Size = new Vector3(10f, 10f, 10f); c.IsTrigger = true; });
        if (tag is "checkpoint" or "lastcheckpoint")
        {
            v.AddComponent<MeshRenderer>(m => m.SharedMaterial = new Material("ring", Color.Black));
            v.AddComponent<ColorControl>(c => c.material = Collected);
        }
        return v;
    }

    /// <summary>A solid block tagged "Terrain" right below the home point.</summary>
    public SceneObject Ground()
    {
        var g = Engine.CreateObject("Ground");
        g.Tag = "Terrain";
        g.Transform.Position = Home - new Vector3(0f, 6f, 0f);
        g.AddComponent<BoxCollider>(c => c.Size = new Vector3(100f, 2f, 100f));
        return g;
    }

    /// <summary>Flies the aircraft into the volume and lets that step's contacts out.</summary>
    public void FlyInto(SceneObject volume)
    {
        Plane.Transform.Position = volume.Transform.Position;
        Frame();
    }

    /// <summary>Back to the home point, leaving whatever volume the aircraft was in.</summary>
    public void FlyHome()
    {
        Plane.Transform.Position = Home;
        Frame();
    }

    /// <summary>One frame with exactly one physics step.</summary>
    public void Frame() => Engine.Tick(0.02f);

    public void Advance(float seconds) => Level.Test.Advance(seconds);

    private SceneObject Hidden(string name)
    {
        var o = Engine.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    public void Dispose() => Level.Dispose();
}
