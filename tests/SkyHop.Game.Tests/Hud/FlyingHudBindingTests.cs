using SkyHop.Game.Flight;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Hud;

/// <summary>Each button, clicked with the mouse through the toolkit, runs its operation of the real level manager.</summary>
[Collection(ClassWideAdState.Name)]
public sealed class FlyingHudBindingTests
{
    private sealed record Case(Func<HudScene, Button> Button, Action<HudScene> Before, Action<HudScene> Check);

    private static void Nothing(HudScene s) { }

    private static void Paused(HudScene s) => s.Manager.OnPause();

    private static void Completed(HudScene s) => s.Manager.levelcomplete();

    private static void Failed(HudScene s)
    {
        s.Manager.levelFailedPanel();
        s.Test.Advance(0.6f);
        Assert.True(s.Hud.LevelFailed.ActiveInHierarchy);
    }

    private static void TimedOut(HudScene s) => s.Manager.levelFailed();

    private static void LoadingShown(HudScene s, int level)
    {
        Assert.True(s.Hud.LoadingImage.ActiveInHierarchy);
        Assert.Equal(1f, s.Engine.Time.TimeScale);
        Assert.Equal(level, s.Engine.Prefs.GetInt("level"));
    }

    private static void MenuShown(HudScene s)
    {
        Assert.True(s.Hud.Mainmenulaoding.ActiveInHierarchy);
        Assert.Contains("ShowAdmobInterstitial", s.Ads.Calls);
    }

