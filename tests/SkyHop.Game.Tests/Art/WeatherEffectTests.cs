/*
 * Checks timed scene effects by stepping small bare scenes to chosen moments and reading the
 * light, sky, colours and positions there. The three lightning tests share one scene builder and
 * differ in what happens to the flash: it runs out, is paused, or is switched off. Each compares
 * the sky and ambient light with the storm values the scene began with. The last test covers the
 * beacons and the moon in a scene of its own.
 */
using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Tests.ArtChecks;

/// <summary>Lightning, blinking beacons and the moon: effects that change the scene's light or follow the camera.</summary>
public class WeatherEffectTests
{
    /// <summary>
    /// One shared instance, so the tests can check by reference that the very same sky is put back,
    /// not a lookalike.
    /// </summary>
    private static readonly SkyMaterial Storm = new("Storm", Color.FromBytes(60, 60, 70), Color.FromBytes(120, 120, 130));
    private static readonly Vector3 StormLight = new(0.3f, 0.3f, 0.35f);

    private static SceneObject MainCamera(Engine e)
    {
        var camera = e.CreateObject("Camera");
        camera.Tag = Tags.MainCamera;
        camera.AddComponent<Camera>();
        return camera;
    }

    /// <summary>
    /// Builds a storm scene with a camera and one lightning effect. Minimum and maximum gap get the
    /// same value, so the moment of the stroke is known and the tests can step right up to it. The
    /// caller disposes the returned engine.
    /// </summary>
    private static (TestEngine T, LightningFlash Flash, SceneObject Bolt) Lightning(float gap)
    {
        LightningFlash flash = null!;
        SceneObject bolt = null!;
        var t = TestEngine.WithScene(e =>
        {
            e.Render.Skybox = Storm;
            e.Render.AmbientLight = StormLight;
            MainCamera(e);
            var o = e.CreateObject("Lightning");
            bolt = ArtObjects.Part(e, "Bolt", o, LightningFlash.BoltMesh(200f, 3), new Material("Bolt", Color.White, emissive: true), Vector3.Zero);
            flash = o.AddComponent<LightningFlash>(f => { f.bolt = bolt; f.MinGap = gap; f.MaxGap = gap; f.cloudBase = 180f; });
        });
        return (t, flash, bolt);
    }

    [Fact]
    public void Lightning_waits_its_gap_flickers_the_sky_and_land_bright_then_gives_back_exactly_the_light_it_found()
    {
        var (t, flash, bolt) = Lightning(gap: 2f);
        using var _ = t;
        // With a gap of 2 s, 1.9 s is just before the stroke, 2.05 s falls inside it and 2.55 s is
        // after its end. The 0.01 s steps keep the flash from being jumped over.
        t.Advance(1.9f, 0.01f);
        Assert.False(flash.Flashing);
        Assert.False(bolt.ActiveSelf);

        t.Advance(0.15f, 0.01f);
        Assert.True(flash.Flashing);
        Assert.Equal(180f, bolt.Transform.Position.Y, 3);
        // The bolt stands ahead of the camera, not on top of it.
        Assert.True(Vector3.Dot(bolt.Transform.Position with { Y = 0f }, Vector3.UnitZ) > 500f);

        t.Advance(0.5f, 0.01f);
        Assert.False(flash.Flashing);
        Assert.False(bolt.ActiveSelf);
        Assert.Same(Storm, t.Engine.Render.Skybox);
        Assert.Equal(StormLight, t.Engine.Render.AmbientLight);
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

        // Five seconds pass with time stopped, ten times the half second that is enough to end the
        // flash once time runs again.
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
        // No tick follows, so the light must be given back during the deactivation itself; a
        // switched-off effect cannot count on a later update to do it.
        flash.Object.SetActive(false);
        Assert.Same(Storm, t.Engine.Render.Skybox);
        Assert.Equal(StormLight, t.Engine.Render.AmbientLight);
    }

    [Fact]
    public void A_beacon_blinks_on_its_period_and_the_moon_keeps_its_bearing_from_the_camera()
    {
        BeaconBlink blink = null!;
        MoonArt moon = null!;
        SceneObject camera = null!;
        var towards = Vector3.Normalize(new Vector3(0f, 0.3f, 1f));
        using var t = TestEngine.WithScene(e =>
        {
            camera = MainCamera(e);
            var root = e.CreateObject("Scenery");
            blink = BeaconArt.Build(e, root, [new Vector3(0, 100, 0), new Vector3(50, 80, 0)]).GetComponent<BeaconBlink>()!;
            moon = MoonArt.Build(e, root, towards);
        });
        var lamp = blink.material!;
        // Samples the lamp at 0.2, 0.8 and 1.6 s, which must find it on, off and on again.
        t.Advance(0.2f, 0.02f);
        Assert.Equal(blink.onColor, lamp.Color);
        t.Advance(0.6f, 0.02f);
        Assert.Equal(blink.offColor, lamp.Color);
        t.Advance(0.8f, 0.02f);
        Assert.Equal(blink.onColor, lamp.Color);

        // Moves the camera far away and allows a single tick to catch up. The moon must then stand
        // at its fixed distance in the same direction; a dot product above 0.9999 allows less than
        // one degree of error.
        camera.Transform.Position = new Vector3(900f, 60f, -400f);
        t.Advance(0.02f, 0.02f);
        var seen = moon.Transform.Position - camera.Transform.Position;
        Assert.Equal(MoonArt.Distance, seen.Length(), 1);
        Assert.True(Vector3.Dot(Vector3.Normalize(seen), towards) > 0.9999f);
    }
}
