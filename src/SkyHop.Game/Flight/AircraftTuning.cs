using SkyHop.Game.Art;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Flight;

/// <summary>The aircraft tuning presets the scene builders use, and how they are put on an aircraft.</summary>
public static class AircraftTuning
{
    /// <summary>
    /// A light arcade plane. The model's forces are sized for a body of about 1 kg, so the mass stays 1 and the rest is
    /// scaled to it: full throttle gives 2 g, drag 0.4/s tops it out near 45 m/s; lift carries the weight from about
    /// 22 m/s and fades out by 60 m/s, so it leaves a 600 m runway in about eight seconds and climbs gently at cruise;
    /// angular drag 0.1/s per m/s damps the tilt scheme's correction to a firm, unwobbly bank.
    /// </summary>
    public static readonly AircraftPreset LightArcade = new(
        Name: "light arcade",
        Mass: 1f,
        Drag: 0.4f,
        AngularDrag: 0.1f,
        MaxEnginePower: 20f,
        Lift: 0.032f,
        ZeroLiftSpeed: 60f,
        RollEffect: 1.5f,
        PitchEffect: 1f,
        YawEffect: 0.2f,
        BankedTurnEffect: 0.5f,
        AerodynamicEffect: 0.04f,
        GearDrag: 0.05f);

    /// <summary>
    /// The cargo plane, the one every player starts with: the light arcade handling itself, the slowest (about 45 m/s)
    /// and the steadiest (a full tilt's bank met with under a degree of overshoot, a let-go bank back in about 1.0 s).
    /// The courses' time limits and the novice pilot's first courses are set on it: a weaker engine or a slower roll
    /// failed the demo pilot's take-off climb and the novice pilot's Night 1.
    /// </summary>
    public static readonly AircraftPreset Cargo = LightArcade with { Name = "cargo" };

    /// <summary>
    /// The sport plane: a fifth lighter, so a body of less inertia answers the same torques quicker, with a third more
    /// roll torque: the quickest roll in the hangar (a let-go bank back in about 0.7 s). Engine and lift shrink with
    /// the mass, so it takes off like the cargo plane and tops out a little faster (about 50 m/s). The extra angular
    /// drag keeps the quicker roll from swinging past level when let go; the turn stays about as tight.
    /// </summary>
    public static readonly AircraftPreset Sport = LightArcade with
    {
        Name = "sport",
        Mass = 0.8f,
        MaxEnginePower = 17.6f,
        Lift = 0.0256f,
        AngularDrag = 0.11f,
        RollEffect = 1.95f,
    };

    /// <summary>
    /// The jet: a cleaner airframe and more thrust, the fastest (about 54 m/s). Its lift holds on to higher speeds, and
    /// is smaller, so it carries the weight from about 25 m/s without lifting it away at cruise. Less angular drag and
    /// a weaker banked-turn yaw leave a turn's rate a little above the cargo plane's (a 90° key turn in about 5.2 s),
    /// so at its speed it sweeps about a tenth wider. A weaker turn still failed the demo pilot on the storm's courses.
    /// </summary>
    public static readonly AircraftPreset Jet = LightArcade with
    {
        Name = "jet",
        Drag = 0.33f,
        MaxEnginePower = 21.5f,
        Lift = 0.022f,
        ZeroLiftSpeed = 80f,
        AngularDrag = 0.085f,
        BankedTurnEffect = 0.46f,
    };

    /// <summary>How each of the garage's aircraft flies.</summary>
    public static AircraftPreset For(AircraftModel model) => model switch
    {
        AircraftModel.Cargo => Cargo,
        AircraftModel.White => Sport,
        _ => Jet,
    };

    /// <summary>
    /// Sets the body's mass and drag, the clean airframe's (the gear adds its own while down); do it before the scene
    /// starts, since the model takes the drag as its base then.
    /// </summary>
    public static void ApplyTo(this AircraftPreset preset, Rigidbody body)
    {
        body.Mass = preset.Mass;
        body.Drag = preset.Drag - preset.GearDrag;
        body.AngularDrag = preset.AngularDrag;
    }

    public static void ApplyTo(this AircraftPreset preset, LandingGear gear) => gear.extraDrag = preset.GearDrag;

    public static void ApplyTo(this AircraftPreset preset, AeroplaneController model)
    {
        model.m_MaxEnginePower = preset.MaxEnginePower;
        model.m_Lift = preset.Lift;
        model.m_ZeroLiftSpeed = preset.ZeroLiftSpeed;
        model.m_RollEffect = preset.RollEffect;
        model.m_PitchEffect = preset.PitchEffect;
        model.m_YawEffect = preset.YawEffect;
        model.m_BankedTurnEffect = preset.BankedTurnEffect;
        model.m_AerodynamicEffect = preset.AerodynamicEffect;
    }
}
