using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Flight;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// One flyable aircraft of a flying scene: the model, its rigid body (kinematic until the throttle opens), the flight
/// model and stick mapping, the contact rules, the crash sequence and wall probe, the collider group "colliders" and
/// the explosion, its shadow, and its navigation lights, strobe and landing light when the stage's light is poor.
/// Built switched off; the level
/// manager switches on the one the player chose.
/// </summary>
public static class FlyingAircraftBuilder
{
    /// <summary>The collision box: wingspan, height, length in metres, its top this far above the aircraft's origin.</summary>
    public static readonly Vector3 BodySize = new(9f, 1.2f, 7f);
    private const float BodyTop = 0.6f;

    /// <summary>Bank and pitch angles, degrees, that a full tilt (the pad's stick, mouse aim, the demo pilot) asks for.</summary>
    public const float TiltBankAngle = 45f;
    public const float TiltPitchAngle = 20f;

    /// <summary>Bank, degrees, that a held arrow key asks for: a turn a person can stop where they want.</summary>
    public const float KeyBankAngle = 35f;

    public static SceneObject Build(Engine engine, AircraftModel model, Vector3 position, float heading, FlyingHudRefs hud, Level.PanalManager manager, AudioSource pickupSound, bool lights = false, float shadowOpacity = AircraftShadow.DefaultOpacity, float steeringAssist = 0f)
    {
        var art = AircraftArt.Build(engine, model);
        var plane = art.Root;
        plane.Tag = Tags.Player;
        plane.Transform.Position = position;
        plane.Transform.Rotation = Platform.Math.Rotation.FromEuler(0f, heading, 0f);
        // Measured, and outlined for the shadow, while the object holds only the model's own meshes.
        AircraftSize.Measure(plane);
        var shadow = AircraftShadow.Build(engine, art, shadowOpacity);
        if (lights) AircraftLights.Build(engine, art);
        var landingLight = lights ? LandingLight.Build(engine, art) : null;

        // The box reaches down to the wheels, so the aircraft rests on its gear.
        var colliders = engine.CreateObject("colliders", plane);
        float height = BodyTop + art.GroundClearance;
        colliders.Transform.LocalPosition = new Vector3(0f, BodyTop - height / 2f, 0f);
        colliders.AddComponent<BoxCollider>(c => c.Size = BodySize with { Y = height });

        var explosion = ExplosionEffect.Build(engine, plane, Vector3.Zero).Object;
        var blast = explosion.AddComponent<AudioSource>(a => a.Clip = ClipLibrary.Explosion);
        explosion.AddComponent<CrashFeedback>(c => c.blast = blast);

        var tuning = AircraftTuning.For(model);
        var body = plane.AddComponent<Rigidbody>(b => { tuning.ApplyTo(b); b.IsKinematic = true; });
        shadow.CastPast = body;
        if (landingLight is not null) landingLight.CastPast = body;
        plane.AddComponent<AeroplaneController>(m => tuning.ApplyTo(m));
        var assist = plane.AddComponent<SteeringAssist>(a => { a.strength = steeringAssist; a.guide = hud.Guide; });
        plane.AddComponent<AeroplaneUserControl4Axis>(u =>
        {
            u.assist = assist;
            // A full tilt asks for a firm turn or climb a player can hold, not a roll onto a wingtip.
            u.maxRollAngle = TiltBankAngle;
            u.maxPitchAngle = TiltPitchAngle;
        });
        plane.AddComponent<playerContrils>(p =>
        {
            p.explosion = explosion;
            p.colliders = colliders;
            p.speed_text = hud.speed_text;
            p.gear_down = hud.gear_down;
            p.auddi = pickupSound;
            p.failReason = hud.FailReason;
        });
        plane.AddComponent<TiltKeyFeel>(k => k.bankReach = KeyBankAngle / TiltBankAngle);
        plane.AddComponent<PlayerKeys>();
        plane.AddComponent<MouseAim>();
        plane.AddComponent<PitchTrim>();
        plane.AddComponent<HardTouchdown>();
        plane.AddComponent<LandingGear>(g =>
        {
            g.gear = art.LandingGear;
            g.retractLift = art.GroundClearance * 0.6f;
            tuning.ApplyTo(g);
        });
        plane.AddComponent<BoundaryWatch>(w => w.failReason = hud.FailReason);
        plane.AddComponent<PlaneCrashed>(c =>
        {
            c.body = body;
            c.explosion = explosion;
            c.gameover = manager.LevelFailed;
            c.Play_panal = manager.Play_panal;
            c.failReason = hud.FailReason;
        });
        plane.AddComponent<AirplaneCollision>();
        plane.SetActive(false);
        return plane;
    }
}
