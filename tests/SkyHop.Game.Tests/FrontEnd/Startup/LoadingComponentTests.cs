/*
 * Runs the start-up and loading components one at a time on a scene that holds little more than
 * the component itself. LoadingScenes.Start builds that scene as the first of a roster, writes the
 * saved preferences before the scene loads and runs one frame of zero length. The tests then
 * advance simulated time and read back the bar's fill, the spinner's rotation, the active scene
 * and the calls recorded by AdsManager. Bars are expected to take about five seconds from empty to
 * full, spinners about 0.58 s to reach their end angle, and the time limits in the tests rest on
 * those figures.
 */
using System.Numerics;
using SkyHop.Game.Ads;
using SkyHop.Game.FrontEnd.Loading;
using SkyHop.Game.FrontEnd.Startup;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FrontEnd.Startup;

/// <summary>The start-up components and the loading screens on a bare scene: privacy gate, fill, spin, scene switch.</summary>
[Collection(SkyHop.Game.Tests.TestSupport.ClassWideAdState.Name)]
public class LoadingComponentTests
{
    /// <summary>
    /// The fill is set by hand, so a test can begin with an empty bar to time the whole run, or
    /// with a full one to see what a single frame does.
    /// </summary>
    private static Image Bar(Engine e, float fill)
    {
        var canvas = UiBuilder.Canvas(e, "Canvas").Object;
        var bar = UiBuilder.Image(canvas, "Bar", Platform.Rendering.Color.White);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = fill;
        return bar;
    }

