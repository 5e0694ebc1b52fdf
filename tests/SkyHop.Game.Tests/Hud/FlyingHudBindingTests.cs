/*
 * Clicks the buttons of the pause, complete, failed, time-up, controls and rating panels in a
 * HudScene and checks what the level manager did. Each entry of Cases holds a way to find the
 * button, a step that brings up its panel and a check of the outcome, and one theory runs them by
 * name. The order is Before, then Button, then Click, then Check, on a new scene per case. The
 * scene starts on level 3, which is why restarts expect 3 and moving on expects 4. Ads are judged
 * by the calls recorded in s.Ads.Calls.
 */
using SkyHop.Game.Flight;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Hud;

/// <summary>Each button, clicked with the mouse through the toolkit, runs its operation of the real level manager.</summary>
[Collection(ClassWideAdState.Name)]
public sealed class FlyingHudBindingTests
{
    /// <summary>
    /// Button is a function, not a found button, because it is called only after Before has put the
    /// scene in the state the click needs.
    /// </summary>
    private sealed record Case(Func<HudScene, Button> Button, Action<HudScene> Before, Action<HudScene> Check);

    private static void Nothing(HudScene s) { }

    private static void Paused(HudScene s) => s.Manager.OnPause();

    private static void Completed(HudScene s) => s.Manager.levelcomplete();

    /// <summary>
    /// The failed panel comes up after a delay, so the scene is advanced 0.6 s and the panel
    /// confirmed before anything on it is clicked.
    /// </summary>
    private static void Failed(HudScene s)
    {
        s.Manager.levelFailedPanel();
        s.Test.Advance(0.6f);
        Assert.True(s.Manager.LevelFailed!.ActiveInHierarchy);
    }

    /// <summary>
    /// Despite the similar names, levelFailed is the way to the TimeUp panel, while
    /// levelFailedPanel is the way to LevelFailed.
    /// </summary>
    private static void TimedOut(HudScene s) => s.Manager.levelFailed();

    /// <summary>
    /// The time scale matters most after a pause, which sets it to 0: a restart that left it there
    /// would load with time standing still. The level is the saved one that will be flown next.
    /// </summary>
    private static void LoadingShown(HudScene s, int level)
    {
        Assert.True(s.Manager.LoadingImage!.ActiveInHierarchy);
        Assert.Equal(1f, s.Engine.Time.TimeScale);
        Assert.Equal(level, s.Engine.Prefs.GetInt("level"));
    }

    private static void MenuShown(HudScene s)
    {
        Assert.True(s.Manager.Mainmenulaoding!.ActiveInHierarchy);
        Assert.Contains("ShowAdmobInterstitial", s.Ads.Calls);
    }

