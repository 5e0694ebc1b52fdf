/*
 * Opens the menu through MenuFixture, in some cases with one more panel shown, lets it settle for
 * sixty frames, then looks for a run of frames in which the thread allocates no bytes.
 */
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FrontEnd;

/// <summary>An idle menu screen builds no garbage per frame: its balance, sliders, percentages and focus are polled every frame.</summary>
[Collection(ClassWideAdState.Name)]
public sealed class MenuFrameAllocationTests
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 120;
    private const int MeasuredWindows = 4;

    [Theory]
    [InlineData(null)]
    [InlineData("Setting_Panel")]
    [InlineData("DayPanal")]
    [InlineData("Welcome gift")]
    public void An_idle_menu_allocates_nothing_per_frame(string? shown)
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        if (shown is not null) f.Find(shown).SetActive(true);
        for (int i = 0; i < WarmupFrames; i++) FrameAsHostDrawsIt(f);

        long fewest = long.MaxValue;
        // Stops at the first clean window, so a one-off allocation (320 bytes, then 0) passes
        // after two windows, while garbage made in every frame dirties all four and fails.
        for (int window = 0; window < MeasuredWindows && fewest > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < MeasuredFrames; i++) FrameAsHostDrawsIt(f);
            fewest = System.Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
    }

    private static void FrameAsHostDrawsIt(MenuFixture f)
    {
        f.Engine.Tick(MenuFixture.Frame);
        f.Engine.Ui.RefreshDrawList();
        var list = f.Engine.Ui.DrawList;
        // Text layout is part of the measured frame; indexing the list needs no enumerator.
        for (int i = 0; i < list.Count; i++)
            if (list[i].Graphic is Text t) t.GetLines(out _);
    }
}
