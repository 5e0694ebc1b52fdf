/*
 * Flies the demo pilot through whole levels with the carry-on option and checks which level it
 * takes up next. Each test sets the saved preferences, loads a scene, remembers that scene's panel
 * manager and then ticks until a different manager runs the expected level with the pilot
 * airborne. Along the way the pilot must get past whatever stands between levels: the complete
 * panel, an advert, the rating prompt or a failure. The last test leaves the option out.
 */
using SkyHop.Game.Ads;
using SkyHop.Game.Autopilot;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.Ads;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Autopilot;

/// <summary>The demo pilot carrying on by itself: next level, next mode after the last level, another try after a failure.</summary>
[Collection(ClassWideAdState.Name)]
public class CarryOnTests
{
    /// <summary>
    /// The preferences are written before the scene loads, so the load finds the wanted level. The
    /// zero-length tick runs the first frame without using up any time.
    /// </summary>
    private static TestEngine Start(string scene, int level, int rate = 1)
    {
        var t = new TestEngine(GameScenes.CreateRoster(new GameOptions { Autopilot = true, CarryOn = true }));
        t.Engine.Prefs.SetInt("level", level);
        t.Engine.Prefs.SetInt("fromtelt", 1);
        t.Engine.Prefs.SetInt("rate", rate);
        Assert.True(t.Engine.Scenes.Load(scene));
        t.Engine.Tick(0f);
        return t;
    }

    /// <summary>
    /// Null while no panel manager exists. The tests compare managers by reference, since that is
    /// the only way to tell a reloaded scene from the old one when scene and level number stay the
    /// same, as after a failure.
    /// </summary>
    private static PanalManager? Manager(TestEngine t) => t.Engine.Find(PanalManager.ObjectName)?.GetComponent<PanalManager>();

    /// <summary>Ticks until the pilot flies <paramref name="level"/> of <paramref name="scene"/> in a freshly loaded scene.</summary>
    private static bool FliesNext(TestEngine t, string scene, int level, PanalManager before, float maxSeconds) =>
        t.AdvanceUntil(() => Manager(t) is { } m && m != before && t.Engine.Scenes.Active.Name == scene && m.level_loaded == level
            && t.Engine.Find(AutopilotBuilder.ObjectName)?.GetComponent<DemoPilot>() is { Enabled: true, TookOff: true }, maxSeconds, 1f / 60) is not null;

    /// <summary>
    /// Levels below 10 lead to the next number in the same mode; level 10 leads to level 1 of the
    /// next mode, and the last mode leads back to the first.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Day, 9, SceneNames.Day, 10)]
    [InlineData(SceneNames.Day, 10, SceneNames.Night, 1)]
    [InlineData(SceneNames.Night, 10, SceneNames.Rain, 1)]
    [InlineData(SceneNames.Rain, 10, SceneNames.Day, 1)]
    public void After_a_short_look_at_the_complete_panel_the_pilot_flies_the_next_level(string scene, int level, string nextScene, int nextLevel)
    {
        using var t = Start(scene, level);
        var first = Manager(t)!;

        Assert.True(FliesNext(t, scene: nextScene, level: nextLevel, first, maxSeconds: 300f), $"{nextScene} level {nextLevel} was never flown");
        Assert.True(t.Engine.Log.Contains($"Carry-on: {scene} level {level} complete"));
        Assert.Equal(0, t.Engine.Handlers.FailureCount);
    }

    [Fact]
    public void An_interstitial_after_the_complete_panel_is_closed_once_its_close_button_shows_and_the_next_level_is_flown()
    {
        using var t = Start(SceneNames.Day, 1);
        AdNetworkFixture.LoadInterstitial(t.Engine, AdsManager.Instance(t.Engine));
        var sdk = t.Engine.AdNetwork!;
        var first = Manager(t)!;
        // Negative means not seen yet, so each time is recorded once, at the first frame that
        // shows the change.
        double shownAt = -1, closedAt = -1;

        // && binds before ||, so the loop goes on while the advert is still to be closed (for up
        // to 300 s) or while the first panel manager is still there. The assertion inside stops it
        // at 400 s if the scene never changes.
        for (int frame = 0; frame < 300 * 20 && closedAt < 0 || Manager(t) == first; frame++)
        {
            Assert.True(frame < 400 * 20, "level 2 was never started");
            t.Engine.Tick(0.05f);
            AdNetworkFixture.Settle(t.Engine);
            // Unscaled time keeps counting even if the game's time scale is changed while the
            // advert is up.
            if (sdk.IsShowingFullScreenAd && shownAt < 0) shownAt = t.Engine.Time.UnscaledTime;
            if (!sdk.IsShowingFullScreenAd && shownAt >= 0 && closedAt < 0) closedAt = t.Engine.Time.UnscaledTime;
        }

        Assert.True(shownAt >= 0, "no interstitial was shown");
        // Not before its close button showed (0.2 s in this fixture, counted from the frame after it went up), as a
        // player could not either.
        Assert.InRange(closedAt - shownAt, 0.2 - 0.05, 1.0);
        Assert.True(FliesNext(t, SceneNames.Day, 2, first, maxSeconds: 60f), "level 2 was never flown");
        Assert.True(t.Engine.Log.Contains("Carry-on: closed the full-screen ad."));
    }

    [Fact]
    public void The_rate_us_prompt_is_answered_and_the_pilot_moves_on()
    {
        // A rate of 0 leaves the prompt to come; the other tests start at 1. Answering it must
        // store 1, which is checked at the end.
        using var t = Start(SceneNames.Day, 4, rate: 0);
        var first = Manager(t)!;

        Assert.True(FliesNext(t, SceneNames.Day, 5, first, maxSeconds: 260f));
        Assert.Equal(1, t.Engine.Prefs.GetInt("rate"));
    }

    [Fact]
    public void A_failed_level_is_flown_again()
    {
        using var t = Start(SceneNames.Day, 1);
        var first = Manager(t)!;
        t.Advance(3f);

        // The failure is brought about by calling the panel directly, so the test needs no crash
        // and does not depend on how the pilot flies.
        first.levelFailedPanel();

        Assert.True(FliesNext(t, SceneNames.Day, 1, first, maxSeconds: 60f));
        Assert.True(t.Engine.Log.Contains("Carry-on: Day level 1 not completed; trying it again."));
    }

    [Theory]
    [InlineData(SceneNames.Day, SceneNames.Night)]
    [InlineData(SceneNames.Night, SceneNames.Rain)]
    [InlineData(SceneNames.Rain, SceneNames.Day)]
    public void The_modes_follow_each_other_in_a_ring(string mode, string next) => Assert.Equal(next, CarryOn.NextMode(mode));

    [Fact]
    public void Without_carry_on_the_pilot_stays_on_the_complete_panel()
    {
        using var t = new TestEngine(GameScenes.CreateRoster(new GameOptions { Autopilot = true }));
        t.Engine.Prefs.SetInt("fromtelt", 1);
        t.Engine.Prefs.SetInt("level", 1);
        t.Engine.Scenes.Load(SceneNames.Day);
        t.Engine.Tick(0f);

        // Moving on is the work of a separate component on the pilot's object, so its absence
        // right after loading is enough and no level has to be flown.
        Assert.Null(t.Engine.Find(AutopilotBuilder.ObjectName)!.GetComponent<CarryOn>());
    }
}
