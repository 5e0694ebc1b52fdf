/*
 * Checks how an aircraft's engine power and airspeed become revs, and how those revs reach the one
 * shared hum. Two tests call Revs on a FlightFixture that is never ticked, so their figures come
 * from a single Move. The others build an EngineSoundScene, where Fly alternates Move and Tick,
 * and then read revs, pitch or the number of playing sounds. The hum stays silent until
 * StartEngine is called, so tests that listen for it call that before flying.
 */
using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Tests.Flight;

public class AeroplaneAudioTests
{
    /// <summary>Two floating aircraft, the first switched on, and one shared engine sound that listens to them.</summary>
    private sealed class EngineSoundScene : IDisposable
    {
        /// <summary>
        /// Leaving out the hum or the aircraft list still builds both aircraft, so a test can fly
        /// one while the sound has nothing to drive or nothing to listen to.
        /// </summary>
        public EngineSoundScene(bool withHum = true, bool withAircraft = true)
        {
            SceneObject? a = null, b = null;
            EngineHum? hum = null;
            AeroplaneAudio? audio = null;
            Test = TestEngine.WithScene(e =>
            {
                a = Plane(e, "Cargo");
                b = Plane(e, "White");
                b.SetActive(false);
                var sound = e.CreateObject("Engine sound");
                if (withHum) hum = sound.AddComponent<EngineHum>();
                audio = sound.AddComponent<AeroplaneAudio>(x => x.aircraft = withAircraft ? [a, b] : []);
            });
            (First, Second, Hum, Audio) = (a!, b!, hum, audio!);
        }

        public TestEngine Test { get; }
        public SceneObject First { get; }
        public SceneObject Second { get; }
        public EngineHum? Hum { get; }
        public AeroplaneAudio Audio { get; }
        public AudioSource? Source => Hum?.GetComponent<AudioSource>();

        /// <summary>Holds the throttle of an aircraft open for the given game seconds, one flight-model step per frame.</summary>
        public void Fly(SceneObject plane, float throttleInput, float seconds)
        {
            var model = plane.GetComponent<AeroplaneController>()!;
            // Rounded and not just cut, since 0.02 has no exact float form and a quotient a hair
            // under a whole number would lose a step: 2 s has to give 100.
            for (int i = 0; i < (int)MathF.Round(seconds / 0.02f); i++)
            {
                // Move comes before Tick so that the frame runs on the throttle just set. At the
                // default rate of 0.3 a second, 2 s of full input opens it to 0.6.
                model.Move(0f, 0f, 0f, throttleInput, airBrakes: false);
                Test.Engine.Tick(0.02f);
            }
        }

        private static SceneObject Plane(Engine e, string name)
        {
            var plane = e.CreateObject(name);
            plane.Transform.Position = new Vector3(0, 100, 0);
            plane.AddComponent<BoxCollider>(c => c.Size = new Vector3(8f, 1.5f, 7f));
            plane.AddComponent<Rigidbody>(r => r.UseGravity = false);
            plane.AddComponent<AeroplaneController>();
            return plane;
        }

        public void Dispose() => Test.Dispose();
    }

    /// <summary>
    /// Airspeed adds at most a quarter of the revs, reached at 60 m/s and capped there, so half
    /// throttle at rest gives 0.5 × 0.75 = 0.375.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.375f)]   // three quarters of the revs come from engine power
    [InlineData(1f, 0f, 0.75f)]
    [InlineData(0f, 60f, 0.25f)]     // gliding at top speed: the prop wind-mills
    [InlineData(1f, 60f, 1f)]
    [InlineData(1f, 500f, 1f)]       // a dive past top speed cannot over-rev
    public void Revs_come_from_engine_power_and_airspeed(float throttle, float forwardSpeed, float expected)
    {
        using var f = new FlightFixture();
        // A fast throttle lever, so one step moves it to the asked setting.
        f.Model.m_ThrottleChangeSpeed = 1f / 0.02f;
        f.Body.Velocity = new Vector3(0, 0, forwardSpeed);
        f.Model.Move(0f, 0f, 0f, throttle, airBrakes: false);
        var audio = f.Model.Object.AddComponent<AeroplaneAudio>();

        Assert.Equal(throttle, f.Model.Throttle, 4);
        Assert.Equal(expected, audio.Revs(f.Model), 3);
    }

