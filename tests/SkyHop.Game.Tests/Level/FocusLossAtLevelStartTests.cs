using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Physics;
using SkyHop.Platform.UI;
using SkyHop.TestKit;

namespace SkyHop.Game.Tests.Level;

/// <summary>
/// The game's Day scene on a fresh save, which reloads itself once on its first start, sent to the background at
/// moments of that start: by another window (the player comes back to the pause menu) or by a full-screen ad (the
/// flight goes on once it closes). Either way the level flies afterwards.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class FocusLossAtLevelStartTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(0, 30)]   // before the first scene is built
    [InlineData(1, 30)]   // the reloaded scene is built but not started
    [InlineData(1, 1)]    // ... and back before it started
    [InlineData(2, 30)]   // right after the reloaded scene started
    [InlineData(60, 30)]  // a second into the flight
    public void A_window_lost_during_the_first_start_brings_the_player_back_to_the_pause_menu(int framesBefore, int framesAway)
    {
        using var test = FreshDayLevel();
        var engine = test.Engine;

        for (int k = 0; k < framesBefore; k++) engine.Tick(Frame);
        engine.SetApplicationPaused(true);
        for (int k = 0; k < framesAway; k++) engine.Tick(Frame);
        engine.SetApplicationPaused(false);
        for (int k = 0; k < 5; k++) engine.Tick(Frame);

        var manager = PanalManager.Instance!;
        Assert.Equal(1, engine.Prefs.GetInt("fromtelt"));
        Assert.True(manager.pausemenu_panal!.ActiveSelf);
        Assert.False(manager.Play_panal!.ActiveSelf);
        Assert.Equal(0f, engine.Time.TimeScale);

        manager.OnResume();
        AssertFlies(test);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_full_screen_ad_over_the_first_start_leaves_the_flight_running(int framesBefore)
    {
        using var test = FreshDayLevel();
        var engine = test.Engine;

        for (int k = 0; k < framesBefore; k++) engine.Tick(Frame);
        // What the ad overlay does around a full-screen ad.
        engine.Time.Suspended = true;
        engine.SetApplicationPaused(true);
        for (int k = 0; k < 30; k++) engine.Tick(Frame);
        engine.Time.Suspended = false;
        engine.SetApplicationPaused(false);
        for (int k = 0; k < 5; k++) engine.Tick(Frame);

        Assert.False(PanalManager.Instance!.pausemenu_panal!.ActiveSelf);
        AssertFlies(test);
    }

    private static TestEngine FreshDayLevel()
    {
        ClassWideState.Reset();
        var test = new TestEngine(GameScenes.CreateRoster());
        test.Engine.Prefs.SetInt("level", 10);
        test.Engine.Prefs.SetInt("rate", 1);
        Assert.True(test.Engine.Scenes.Load(SceneNames.Day));
        return test;
    }

    private static void AssertFlies(TestEngine test)
    {
        var engine = test.Engine;
        engine.Find("Throttle")!.GetComponent<Scrollbar>()!.Value = 0.5f;
        for (int k = 0; k < 5; k++) engine.Tick(Frame);

        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.True(PanalManager.Instance!.Play_panal!.ActiveSelf);
        Assert.False(engine.FindWithTag("Player")!.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.DoesNotContain("Exception", test.LogText());
    }
}
