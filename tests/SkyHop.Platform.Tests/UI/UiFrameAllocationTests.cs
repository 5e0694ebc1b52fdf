using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

/// <summary>
/// A shown interface must cost no garbage per frame once it stands still: the event routing and the draw-order
/// rebuild run every frame, so one boxed enumerator per object adds up to kilobytes a frame on a real HUD.
/// </summary>
public class UiFrameAllocationTests
{
    private const int WarmupFrames = 30;
    private const int MeasuredFrames = 120;
    private const int MeasuredWindows = 4;

    private static void BuildHud(Engine e, SceneObject canvas)
    {
        var panel = UiBuilder.Panel(canvas, "Pause", new Vector2(600, 400), "Paused");
        UiBuilder.Button(panel.Object, "Resume", "RESUME");
        UiBuilder.Slider(panel.Object, "Volume", 0f, 1f, 0.5f);
        var bar = UiBuilder.FillBar(canvas, "Throttle");
        bar.FillAmount = 0.4f;
        UiBuilder.RadialFill(canvas, "Timer ring", 120f, 12f);
        for (int i = 0; i < 8; i++) UiBuilder.Label(canvas, "Label " + i, "coins 12");
        var nested = UiBuilder.Canvas(e, "Overlay", sortOrder: 5);
        UiBuilder.Button(nested.Object, "Pause button", "II", color: Color.FromBytes(40, 40, 40));
    }

    [Theory]
    [InlineData(false, false)] // pointer resting off every element
    [InlineData(true, false)]  // hovering a button: hit test and handler look-up every frame
    [InlineData(true, true)]   // holding the button down over it
    public void A_still_interface_allocates_nothing_per_frame(bool overButton, bool held)
    {
        using var ui = new UiScene(BuildHud);
        var resume = ui.Engine.Find("Resume")!.GetComponent<Button>()!;
        var at = overButton ? UiScene.CentreOf(resume) : new Vector2(2, 2);
        ui.Input.SetPointer(at, held);
        for (int i = 0; i < WarmupFrames; i++) FrameAsHostDrawsIt(ui);

        // A garbage-per-frame fault shows in every window; a one-off (the runtime finishing its warm-up while other
        // tests load the machine) shows in one at most, so the quietest of a few windows is what counts.
        long fewest = long.MaxValue;
        for (int window = 0; window < MeasuredWindows && fewest > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < MeasuredFrames; i++) FrameAsHostDrawsIt(ui);
            fewest = System.Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
    }

    // The window host ticks, then walks the draw list again after the frame handlers and lays out every label.
    private static void FrameAsHostDrawsIt(UiScene ui)
    {
        ui.Frame();
        ui.Engine.Ui.RefreshDrawList();
        var list = ui.Engine.Ui.DrawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Graphic is Text t) t.GetLines(out _);
    }
}
