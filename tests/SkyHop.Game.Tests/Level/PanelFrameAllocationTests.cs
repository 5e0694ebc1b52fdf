using SkyHop.Game.Ads;
using SkyHop.Game.Level;
using SkyHop.Game.Tests.Ads;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Level;

/// <summary>
/// The flying scene's panels — the pause menu under the rectangle banner, the level-complete and level-failed panels —
/// build no garbage per frame while they stand on screen: their timers, counters and banners are polled every frame.
/// </summary>
[Collection(ClassWideAdState.Name)]
public sealed class PanelFrameAllocationTests
{
    private const int MeasuredFrames = 120;
    private const int MeasuredWindows = 4;

    public static TheoryData<string> Panels => new() { "pause", "complete", "failed" };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_shown_still_allocates_nothing_per_frame(string panel)
    {
        using var run = new DaySceneRun(level: 10, autopilot: true);
        AdNetworkFixture.Quick(run.Engine);
        AdNetworkFixture.StartAds(run.Engine);
        var manager = run.Hud<PanalManager>();
        switch (panel)
        {
            case "pause": manager.OnPause(); break;
            case "complete": manager.levelcomplete(); break;
            default: manager.levelFailedPanel(); break;
        }
        // The panels come up after their own short waits, in real time while the game's clock stands still.
        AdNetworkFixture.Advance(run.Engine, 4f, step: 1f / 60f);
        var shown = panel switch { "pause" => manager.pausemenu_panal, "complete" => manager.LevelComplete, _ => manager.LevelFailed };
        Assert.True(shown!.ActiveInHierarchy, $"the {panel} panel is up");

        long fewest = long.MaxValue;
        for (int window = 0; window < MeasuredWindows && fewest > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < MeasuredFrames; i++) run.FrameAsWindowDrawsIt();
            fewest = System.Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        Assert.True(shown.ActiveInHierarchy);
    }
}
