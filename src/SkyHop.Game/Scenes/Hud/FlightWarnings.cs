using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// The one warning banner of the HUD, showing the most pressing of: off the course (turn back, which way, seconds
/// left), the ground too near (sinking toward it, or flying low away from a runway), a stall coming (airspeed down toward lift-off speed in the air), a bank or pitch near rolling over, and the
/// gear still up on the way down to land. The serious ones sound the warning beep.
/// </summary>
public sealed class FlightWarnings : Component
{
    public enum Warning { None, LeftCourse, TooLow, Stall, Bank, Pitch, GearUp }

    public const string TurnBackLeft = "TURN BACK  ←";
    public const string TurnBackRight = "TURN BACK  →";
    public const string TooLowText = "TOO LOW!  PULL UP";
    public const string StallText = "STALL!  LOWER THE NOSE";
    public const string BankText = "TOO STEEP!  LEVEL THE WINGS";
    public const string PitchText = "TOO STEEP!  LEVEL THE NOSE";
    public const string GearText = "GEAR UP!  PRESS G TO LOWER IT";

    /// <summary>Airspeed, m/s, under which the stall warning sounds in the air: a little above lift-off speed.</summary>
    public float stallSpeed = 26f;
    /// <summary>Height above the ground, metres, under which there is no stall warning (take-off, the float to land).</summary>
    public float stallFloor = 10f;
    /// <summary>Bank and pitch, degrees, past which the aircraft is near rolling over.</summary>
    public float bankLimit = 60f;
    public float pitchLimit = 30f;
    /// <summary>
    /// Heights, metres, and sink rates, m/s, under and over which the ground is coming up too fast (not on the way to
    /// land): a slow sink close down, or a fast one (a held turn, a dive) a little higher.
    /// </summary>
    public float lowHeight = 35f;
    public float lowSink = 2.5f;
    public float diveHeight = 70f;
    public float diveSink = 6f;
    /// <summary>
    /// Metres between the wheels and the ground under which the aircraft is too low even in level flight, anywhere
    /// but near a runway (see <see cref="RunwayZones"/>), where that is taking off or landing.
    /// </summary>
    public float floorHeight = 12f;
    /// <summary>Metres between the wheels and the ground under which the aircraft counts as rolling.</summary>
    public float groundGap = 1.5f;
    /// <summary>Height, metres, under which the gear should be down on the way to land.</summary>
    public float gearHeight = 80f;

    public CourseGuide? guide;
    public SceneObject? banner;
    public Image? face;
    public Text? caption;
    public Text? seconds;
    public AudioSource? beep;

    public Warning Current { get; private set; }

    private readonly FlownAircraft _aircraft = new();
    private readonly RunwayZones _runways = new();
    private Warning _shown = (Warning)(-1);

    protected override void OnFrame()
    {
        var now = Judge();
        Current = now;
        Show(now);
        bool loud = now is Warning.LeftCourse or Warning.TooLow or Warning.Stall or Warning.Bank or Warning.Pitch;
        if (beep is null) return;
        if (loud && !beep.IsPlaying) beep.Play();
        else if (!loud && beep.IsPlaying) beep.Stop();
    }

    protected override void OnDeactivated()
    {
        if (beep is { IsPlaying: true }) beep.Stop();
    }

    private Warning Judge()
    {
        if (!_aircraft.Find(Engine) || _aircraft.Body!.IsKinematic) return Warning.None;
        var plane = _aircraft.Plane!;
        if (plane.GetComponent<playerContrils>() is { FlightEnded: true }) return Warning.None;
        var model = _aircraft.Model!;
        if (plane.GetComponent<BoundaryWatch>() is { Outside: true } edge)
        {
            if (seconds is not null) seconds.Content = NumberTexts.Of((int)MathF.Ceiling(edge.SecondsLeft));
            if (caption is not null) caption.Content = edge.TurnBack < 0 ? TurnBackLeft : TurnBackRight;
            return Warning.LeftCourse;
        }
        float height = model.Altitude;
        bool landing = guide is { Landing: true };
        float sink = -_aircraft.Body.Velocity.Y;
        // On its wheels (the take-off roll, settling onto the gear) the aircraft is down already.
        float clearance = height - Art.AircraftSize.WheelDepthOf(plane);
        bool rolling = clearance < groundGap;
        bool sinking = height < lowHeight && sink > lowSink || height < diveHeight && sink > diveSink;
        if (!landing && !rolling && (sinking || clearance < floorHeight && !_runways.Near(Engine, plane.Transform.Position))) return Warning.TooLow;
        if (height > stallFloor && model.ForwardSpeed < stallSpeed) return Warning.Stall;
        if (MathF.Abs(model.RollAngle) * Rotation.Rad2Deg > bankLimit) return Warning.Bank;
        if (MathF.Abs(model.PitchAngle) * Rotation.Rad2Deg > pitchLimit) return Warning.Pitch;
        if (landing && height < gearHeight && plane.GetComponent<LandingGear>() is { Down: false }) return Warning.GearUp;
        return Warning.None;
    }

    private void Show(Warning w)
    {
        if (w == _shown) return;
        _shown = w;
        banner?.SetActive(w != Warning.None);
        seconds?.Object.SetActive(w == Warning.LeftCourse);
        var colour = w is Warning.Bank or Warning.Pitch or Warning.GearUp ? HudPalette.Warning : HudPalette.Danger;
        if (face is not null) face.Color = colour;
        if (caption is null) return;
        caption.Color = HudUi.TextOn(colour);
        if (seconds is not null) seconds.Color = caption.Color;
        switch (w)
        {
            case Warning.TooLow: caption.Content = TooLowText; break;
            case Warning.Stall: caption.Content = StallText; break;
            case Warning.Bank: caption.Content = BankText; break;
            case Warning.Pitch: caption.Content = PitchText; break;
            case Warning.GearUp: caption.Content = GearText; break;
        }
    }
}