    /// <summary>
    /// Only the latest call starting with "Show" is compared, so earlier ads from opening the panel
    /// don't count, nor do calls of other kinds.
    /// </summary>
    private static void Asked(HudScene s, string call) => Assert.Equal(call, s.Ads.Calls.Last(c => c.StartsWith("Show")));

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["pause"] = new(s => s.Button(s.Manager.Play_panal, "Pause"), Nothing, s =>
        {
            Assert.True(s.Manager.pausemenu_panal!.ActiveInHierarchy);
            Assert.False(s.Manager.Play_panal!.ActiveSelf);
            Assert.Equal(0f, s.Engine.Time.TimeScale);
            Assert.Equal("3", s.Manager.pausecurrentleveltext!.Content);
        }),
        ["resume"] = new(s => s.Button(s.Manager.pausemenu_panal, "Resume"), Paused, s =>
        {
            Assert.False(s.Manager.pausemenu_panal!.ActiveSelf);
            Assert.True(s.Manager.Play_panal!.ActiveSelf);
            Assert.Equal(1f, s.Engine.Time.TimeScale);
        }),
        ["pause menu"] = new(s => s.Button(s.Manager.pausemenu_panal, "Menu"), Paused, MenuShown),
        ["pause restart"] = new(s => s.Button(s.Manager.pausemenu_panal, "Restart"), Paused, s => LoadingShown(s, 3)),
        ["next level"] = new(s => s.Button(s.Manager.LevelComplete, "Next Level"), Completed, s => LoadingShown(s, 4)),
        ["complete restart"] = new(s => s.Button(s.Manager.LevelComplete, "Restart"), Completed, s => LoadingShown(s, 3)),
        ["complete menu"] = new(s => s.Button(s.Manager.LevelComplete, "Menu"), Completed, MenuShown),
        ["double coins"] = new(s => s.Button(s.Manager.doubleRewardUI1, "Watch Video"), Completed, s => Asked(s, "ShowAdmobRewarded(2)")),
        ["retry"] = new(s => s.Button(s.Manager.LevelFailed, "Retry"), Failed, s => LoadingShown(s, 3)),
        ["failed menu"] = new(s => s.Button(s.Manager.LevelFailed, "Menu"), Failed, MenuShown),
        ["skip video"] = new(s => s.Button(s.Manager.levelSkipUI1, "Watch Video"), Failed, s => Asked(s, "ShowAdmobRewarded(1)")),
        ["skip close"] = new(s => s.Button(s.Manager.LevelFailed, "Close Offer"), Failed, s =>
        {
            // The button's panel sits inside the offer, so it is the parent that must be off,
            // while the failed panel around it stays up.
            Assert.False(s.Manager.levelSkipUI1!.Parent!.ActiveSelf);
            Assert.True(s.Manager.LevelFailed!.ActiveInHierarchy);
            Asked(s, "ShowBannerRectangle");
        }),
        ["skip granted next"] = new(s => s.Button(s.Manager.levelSkipUI2, "Next"), s =>
        {
            Failed(s);
            // The reward handler is called directly, standing in for a video watched to its end,
            // and NEXT confirms the grant before the click.
            s.Manager.AdsManager_onRewardedLevelSkip();
            Assert.Equal("NEXT", s.Manager.levelSkipNextBtnText!.Content);
        }, s => LoadingShown(s, 4)),
        ["time-up retry"] = new(s => s.Button(s.Manager.TimeUp, "Retry"), TimedOut, s => LoadingShown(s, 3)),
        ["time-up skip"] = new(s => s.Button(s.Manager.TimeUp, "Skip"), TimedOut, s =>
        {
            // Skipping after time-up moves on to level 4 and asks for the rewarded video in the
            // same click, without waiting for a reward.
            LoadingShown(s, 4);
            Assert.Contains("ShowAdmobRewarded(1)", s.Ads.Calls);
        }),
        ["time-up menu"] = new(s => s.Button(s.Manager.TimeUp, "Menu"), TimedOut, MenuShown),
        ["controls"] = new(s => s.Button(s.Manager.Play_panal, "Controls"), Nothing, s => Assert.True(s.Manager.control_panel!.ActiveInHierarchy)),
        ["controls close"] = new(s => s.Button(s.Manager.control_panel, "Close"), s => s.Manager.control_panel!.SetActive(true),
            s => Assert.False(s.Manager.control_panel!.ActiveSelf)),
        ["tilt"] = new(s => s.Button(s.Manager.control_panel, "Tilt"), s =>
        {
            // Tilt is switched off first, so that finding it on afterwards can only come from the
            // click.
            s.Aircraft.GetComponent<AeroplaneUserControl4Axis>()!.tillt_control = false;
            s.Manager.control_panel!.SetActive(true);
        }, s =>
        {
            Assert.True(s.Aircraft.GetComponent<AeroplaneUserControl4Axis>()!.tillt_control);
            Assert.True(s.Manager.tilt!.ActiveSelf);
            Assert.False(s.Manager.joystick!.ActiveSelf);
            Assert.False(s.Manager.control_panel!.ActiveSelf);
        }),
        ["joystick"] = new(s => s.Button(s.Manager.control_panel, "Joystick"), s => s.Manager.control_panel!.SetActive(true), s =>
        {
            Assert.False(s.Aircraft.GetComponent<AeroplaneUserControl4Axis>()!.tillt_control);
            Assert.True(s.Manager.joystick!.ActiveSelf);
            Assert.False(s.Manager.control_panel!.ActiveSelf);
            // A load count still at 1 shows that the controls changed in the running scene,
            // without reloading it.
            Assert.Equal(1, s.Engine.Scenes.LoadCount);
        }),
        ["gear ok"] = new(s => s.Button(s.Manager.gear_indicates, "OK"), Nothing, s =>
        {
            Assert.Equal(1, s.Engine.Prefs.GetInt("firsttime"));
            Assert.False(s.Manager.gear_indicates!.ActiveSelf);
        }),
        ["camera view"] = new(s => s.Button(s.Manager.Play_panal, "Camera View"), Nothing, s => Assert.Equal(2, s.Camera.currentCamera)),
        ["rate now"] = new(s => s.Button(s.Manager.rateus, "Rate"), RateUsShown, s =>
        {
            Assert.Equal(1, s.Engine.Prefs.GetInt("rate"));
            Assert.True(s.Manager.LevelComplete!.ActiveInHierarchy);
            Assert.False(s.Manager.rateus!.ActiveSelf);
        }),
        ["rate later"] = new(s => s.Button(s.Manager.rateus, "Later"), RateUsShown, s =>
        {
            // Later stores the same mark as Rate, so either answer is recorded in "rate" and leads
            // on to the complete panel.
            Assert.Equal(1, s.Engine.Prefs.GetInt("rate"));
            Assert.True(s.Manager.LevelComplete!.ActiveInHierarchy);
            Assert.False(s.Manager.rateus!.ActiveSelf);
        }),
    };

    private static void RateUsShown(HudScene s)
    {
        // Completing level 4 brings up the rating panel first. On the starting level 3 the other
        // cases go straight to the complete panel, so the level must be set before levelcomplete
        // runs.
        s.Engine.Prefs.SetInt("level", 4);
        s.Manager.levelcomplete();
        Assert.True(s.Manager.rateus!.ActiveInHierarchy);
    }

    /// <summary>
    /// The theory receives names because Case is private and can't appear in a public method's
    /// signature; the name also labels the case in the results.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Clicking_the_button_runs_its_operation(string name)
    {
        var c = Cases[name];
        using var s = new HudScene();
        c.Before(s);
        s.Click(c.Button(s));
        c.Check(s);
    }

    [Fact]
    public void The_coin_count_the_manager_writes_is_the_one_on_the_flying_panel()
    {
        using var s = new HudScene();
        var shown = s.Test.Get("Coin Count").GetComponent<Text>()!;
        // Identity is checked, not equal text: a second label with the same content would pass a
        // comparison while the visible one stayed unchanged.
        Assert.Same(shown, s.Manager.ScoreTextplay);

        s.Manager.scorAdd();
        Assert.Equal("50", shown.Content);
    }

    [Fact]
    public void The_restart_bar_on_the_loading_screen_reloads_the_flying_scene()
    {
        using var s = new HudScene();
        // The count is taken before the clicks because a restart returns to the same scene, so its
        // name alone would not prove a reload.
        int loads = s.Engine.Scenes.LoadCount;
        s.Click(s.Button(s.Manager.Play_panal, "Pause"));
        s.Click(s.Button(s.Manager.pausemenu_panal, "Restart"));
        // The load comes some time after the click, once the loading screen has run, so the scene
        // is advanced for up to 3 s until the count rises.
        Assert.NotNull(s.Test.AdvanceUntil(() => s.Engine.Scenes.LoadCount > loads, 3f));
        Assert.Equal("Day", s.Engine.Scenes.Active.Name);
    }
}