    /// <summary>
    /// A null preference is not written, so a missing key can be tested apart from a stored 0.
    /// </summary>
    private static TestEngine StartupBar(float fill, int? privacy, int? plane1 = null) =>
        LoadingScenes.Start(e =>
        {
            var notice = e.CreateObject("Notice");
            var bar = Bar(e, fill);
            bar.Object.AddComponent<loadingbar>(l => { l.loading = bar; l.privacy_policy = notice; });
        }, t =>
        {
            if (privacy is int p) t.Engine.Prefs.SetInt("privacy", p);
            if (plane1 is int p1) t.Engine.Prefs.SetInt("plane1", p1);
        });

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(2)]
    public void The_startup_bar_does_not_move_until_privacy_is_exactly_one(int? privacy)
    {
        using var t = StartupBar(0f, privacy);
        // Eight seconds is well beyond the five or so an accepted empty bar needs, so a fill of 0
        // means the bar was held back and not merely slow.
        t.Advance(8f);
        var bar = t.Engine.FindComponent<loadingbar>()!;
        Assert.Equal(0f, bar.loading!.FillAmount);
        Assert.True(t.Engine.FindIncludingInactive("Notice")!.ActiveSelf);
        // The stored value must be left as it was: 2 stays 2, and a missing key still reads as 0.
        Assert.Equal(privacy ?? 0, t.Engine.Prefs.GetInt("privacy"));
    }

    [Fact]
    public void With_the_clock_stopped_the_accepted_bar_waits_and_runs_on_when_time_runs_again()
    {
        using var t = StartupBar(0f, privacy: 1);
        t.Engine.Time.TimeScale = 0f;
        t.Advance(10f);
        Assert.Equal(0f, t.Engine.FindComponent<loadingbar>()!.loading!.FillAmount);
        Assert.Equal(SceneNames.Startup, t.Active());

        t.Engine.Time.TimeScale = 1f;
        var seconds = t.AdvanceUntil(() => t.Active() == SceneNames.MainMenu, 8f);
        // A full run of about five seconds after the restart shows that the ten stopped seconds
        // were not credited to the bar.
        Assert.InRange(seconds!.Value, 4.9f, 5.1f);
    }

    [Fact]
    public void A_full_bar_switches_on_the_first_frame_after_acceptance()
    {
        using var t = StartupBar(1f, privacy: 0);
        // One frame before acceptance shows that a full bar alone does not switch the scene.
        t.Engine.Tick(0.02f);
        Assert.Equal(SceneNames.Startup, t.Active());

        t.Engine.FindComponent<loadingbar>()!.privacy_acept();
        t.Engine.Tick(0.02f);
        Assert.Equal(SceneNames.MainMenu, t.Active());
        // The last recorded call is checked, so no other ad call may follow the hiding.
        Assert.Equal("HideAllAds", AdsManager.Instance(t.Engine).Calls[^1]);
    }

    [Fact]
    public void Accepting_through_the_bar_resets_plane1_and_through_the_spinner_does_not()
    {
        // Both halves start with plane1 at 1, so only the way of accepting can account for the
        // different result. The block disposes the first engine before the second one starts.
        using (var t = StartupBar(0f, privacy: 0, plane1: 1))
        {
            t.Engine.FindComponent<loadingbar>()!.privacy_acept();
            Assert.Equal(0, t.Engine.Prefs.GetInt("plane1"));
            Assert.Equal(1, t.Engine.Prefs.GetInt("privacy"));
        }
        using var s = LoadingScenes.Start(e => e.CreateObject("Spinner").AddComponent<SimpleLoading>(l => l.PP = e.CreateObject("PP")),
            t => t.Engine.Prefs.SetInt("plane1", 1));
        s.Engine.FindComponent<SimpleLoading>()!.Accept();
        Assert.Equal(1, s.Engine.Prefs.GetInt("plane1"));
        Assert.Equal(1, s.Engine.Prefs.GetInt("privacy"));
        Assert.False(s.Engine.FindIncludingInactive("PP")!.ActiveSelf);
    }

    /// <summary>Each spinner: where it loads and how long after passing its end angle.</summary>
    public static TheoryData<string, string, float> Spinners => new()
    {
        { nameof(SimpleLoading), SceneNames.MainMenu, 1f },
        { nameof(NextLoading), SceneNames.Day, 0f },
    };

    /// <summary>
    /// Privacy is already accepted here, so the spinner is free to turn from the given start
    /// rotation at once. Only SimpleLoading is given a PP object.
    /// </summary>
    private static TestEngine Spinner(string kind, Quaternion start) =>
        LoadingScenes.Start(e =>
        {
            var spinner = e.CreateObject("Spinner");
            spinner.Transform.Rotation = start;
            if (kind == nameof(SimpleLoading)) spinner.AddComponent<SimpleLoading>(l => l.PP = e.CreateObject("PP"));
            else spinner.AddComponent<NextLoading>();
        }, t => t.Engine.Prefs.SetInt("privacy", 1));

    [Theory]
    [MemberData(nameof(Spinners))]
    public void A_spinner_stops_past_116_degrees_and_then_loads_its_scene(string kind, string scene, float wait)
    {
        using var t = Spinner(kind, Quaternion.Identity);
        var spinner = t.Engine.Find("Spinner")!.Transform;
        // At 200° a second one step turns the spinner by 1°, which keeps the overshoot past 116.4°
        // inside the range checked below.
        const float step = 0.005f;
        // For a turn about Z the quaternion's Z is the sine of half the angle, negative when
        // turning clockwise. It falls from 0 at the start to -0.85 at about -116.4°.
        var passed = t.AdvanceUntil(() => 100f * spinner.Rotation.Z <= -85f, 2f, step);
        Assert.NotNull(passed);
        // 2 × asin(0.85) ≈ 116.4° at 200° a second is about 0.58 s.
        Assert.InRange(passed!.Value, 0.575f, 0.59f);
        // The Euler angle is read as a positive one, so a turn of -117° comes back as 243° and 360
        // - 243 gives the 117° turned.
        float turned = 360f - spinner.EulerAngles.Z;
        Assert.InRange(turned, 116.4f, 117.5f);

        var loaded = t.AdvanceUntil(() => t.Active() == scene, 3f, step);
        Assert.NotNull(loaded);
        // The load may come up to two steps late plus a rounding margin: 1 to 1.011 s for
        // SimpleLoading, 0 to 0.011 s for NextLoading.
        Assert.InRange(loaded!.Value, wait, wait + 2 * step + 0.001f);
        // The angle must be the same as when the end was passed, so the spinner stood still
        // through the wait.
        Assert.Equal(turned, 360f - spinner.EulerAngles.Z, 3);
    }

    [Theory]
    [MemberData(nameof(Spinners))]
    public void A_spinner_already_past_its_end_angle_loads_without_turning(string kind, string scene, float wait)
    {
        // At -150° the quaternion's Z is -sin 75° ≈ -0.966, so 100 × Z is about -96.6 and already
        // below -85.
        using var t = Spinner(kind, Rotation.AngleAxis(-150f, Vector3.UnitZ));
        var loaded = t.AdvanceUntil(() => t.Active() == scene, 3f, 0.01f);
        Assert.NotNull(loaded);
        Assert.InRange(loaded!.Value, wait, wait + 0.021f);
    }

    [Fact]
    public void The_simple_spinner_waits_for_privacy_and_a_stopped_clock_freezes_it()
    {
        using var t = LoadingScenes.Start(e => e.CreateObject("Spinner").AddComponent<SimpleLoading>(l => l.PP = e.CreateObject("PP")));
        var spinner = t.Engine.Find("Spinner")!.Transform;
        // Three seconds would be ample for the whole turn, so an unchanged rotation means that the
        // spinner is waiting.
        t.Advance(3f);
        Assert.Equal(Quaternion.Identity, spinner.Rotation);

        t.Engine.FindComponent<SimpleLoading>()!.ReadMore();
        // The clock stops before any frame runs after ReadMore, so no turn can slip in between the
        // two.
        t.Engine.Time.TimeScale = 0f;
        t.Advance(3f);
        Assert.Equal(Quaternion.Identity, spinner.Rotation);
        Assert.Single(((Platform.Services.RecordingUrlOpener)t.Engine.Urls).Opened);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_play_loading_screen_shows_the_rectangle_banner_fills_and_loads_its_scene(int scene)
    {
        using var t = LoadingScenes.Start(e =>
        {
            var bar = Bar(e, 0f);
            // The target is given as a build index; in the roster 2 is Day, 3 is Night and 4 is
            // Rain.
            bar.Object.AddComponent<loadingbarplay>(l => { l.loading = bar; l.scene = scene; });
        });
        var ads = AdsManager.Instance(t.Engine);
        // Being first in the list, the rectangle banner must be asked for before any other ad
        // call.
        Assert.Equal("ShowBannerRectangle", ads.Calls[0]);
        var seconds = t.AdvanceUntil(() => t.Engine.Scenes.Active.BuildIndex == scene, 8f);
        Assert.InRange(seconds!.Value, 4.9f, 5.1f);
        Assert.Equal("HideAllAds", ads.Calls[^1]);
    }

    [Fact]
    public void The_menu_loading_screen_hides_the_banner_and_a_full_bar_loads_the_day_scene_on_its_first_frame()
    {
        using var t = LoadingScenes.Start(e =>
        {
            var bar = Bar(e, 1f);
            // scenechange is 4 while the expected Day stands at index 2 of the roster, so the
            // value does not act as a roster index here.
            bar.Object.AddComponent<loadingbarmenu>(l => { l.loading = bar; l.scenechange = 4; });
        });
        Assert.Equal("HideBanner", AdsManager.Instance(t.Engine).Calls[0]);
        t.Engine.Tick(0.02f);
        Assert.Equal(SceneNames.Day, t.Active());
    }
}
