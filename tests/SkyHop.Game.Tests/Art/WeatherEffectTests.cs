/*
 * Checks effects that depend on the sky or the camera: lightning, beacons with halos, a lighthouse
 * beam and the moon. Each test builds a scene with a tagged main camera, steps the clock to a
 * chosen moment and reads the engine's render settings, materials and active flags. Lightning
 * borrows the scene's shared light settings, so its tests compare them with the storm values set
 * before the flash was added. The beacon and beam tests apply sky presets and must then let time
 * pass, because the effects respond to the sky as they tick.
 */
using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Tests.ArtChecks;

/// <summary>Lightning, blinking beacons, the lighthouse's beam and the moon: effects that change the scene's light, blink, turn or follow the camera.</summary>
public class WeatherEffectTests
{
    private static readonly SkyMaterial Storm = new("Storm", Color.FromBytes(60, 60, 70), Color.FromBytes(120, 120, 130));
    private static readonly Vector3 StormLight = new(0.3f, 0.3f, 0.35f);
    /// <summary>
    /// Deliberately compared as it stands, although its length is about 1.06 and not 1: giving back
    /// a normalised copy would fail the equality checks.
    /// </summary>
    private static readonly Vector3 StormSun = new(-0.2f, -1f, 0.3f);
    private static readonly Vector3 StormSunColor = new(0.26f, 0.27f, 0.3f);
    private const float StormFog = 0.0034f;

    private static SceneObject MainCamera(Engine e)
    {
        var camera = e.CreateObject("Camera");
        camera.Tag = Tags.MainCamera;
        camera.AddComponent<Camera>();
        return camera;
    }

    /// <summary>
    /// Equal smallest and largest gaps leave no chance in the waiting time, so a test can step to
    /// just before or just after the stroke. The storm's light is set before the effect is added,
    /// so the effect finds those values and can give them back.
    /// </summary>
    private static (TestEngine T, LightningFlash Flash, SceneObject Bolt) Lightning(float gap)
    {
        LightningFlash flash = null!;
        SceneObject bolt = null!;
        var t = TestEngine.WithScene(e =>
        {
            e.Render.Skybox = Storm;
            e.Render.AmbientLight = StormLight;
            e.Render.SunDirection = StormSun;
            e.Render.SunColor = StormSunColor;
            e.Render.FogDensity = StormFog;
            MainCamera(e);
            var o = e.CreateObject("Lightning");
            bolt = ArtObjects.Part(e, "Bolt", o, LightningFlash.BoltMesh(200f, 3), new Material("Bolt", Color.White, emissive: true), Vector3.Zero);
            flash = o.AddComponent<LightningFlash>(f => { f.bolt = bolt; f.MinGap = gap; f.MaxGap = gap; f.cloudBase = 180f; });
        });
        return (t, flash, bolt);
    }

    [Fact]
    public void Lightning_waits_its_gap_lights_the_land_from_the_bolt_through_thinner_murk_then_gives_back_exactly_the_light_it_found()
    {
        var (t, flash, bolt) = Lightning(gap: 2f);
        using var _ = t;
        // Three moments pin the timing for a 2 s gap: still dark at 1.9 s, flashing at 2.05 s,
        // over by 2.55 s. The 0.01 s step keeps frame rounding well inside those margins.
        t.Advance(1.9f, 0.01f);
        Assert.False(flash.Flashing);
        Assert.False(bolt.ActiveSelf);

        t.Advance(0.15f, 0.01f);
        Assert.True(flash.Flashing);
        Assert.Equal(180f, bolt.Transform.Position.Y, 3);
        // The bolt stands ahead of the camera, not on top of it.
        var boltAt = bolt.Transform.Position;
        // The camera was left at the origin facing +Z, so the bolt's own position also serves as
        // its offset from the camera.
        Assert.True(Vector3.Dot(boltAt with { Y = 0f }, Vector3.UnitZ) > 500f);
        // Its light travels from it towards the camera and down, so the slopes facing it light up and the ridges
        // between stand dark against the white sky; the fog thins so that they show at all.
        var render = t.Engine.Render;
        var light = Vector3.Normalize(render.SunDirection);
        // Negating the bolt's position and dropping the height gives the level direction from bolt
        // to camera. A dot product above 0.9 keeps the light within about 26 degrees of it, which
        // also limits how steeply it may point down.
        Assert.True(Vector3.Dot(light, Vector3.Normalize(-boltAt with { Y = 0f })) > 0.9f, $"the flash lights along {light}");
        Assert.True(light.Y < 0f);
        Assert.True(render.SunColor.X > StormSunColor.X + 0.4f);
        Assert.True(render.FogDensity < StormFog * 0.6f, $"fog {render.FogDensity} in the flash");

        t.Advance(0.5f, 0.01f);
        Assert.False(flash.Flashing);
        Assert.False(bolt.ActiveSelf);
        // Checked by reference: the very same sky material must be back, not an equal one.
        Assert.Same(Storm, render.Skybox);
        Assert.Equal(StormLight, render.AmbientLight);
        Assert.Equal(StormSun, render.SunDirection);
        Assert.Equal(StormSunColor, render.SunColor);
        Assert.Equal(StormFog, render.FogDensity);
    }

