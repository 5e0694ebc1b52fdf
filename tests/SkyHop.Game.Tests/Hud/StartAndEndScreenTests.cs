using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Audio;

namespace SkyHop.Game.Tests.Hud;

[Collection(ClassWideAdState.Name)]
public class StartAndEndScreenTests
{
    /// <summary>A flying scene opens under its curtain, which lifts once the first frames have run and been drawn.</summary>
    [Fact]
    public void The_start_curtain_covers_the_first_frames_then_lifts()
    {
        using var run = new DaySceneRun(level: 1);
        var curtain = run.Hud<StartCurtain>();
        Assert.True(curtain.Object.ActiveSelf);
        run.Test.Advance(0.2f, 1f / 60f);
        Assert.True(curtain.Object.ActiveSelf);
        run.Test.Advance(0.3f, 1f / 60f);
        Assert.False(curtain.Object.ActiveSelf);
    }

    /// <summary>NEXT after a mode's tenth level: "MODE COMPLETE" shows on the way to the menu, longer than the plain overlay.</summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(4, false)]
    public void Finishing_the_tenth_level_shows_mode_complete_before_the_menu(int level, bool complete)
    {
        using var run = new DaySceneRun(level);
        var manager = run.Hud<PanalManager>();
        manager.levelcomplete();
        run.Test.Advance(0.1f, 1f / 60f);
        run.Engine.Find("Next Level")!.GetComponent<Platform.UI.Button>()!.Press();
        run.Engine.Tick(1f / 60f);

        var card = run.Hud<ModeCompleteCard>();
        if (level == 10) Assert.True(card.Object.ActiveInHierarchy);
        Assert.Equal(complete, card.Showing);
        // The plain overlay goes to the menu in about a second; the mode's end stays up about three times as long.
        float? took = run.Test.AdvanceUntil(() => run.Engine.Scenes.Active.Name != "Day" || run.Engine.Scenes.IsLoadPending, 6f, 1f / 60f);
        if (complete) Assert.True(took is > 2.5f, $"{took}");
    }

    /// <summary>A crash sets off the shake of the camera and silences the engine, whatever rule set it off.</summary>
    [Fact]
    public void A_crash_shakes_the_camera_and_cuts_the_engine()
    {
        using var run = new DaySceneRun(level: 1);
        run.Release();
        run.Test.Advance(0.5f, 1f / 60f);
        var hum = run.Engine.FindComponents<EngineHum>().Single();
        Assert.True(hum.IsRunning);
        Assert.False(run.Camera.GetComponent<CameraShake>()!.Shaking);
        run.Plane.GetComponent<playerContrils>()!.CrashOnGround();
        run.Engine.Tick(1f / 60f);

        Assert.True(run.Camera.GetComponent<CameraShake>()!.Shaking);
        Assert.False(hum.IsRunning);
        Assert.Equal(LevelFailReason.HitGround, run.FailReason);
    }
}
