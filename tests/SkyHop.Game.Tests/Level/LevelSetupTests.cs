/*
 * Starts a FlyingScene from saved preferences and checks what the started scene makes of them: the
 * level's surroundings, the aircraft flown, the control scheme, the music, the ad calls and the
 * analytics. Preferences and options are the input, so each test writes them before calling Start
 * and reads the manager through f.M afterwards. Later tests press buttons in flight or reload the
 * scene, and use LoadCount, which counts the first load too, to tell whether a reload took place.
 * AnalyticsLines reads the event file for the tests that check reported starts.
 */
using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.Services;

namespace SkyHop.Game.Tests.Level;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which keeps tests that share static ad
/// state from disturbing each other.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class LevelSetupTests
{
    // start: index of the start point (0 = the aircraft stays); sky: index of the sky material (-1 = none).
    [Theory]
    [InlineData(0, 0, -1, false, null, null, null)]
    [InlineData(1, 0, -1, false, null, null, null)]
    [InlineData(2, 2, -1, false, null, null, null)]
    [InlineData(3, 2, -1, false, false, null, null)]
    [InlineData(4, 3, -1, false, true, null, null)]
    [InlineData(5, 4, 0, false, true, null, null)]
    [InlineData(6, 5, 1, true, true, null, null)]
    [InlineData(7, 1, 2, false, false, false, null)]
    [InlineData(8, 6, -1, false, true, false, true)]
    [InlineData(9, 7, -1, false, true, true, null)]
    [InlineData(10, 8, -1, false, true, true, null)]
    [InlineData(11, 0, -1, false, null, null, null)]
    public void Each_level_dresses_the_scene_from_its_row(int level, int start, int sky, bool black, bool? offk, bool? ground, bool? rain)
    {
        // Both settings are needed because a null in a row means the object follows SceneryOn,
        // while true or false overrides it. At level 7, offkrnahaina and ground stay hidden in
        // both passes, and rain is shown only in the first.
        foreach (bool sceneryOn in new[] { true, false })
        {
            // Built and disposed within the pass, so the second setting starts from a fresh scene.
            using var f = new FlyingScene(new FlyingSceneOptions { SceneryOn = sceneryOn });
            f.Prefs.SetInt("level", level);
            f.Start();

            // The start index is not the level number: levels 2 and 3 share point 2, and level 7
            // uses point 1.
            var expectedPos = start == 0 ? f.SceneAircraftPosition : f.StartPoint(start).Position;
            Assert.Equal(expectedPos, f.Cargo.Transform.Position);
            if (start != 0) Assert.Equal(f.StartPoint(start).Rotation, f.Cargo.Transform.Rotation);
            // A level's own air, put on as its group is shown, is over the row's sky; without either the stage's stays.
            var ownSky = Modes.Day.Courses.Get(level)?.Air?.Light?.Sky;
            // A row without a sky holds -1, and the sign test keeps that from being used as an
            // index into Skies.
            Assert.Same(ownSky ?? (sky < 0 ? f.BuiltSky : f.Skies[sky]), f.Engine.Render.Skybox);
            // Only the row of level 6 expects black ambient light; the others must keep the light
            // the scene was built with.
            Assert.Equal(black ? Vector3.Zero : f.BuiltAmbient, f.Engine.Render.AmbientLight);
            Assert.Equal(offk ?? sceneryOn, f.M.offkrnahaina!.ActiveSelf);
            Assert.Equal(ground ?? sceneryOn, f.M.ground!.ActiveSelf);
            Assert.Equal(rain ?? sceneryOn, f.M.rain!.ActiveSelf);
            SceneObject?[] groups = [f.M.level_1, f.M.level_2, f.M.level_3, f.M.level_4, f.M.level_5, f.M.level_6, f.M.level_7, f.M.level_8, f.M.level_9, f.M.level_10];
            // Group k sits at index k - 1. Levels 0 and 11 match no k, so for them all ten groups
            // must be hidden.
            for (int k = 1; k <= 10; k++) Assert.Equal(k == level, groups[k - 1]!.ActiveSelf);
        }
    }

    /// <summary>
    /// The index is the saved number minus one, even for 4, which gives 3 though no aircraft
    /// belongs to it. With nothing saved it is -1.
    /// </summary>
    [Theory]
    [InlineData(null, "Cargo", -1)]
    [InlineData(1, "Cargo", 0)]
    [InlineData(2, "White", 1)]
    [InlineData(3, "Blue", 2)]
    [InlineData(4, "Cargo", 3)] // no aircraft is chosen: the scene's own one is flown
    public void The_saved_aircraft_is_activated_and_flown(int? truck, string flown, int index)
    {
        using var f = new FlyingScene();
        // A null row leaves the key unwritten, which is not the same case as a saved number.
        if (truck is { } t) f.Prefs.SetInt("truckSelected", t);
        f.Start();

        Assert.Equal(flown, f.M.aircraft!.Name);
        Assert.True(f.M.aircraft.ActiveSelf);
        Assert.Equal(index, f.M.i);
        foreach (var other in new[] { f.White, f.Blue })
            if (other.Name != flown) Assert.False(other.ActiveSelf);
        // The comparison works both ways: the message must be logged for 4 and must be absent for
        // the other rows.
        Assert.Equal(truck is 4, f.Engine.Log.Contains("Saved aircraft 4 is none of the three; the scene's own one flies."));
    }

    [Fact]
    public void A_second_aircraft_takes_the_level_start_point_and_the_saved_scheme()
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("truckSelected", 2);
        f.Prefs.SetInt("control_select", 1);
        f.Prefs.SetInt("level", 4);
        f.Start();

        Assert.Same(f.White, f.M.aircraft);
        // Level 4 starts at point 3, and the position must go to the chosen aircraft rather than
        // to the scene's own.
        Assert.Equal(f.StartPoint(3).Position, f.White.Transform.Position);
        Assert.False(f.White.GetComponent<AeroplaneUserControl4Axis>()!.tillt_control);
    }

    [Theory]
    [InlineData(null, true, false, true)]
    [InlineData(0, true, false, true)]
    [InlineData(1, false, true, false)]
    [InlineData(2, true, false, true)] // unknown scheme: the scene keeps its state, the tilt gauge as built
    public void Activation_applies_the_saved_control_scheme(int? scheme, bool tiltShown, bool joystickShown, bool tiltFlag)
    {
        using var f = new FlyingScene();
        if (scheme is { } s) f.Prefs.SetInt("control_select", s);
        f.Start();

        Assert.Equal(tiltShown, f.M.tilt!.ActiveSelf);
        Assert.Equal(joystickShown, f.M.joystick!.ActiveSelf);
        Assert.Equal(tiltFlag, f.Cargo.GetComponent<AeroplaneUserControl4Axis>()!.tillt_control);
        // The chooser is built hidden and start never brings it up; a known scheme marks the choice made.
        Assert.False(f.M.control_panel!.ActiveSelf);
        // A missing value counts as a known scheme, so only the row with 2 expects false.
        Assert.Equal(scheme is 0 or 1 or null, f.M.resttart_first);
    }

    [Fact]
    public void Scene_start_runs_the_level_with_music_screen_awake_and_banner_up()
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("level", 6);
        f.Prefs.SetFloat("CurVol", 0.3f);
        f.Start();

        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Equal(6, f.M.level_loaded);
        Assert.Equal(0.3f, f.M.source!.Volume);
        Assert.True(f.M.source.IsPlaying);
        Assert.True(f.M.Play_panal!.ActiveSelf);
        Assert.False(f.M.pausemenu_panal!.ActiveSelf);
        Assert.Equal("6", f.M.pausecurrentleveltext!.Content);
        Assert.Equal("0", f.M.pausescoreleveltext!.Content);
        Assert.Same(f.Timer, f.M.time);
        Assert.Equal(ApplicationService.NeverSleep, f.Engine.Application.SleepTimeout);
        // The list is compared in full and in order, repeats included, so adding or dropping even
        // a redundant hide call during start fails here. It ends with ShowBanner after the
        // rectangle is hidden, which matches the two state checks below.
        Assert.Equal(
            ["HideBanner", "ShowBannerRectangle", "HideAdmobBannerRectangle", "HideBanner", "ShowBanner",
             "HideAdmobBannerRectangle", "HideBanner", "ShowBanner"],
            f.Ads.Calls);
        Assert.True(f.Ads.BannerUp);
        Assert.False(f.Ads.RectangleUp);
        Assert.True(f.Engine.Log.Contains("Level AStart / 6"));
    }

    [Fact]
    public void Music_is_silent_when_no_volume_was_saved()
    {
        using var f = new FlyingScene();
        f.Start();
        Assert.Equal(0f, f.M.source!.Volume);
    }

    [Fact]
    public void First_entry_reloads_the_scene_once_and_reports_the_start_each_time()
    {
        // With FromTelt at 0 the first start reloads the scene and leaves fromtelt at 1, which
        // stops a further reload. The second of play that follows gives an unwanted third load
        // time to show up.
        using var f = new FlyingScene(new FlyingSceneOptions { FromTelt = 0 });
        f.Prefs.SetInt("level", 2);
        f.Start();
        f.Test.Advance(1f);

        Assert.Equal(2, f.Engine.Scenes.LoadCount);
        Assert.Equal(1, f.Prefs.GetInt("fromtelt"));
        Assert.Equal(2, AnalyticsLines(f).Count(l => l.Contains("\"level_start\",\"level\":2")));
    }

    [Fact]
    public void Level_start_is_reported_with_the_saved_value_even_without_a_level()
    {
        using var f = new FlyingScene();
        f.Start();
        Assert.Contains(AnalyticsLines(f), l => l.Contains("\"event\":\"level_start\",\"level\":0"));
        Assert.True(f.Engine.Log.Contains("Level AStart / 0"));
    }

    [Fact]
    public void Choosing_the_joystick_in_flight_switches_at_once_and_keeps_the_flight()
    {
        using var f = new FlyingScene();
        f.Start();
        // The variable keeps the assigned value, a struct, so it does not move along with the
        // aircraft.
        var at = f.Cargo.Transform.Position = new System.Numerics.Vector3(10f, 80f, 20f);
        f.M.joystick_control();
        f.Test.Advance(0.2f);

        Assert.Equal(1, f.Engine.Scenes.LoadCount);
        Assert.False(f.Cargo.IsRemoved);
        // The limit of 20 leaves room for the 0.2 s flown since the switch, up to a speed of 100
        // units per second.
        Assert.True(System.Numerics.Vector3.Distance(at, f.Cargo.Transform.Position) < 20f, "the aircraft flies on from where it was");
        Assert.Equal(1, f.Prefs.GetInt("control_select"));
        Assert.Equal(1, f.Prefs.GetInt("fromtelt"));
        Assert.True(f.M.joystick!.ActiveSelf);
        Assert.False(f.M.tilt!.ActiveSelf);
        Assert.False(f.Cargo.GetComponent<AeroplaneUserControl4Axis>()!.tillt_control);
    }

    [Fact]
    public void Choosing_the_tilt_in_flight_saves_it_without_a_reload()
    {
        using var f = new FlyingScene();
        // Starting on the joystick makes the tilt a real change, as tilt is what a scene without a
        // saved scheme gets.
        f.Prefs.SetInt("control_select", 1);
        f.Start();
        f.M.tilt_control();
        f.Test.Advance(0.2f);

        Assert.Equal(1, f.Engine.Scenes.LoadCount);
        Assert.Equal(0, f.Prefs.GetInt("control_select"));
        Assert.True(f.Cargo.GetComponent<AeroplaneUserControl4Axis>()!.tillt_control);
        Assert.True(f.M.tilt!.ActiveSelf);
        Assert.False(f.M.control_panel!.ActiveSelf);
    }

    [Fact]
    public void The_gear_hint_shows_until_dismissed_and_never_again_after()
    {
        using var f = new FlyingScene();
        f.Start();
        Assert.True(f.M.gear_indicates!.ActiveSelf);

        f.M.gear_ok();
        Assert.False(f.M.gear_indicates.ActiveSelf);
        Assert.Equal(1, f.Prefs.GetInt("firsttime"));

        // The reload is carried out by the tick, after which f.M has to be read again. The saved
        // firsttime of 1 outlives the reload and keeps the hint away.
        f.Engine.Scenes.ReloadActive();
        f.Engine.Tick(0f);
        Assert.False(f.M.gear_indicates!.ActiveSelf);
    }

    /// <summary>
    /// Gives an empty array when no event file exists, so a missing report fails the caller's
    /// assertion instead of throwing on the read.
    /// </summary>
    internal static string[] AnalyticsLines(FlyingScene f) =>
        File.Exists(f.Engine.Analytics.FilePath) ? File.ReadAllLines(f.Engine.Analytics.FilePath) : [];
}