    [Fact]
    public void Lightning_sees_the_stroke_brighten_the_ambient_light_and_a_pause_freezes_it()
    {
        var (t, flash, bolt) = Lightning(gap: 1f);
        using var _ = t;
        t.Advance(1.02f, 0.01f);
        Assert.True(flash.Flashing && bolt.ActiveSelf);
        Assert.True(t.Engine.Render.AmbientLight.X > StormLight.X + 0.3f);
        Assert.NotSame(Storm, t.Engine.Render.Skybox);

        // With the time scale at 0 the five seconds of ticks must not age the flash, though they
        // are far longer than its whole life. Once time runs again, half a second is enough to end
        // it.
        t.Engine.Time.TimeScale = 0f;
        t.Advance(5f, 0.02f);
        Assert.True(flash.Flashing, "a paused game keeps its flash where it was");
        t.Engine.Time.TimeScale = 1f;
        t.Advance(0.5f, 0.01f);
        Assert.False(flash.Flashing);
        Assert.Equal(StormLight, t.Engine.Render.AmbientLight);
    }

    [Fact]
    public void Lightning_switched_off_mid_flash_gives_the_light_back()
    {
        var (t, flash, _) = Lightning(gap: 1f);
        using var __ = t;
        t.Advance(1.02f, 0.01f);
        Assert.True(flash.Flashing);
        // No tick follows, so switching off must itself restore the light; otherwise the scene
        // would keep the flash's sky and fog.
        flash.Object.SetActive(false);
        Assert.Same(Storm, t.Engine.Render.Skybox);
        Assert.Equal(StormLight, t.Engine.Render.AmbientLight);
        Assert.Equal(StormSun, t.Engine.Render.SunDirection);
        Assert.Equal(StormFog, t.Engine.Render.FogDensity);
    }

    /// <summary>
    /// The second number is how far the lamp has gone from its off colour to its on colour. The
    /// flash is full at 0.3 s, a third left at 0.65 s and out at 0.9 s. The last two rows add one
    /// period of 1.5 s, catching the next flash at its height and halfway up.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(0.65f, 0.33f)]
    [InlineData(0.9f, 0f)]
    [InlineData(1.5f + 0.3f, 1f)]
    [InlineData(1.5f + 0.075f, 0.5f)]
    public void A_beacon_flashes_on_its_period_coming_up_and_dying_away_with_its_halo(float seconds, float lit)
    {
        BeaconBlink blink = null!;
        using var t = TestEngine.WithScene(e =>
        {
            MainCamera(e);
            // A dark fog colour is what makes it night in this test; no sky preset is applied.
            e.Render.FogColor = new Vector3(0.08f, 0.1f, 0.2f);
            blink = BeaconArt.Build(e, e.CreateObject("Scenery"), [new Vector3(0, 100, 0), new Vector3(50, 80, 0)]).GetComponent<BeaconBlink>()!;
        });
        t.Advance(seconds, 0.005f);
        var lamp = blink.material!.Color;
        var expected = Color.Lerp(blink.offColor, blink.onColor, lit);
        Assert.Equal(expected.R, lamp.R, 0.03f);
        Assert.Equal(expected.G, lamp.G, 0.03f);
        // At night the halo burns with the lamp, as strong as the flash; between flashes it is gone.
        var halo = blink.glow!;
        Assert.Equal(lit, halo.material!.Color.A, 0.03f);
        // At the height of the flash and between flashes the colour must be exact, with no
        // remainder of the blend; the tolerance above is for the slopes.
        if (lit == 1f) Assert.Equal(blink.onColor, lamp);
        if (lit == 0f) Assert.Equal(blink.offColor, lamp);
    }