    private static void Asked(HudScene s, string call) => Assert.Equal(call, s.Ads.Calls.Last(c => c.StartsWith("Show")));

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["pause"] = new(s => s.Hud.PauseButton, Nothing, s =>
        {
            Assert.True(s.Hud.pausemenu_panal.ActiveInHierarchy);
            Assert.False(s.Hud.Play_panal.ActiveSelf);
            Assert.Equal(0f, s.Engine.Time.TimeScale);
            Assert.Equal("3", s.Hud.pausecurrentleveltext.Content);
        }),
        ["resume"] = new(s => s.Hud.ResumeButton, Paused, s =>
        {
            Assert.False(s.Hud.pausemenu_panal.ActiveSelf);
            Assert.True(s.Hud.Play_panal.ActiveSelf);
            Assert.Equal(1f, s.Engine.Time.TimeScale);
        }),
        ["pause menu"] = new(s => s.Hud.PauseMenuButton, Paused, MenuShown),
        ["pause restart"] = new(s => s.Hud.PauseRestartButton, Paused, s => LoadingShown(s, 3)),
        ["next level"] = new(s => s.Hud.NextButton, Completed, s => LoadingShown(s, 4)),
        ["complete restart"] = new(s => s.Hud.CompleteRestartButton, Completed, s => LoadingShown(s, 3)),
        ["complete menu"] = new(s => s.Hud.CompleteMenuButton, Completed, MenuShown),
        ["double coins"] = new(s => s.Hud.DoubleCoinsButton, Completed, s => Asked(s, "ShowAdmobRewarded(2)")),
        ["retry"] = new(s => s.Hud.RetryButton, Failed, s => LoadingShown(s, 3)),
        ["failed menu"] = new(s => s.Hud.FailedMenuButton, Failed, MenuShown),
        ["skip video"] = new(s => s.Hud.SkipButton, Failed, s => Asked(s, "ShowAdmobRewarded(1)")),
        ["skip close"] = new(s => s.Hud.SkipCloseButton, Failed, s =>
        {
            Assert.False(s.Hud.SkipOffer.ActiveSelf);
            Assert.True(s.Hud.LevelFailed.ActiveInHierarchy);
            Asked(s, "ShowBannerRectangle");
        }),
        ["skip granted next"] = new(s => s.Hud.SkipNextButton, s =>
        {
            Failed(s);
            s.Manager.AdsManager_onRewardedLevelSkip();
            Assert.Equal("NEXT", s.Hud.levelSkipNextBtnText.Content);
        }, s => LoadingShown(s, 4)),
        ["time-up retry"] = new(s => s.Hud.TimeUpRetryButton, TimedOut, s => LoadingShown(s, 3)),
        ["time-up skip"] = new(s => s.Hud.TimeUpSkipButton, TimedOut, s =>
        {
            LoadingShown(s, 4);
            Assert.Contains("ShowAdmobRewarded(1)", s.Ads.Calls);
        }),
        ["time-up menu"] = new(s => s.Hud.TimeUpMenuButton, TimedOut, MenuShown),
        ["controls"] = new(s => s.Hud.ControlsButton, Nothing, s => Assert.True(s.Hud.control_panel.ActiveInHierarchy)),
        ["controls close"] = new(s => s.Hud.ControlsCloseButton, s => s.Hud.control_panel.SetActive(true),
            s => Assert.False(s.Hud.control_panel.ActiveSelf)),
        ["tilt"] = new(s => s.Hud.TiltButton, s =>
        {
            s.Aircraft.GetComponent<AeroplaneUserControl4Axis>()!.tillt_control = false;
            s.Hud.control_panel.SetActive(true);
        }, s =>
        {
            Assert.True(s.Aircraft.GetComponent<AeroplaneUserControl4Axis>()!.tillt_control);
            Assert.True(s.Hud.tilt.ActiveSelf);
            Assert.False(s.Hud.joystick.ActiveSelf);
            Assert.False(s.Hud.control_panel.ActiveSelf);
        }),
        ["joystick"] = new(s => s.Hud.JoystickButton, s => s.Hud.control_panel.SetActive(true), s =>
        {
            Assert.False(s.Aircraft.GetComponent<AeroplaneUserControl4Axis>()!.tillt_control);
            Assert.True(s.Hud.joystick.ActiveSelf);
            Assert.False(s.Hud.control_panel.ActiveSelf);
            Assert.Equal(1, s.Engine.Scenes.LoadCount);
        }),
        ["gear ok"] = new(s => s.Hud.GearOkButton, Nothing, s =>
        {
            Assert.Equal(1, s.Engine.Prefs.GetInt("firsttime"));
            Assert.False(s.Hud.gear_indicates.ActiveSelf);
        }),
        ["camera view"] = new(s => s.Hud.CameraButton, Nothing, s => Assert.Equal(2, s.Camera.currentCamera)),
        ["rate now"] = new(s => s.Hud.RateButton, RateUsShown, s =>
        {
            Assert.Equal(1, s.Engine.Prefs.GetInt("rate"));
            Assert.True(s.Hud.LevelComplete.ActiveInHierarchy);
            Assert.False(s.Hud.rateus.ActiveSelf);
        }),
        ["rate later"] = new(s => s.Hud.RateLaterButton, RateUsShown, s =>
        {
            Assert.Equal(1, s.Engine.Prefs.GetInt("rate"));
            Assert.True(s.Hud.LevelComplete.ActiveInHierarchy);
            Assert.False(s.Hud.rateus.ActiveSelf);
        }),
    };

    private static void RateUsShown(HudScene s)
    {
        s.Engine.Prefs.SetInt("level", 4);
        s.Manager.levelcomplete();
        Assert.True(s.Hud.rateus.ActiveInHierarchy);
    }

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
    public void The_manager_gets_the_hud_panels_and_labels()
    {
        using var s = new HudScene();
        var (m, r) = (s.Manager, s.Hud);
        Assert.Same(r.Play_panal, m.Play_panal);
        Assert.Same(r.LevelComplete, m.LevelComplete);
        Assert.Same(r.LoadingImage, m.LoadingImage);
        Assert.Same(r.Timer, m.gameTime);
        Assert.Same(r.ScoreTextplay, m.ScoreTextplay);
        Assert.Same(r.levelSkipUI3, m.levelSkipUI3);
        Assert.Same(r.doubleRewardCoinText, m.doubleRewardCoinText);

        m.scorAdd();
        Assert.Equal("50", r.ScoreTextplay.Content);
    }

    [Fact]
    public void The_restart_bar_on_the_loading_screen_reloads_the_flying_scene()
    {
        using var s = new HudScene();
        int loads = s.Engine.Scenes.LoadCount;
        s.Click(s.Hud.PauseButton);
        s.Click(s.Hud.PauseRestartButton);
        Assert.NotNull(s.Test.AdvanceUntil(() => s.Engine.Scenes.LoadCount > loads, 3f));
        Assert.Equal("Day", s.Engine.Scenes.Active.Name);
    }
}
