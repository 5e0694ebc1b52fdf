using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Hud;

/// <summary>
/// The flying HUD's live parts — the ring marker and its distance, the flight-path marker, speed and height, the ring
/// count, the warnings — change every frame of a flight and build no garbage doing it, laid out as the window draws them.
/// </summary>
[Collection(ClassWideAdState.Name)]
public sealed class FlightHudAllocationTests
{
    private const int MeasuredFrames = 120;
    private const int MeasuredWindows = 4;

    [Theory]
    [InlineData(1f)]
    [InlineData(20f)]
    public void Steady_flight_with_the_guidance_up_allocates_nothing_per_frame(float after)
    {
        using var run = new DaySceneRun(level: 10, autopilot: true);
        for (int i = 0; i < (int)(after * 60f); i++) FrameAsHostDrawsIt(run);

        long fewest = long.MaxValue;
        for (int window = 0; window < MeasuredWindows && fewest > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < MeasuredFrames; i++) FrameAsHostDrawsIt(run);
            fewest = System.Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
    }

    private static void FrameAsHostDrawsIt(DaySceneRun run)
    {
        run.Engine.Tick(1f / 60f);
        run.Engine.Ui.RefreshDrawList();
        var list = run.Engine.Ui.DrawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Graphic is Text t) t.GetLines(out _);
    }
}