    [Fact]
    public void An_engine_without_power_figures_still_revs_with_the_throttle_and_bad_tuning_gives_idle_not_nan()
    {
        using var f = new FlightFixture();
        // With no top power to divide by, a share of power has no meaning, so the revs have to
        // take the throttle instead: again 0.5 × 0.75 = 0.375.
        f.Model.m_MaxEnginePower = 0f;
        f.Model.m_ThrottleChangeSpeed = 1f / 0.02f;
        f.Model.Move(0f, 0f, 0f, 0.5f, airBrakes: false);
        var audio = f.Model.Object.AddComponent<AeroplaneAudio>();
        Assert.Equal(0.375f, audio.Revs(f.Model), 3);

        // NaN spreads through arithmetic, so a finite result shows that Revs catches it before it
        // is passed on.
        audio.m_SpeedShare = float.NaN;
        audio.m_TopSpeed = float.NaN;
        Assert.True(float.IsFinite(audio.Revs(f.Model)));
    }

    [Fact]
    public void The_pitch_climbs_while_the_throttle_opens_and_falls_back_when_it_closes()
    {
        using var s = new EngineSoundScene();
        s.Hum!.StartEngine();
        s.Test.Advance(1f);
        float idle = s.Source!.Pitch;

        s.Fly(s.First, 1f, 2f);
        float opening = s.Source.Pitch;
        s.Fly(s.First, 1f, 2f);
        float open = s.Source.Pitch;
        // The readings are taken at throttle 0, 0.6 and 1, so the pitch must keep rising and not
        // jump to its top at once.
        Assert.True(idle < opening && opening < open, $"pitch {idle} → {opening} → {open}");
        Assert.True(s.Source.Volume > s.Hum.IdleVolume);

        s.Fly(s.First, -1f, 4f);
        Assert.True(s.Source.Pitch < open, $"pitch stayed at {s.Source.Pitch}");
    }

    [Fact]
    public void The_sound_follows_whichever_aircraft_is_switched_on()
    {
        using var s = new EngineSoundScene();
        s.Hum!.StartEngine();
        s.Fly(s.First, 1f, 3f);
        Assert.True(s.Hum.Revs > 0.1f);

        // The level manager swaps in the chosen aircraft, which sits with its throttle shut.
        s.First.SetActive(false);
        s.Second.SetActive(true);
        s.Test.Advance(0.1f);
        // An exact match, so the hum has taken the second aircraft's revs in full and keeps
        // nothing of the first's throttle of 0.9.
        Assert.Equal(s.Audio.Revs(s.Second.GetComponent<AeroplaneController>()!), s.Hum.Revs);
        Assert.True(s.Hum.Revs < 0.01f, $"revs {s.Hum.Revs}");

        s.Second.SetActive(false);
        s.Test.Advance(0.1f);
        Assert.Equal(0f, s.Hum.Revs);
    }

    [Fact]
    public void A_stopped_engine_stays_silent_however_hard_the_aircraft_is_flown()
    {
        using var s = new EngineSoundScene();
        s.Hum!.StartEngine();
        s.Hum.StopEngine();
        s.Fly(s.First, 1f, 3f);

        Assert.True(s.Hum.Revs > 0.1f);
        Assert.False(s.Hum.IsRunning);
        Assert.Equal(0, s.Test.Engine.Audio.PlayingCount);

        // Starting again must give one sound, which shows that the silence came from StopEngine
        // and not from a scene that cannot play.
        s.Hum.StartEngine();
        Assert.Equal(1, s.Test.Engine.Audio.PlayingCount);
    }

    [Theory]
    [InlineData(true, false)]  // no aircraft given
    [InlineData(false, true)]  // no hum beside it
    [InlineData(false, false)]
    public void Missing_references_do_nothing_and_raise_nothing(bool withHum, bool withAircraft)
    {
        using var s = new EngineSoundScene(withHum, withAircraft);
        s.Fly(s.First, 1f, 1f);

        Assert.Equal(0, s.Test.Engine.Handlers.FailureCount);
        Assert.Equal(0, s.Test.Engine.Audio.PlayingCount);
        if (s.Hum is not null) Assert.Equal(0f, s.Hum.Revs);
    }

    [Fact]
    public void An_aircraft_without_a_flight_model_is_heard_at_idle()
    {
        using var s = new EngineSoundScene();
        s.Hum!.StartEngine();
        // Flown first so that the hum holds revs above zero; the 0 at the end then proves they
        // were brought down, not merely never set.
        s.Fly(s.First, 1f, 2f);
        s.First.SetActive(false);
        var glider = s.Test.Engine.CreateObject("Glider");
        s.Audio.aircraft = [s.First, glider];
        s.Test.Advance(0.1f);

        Assert.Equal(0f, s.Hum.Revs);
        Assert.Equal(0, s.Test.Engine.Handlers.FailureCount);
    }
}