    [Fact]
    public void A_beacons_halo_shows_in_the_dark_and_the_storm_and_is_switched_off_in_daylight()
    {
        BeaconBlink blink = null!;
        using var t = TestEngine.WithScene(e =>
        {
            MainCamera(e);
            blink = BeaconArt.Build(e, e.CreateObject("Scenery"), [new Vector3(0, 100, 0)]).GetComponent<BeaconBlink>()!;
        });
        var halo = blink.glow!;
        // At the height of a flash under each sky: how much light the halo adds, and whether it is drawn.
        (float Alpha, bool Drawn) HaloAt(RenderPreset sky)
        {
            sky.ApplyTo(t.Engine.Render);
            t.Advance(0.3f, 0.01f);
            var seen = (halo.material!.Color.A, halo.part!.ActiveSelf);
            // The 0.3 s and 1.2 s steps add up to one 1.5 s period, so each call starts at the
            // same phase and samples the height of a flash. Changing either step alone would make
            // later skies be read at other phases.
            t.Advance(1.2f, 0.01f);
            return seen;
        }
        var (night, storm, dusk, day) = (HaloAt(SkyPresets.Night), HaloAt(SkyPresets.Storm), HaloAt(SkyPresets.Dusk), HaloAt(SkyPresets.Day));
        Assert.Equal(1f, night.Alpha, 3);
        Assert.True(storm.Alpha > 0.5f && storm.Alpha < night.Alpha, $"storm halo {storm.Alpha}");
        Assert.True(dusk.Alpha > 0f && dusk.Alpha < storm.Alpha, $"dusk halo {dusk.Alpha}");
        Assert.True(night.Drawn && storm.Drawn && dusk.Drawn);
        Assert.Equal((0f, false), day);
        // Between flashes too there is nothing of it to draw.
        Assert.False(halo.part!.ActiveSelf);
        // Daylight has just switched the halo's part off, so this proves that the blinking goes on
        // without it and can switch it on again.
        Assert.True(HaloAt(SkyPresets.Night).Drawn);
    }

    [Fact]
    public void A_lighthouse_beam_sweeps_round_as_two_soft_cones_of_added_light_that_fade_out_along_their_length_and_by_day_is_off()
    {
        SceneObject beam = null!;
        using var t = TestEngine.WithScene(e =>
        {
            MainCamera(e);
            SkyPresets.Night.ApplyTo(e.Render);
            beam = LighthouseBeam.Build(e, e.CreateObject("Harbour"), new Vector3(10f, 40f, 0f));
        });
        var part = beam.FindChild("Beam")!;
        var renderer = part.GetComponent<MeshRenderer>()!;
        var material = renderer.SharedMaterial!;
        Assert.True(material.Additive && material.Emissive);
        var mesh = renderer.Mesh!;
        // Brightest by the lamp, dark at the far end, on both sides of it.
        var far = mesh.Vertices.Select((v, i) => (Reach: new Vector2(v.X, v.Z).Length(), Alpha: mesh.Colors![i].A)).ToList();
        // Reach is the level distance from the lamp's axis, so both cones are covered by the same
        // test whichever way they point.
        Assert.All(far.Where(p => p.Reach > LighthouseBeam.Length * 0.97f), p => Assert.True(p.Alpha < 0.01f, $"{p.Alpha} at {p.Reach:F0} m"));
        Assert.True(far.Where(p => p.Reach < 10f).Max(p => p.Alpha) > 0.7f);
        var middle = far.Where(p => MathF.Abs(p.Reach - LighthouseBeam.Length / 2f) < 50f).ToList();
        Assert.All(middle, p => Assert.InRange(p.Alpha, 0.1f, 0.5f));
        Assert.Contains(mesh.Vertices, v => v.Z > LighthouseBeam.Length * 0.9f);
        Assert.Contains(mesh.Vertices, v => v.Z < -LighthouseBeam.Length * 0.9f);

        var heading = Vector3.Transform(Vector3.UnitZ, beam.Transform.Rotation);
        t.Advance(3f, 0.02f);
        var later = Vector3.Transform(Vector3.UnitZ, beam.Transform.Rotation);
        // The arc cosine gives the angle without its sense and only up to 180 degrees, so the 3 s
        // turn must stay below half a circle. Clamping guards against a dot product rounded just
        // past 1, which would give NaN.
        float turned = MathF.Acos(System.Math.Clamp(Vector3.Dot(heading, later), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(LighthouseBeam.TurnRate * 3f, turned, 1f);
        Assert.True(part.ActiveSelf);
        Assert.Equal(Palette.LighthouseBeam.A, material.Color.A, 3);

        // The beam notices the new sky only as time passes, hence the short advance before the
        // check.
        SkyPresets.Day.ApplyTo(t.Engine.Render);
        t.Advance(0.1f, 0.02f);
        Assert.False(part.ActiveSelf, "a lighthouse is not lit by day");
    }

    [Fact]
    public void The_moon_keeps_its_bearing_from_the_camera()
    {
        MoonArt moon = null!;
        SceneObject camera = null!;
        var towards = Vector3.Normalize(new Vector3(0f, 0.3f, 1f));
        using var t = TestEngine.WithScene(e =>
        {
            camera = MainCamera(e);
            moon = MoonArt.Build(e, e.CreateObject("Scenery"), towards);
        });
        // Moved after the moon was built, so a moon placed once and left there would fail.
        camera.Transform.Position = new Vector3(900f, 60f, -400f);
        t.Advance(0.02f, 0.02f);
        var seen = moon.Transform.Position - camera.Transform.Position;
        Assert.Equal(MoonArt.Distance, seen.Length(), 1);
        // Allows an error of less than one degree.
        Assert.True(Vector3.Dot(Vector3.Normalize(seen), towards) > 0.9999f);
    }
}
