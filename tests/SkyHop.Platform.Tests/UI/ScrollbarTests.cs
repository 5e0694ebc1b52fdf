using System.Numerics;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

public class ScrollbarTests
{
    /// <summary>A vertical 90×420 throttle centred on screen: its track runs from y 330 to 750 in canvas units.</summary>
    private static UiScene WithThrottle(out Func<Scrollbar> bar, float size = 0.25f)
    {
        Scrollbar? s = null;
        var ui = new UiScene((_, canvas) => s = UiBuilder.Scrollbar(canvas, "Throttle", AxisDirection.BottomToTop, size));
        bar = () => s!;
        return ui;
    }

    // Window pixels have Y down: canvas y 330 (bottom of the track) is pixel 750.
    private static Vector2 AtCanvasY(float y) => new(960, 1080 - y);

    [Theory]
    [InlineData(330f + 52.5f, 0f)]        // handle centre at its lowest
    [InlineData(540f, 0.5f)]
    [InlineData(750f - 52.5f, 1f)]        // handle centre at its highest
    [InlineData(1000f, 1f)]               // dragged above the track
    [InlineData(0f, 0f)]
    public void Dragging_puts_the_handle_centre_under_the_pointer(float canvasY, float expected)
    {
        using var ui = WithThrottle(out var bar);
        ui.PointerTo(AtCanvasY(540), true);
        ui.PointerTo(AtCanvasY(canvasY), true);
        Assert.Equal(expected, bar().Value, 3);
        var handle = bar().HandleRect!.CanvasRect;
        Assert.Equal(105f, handle.Height, 2);
        Assert.Equal(330f + bar().Value * (420f - 105f), handle.Y, 2);
    }

    [Fact]
    public void Steps_snap_the_value_and_changes_reach_the_listeners()
    {
        using var ui = WithThrottle(out var bar);
        bar().NumberOfSteps = 5;
        var heard = new List<float>();
        bar().OnValueChanged.AddListener(heard.Add);
        bar().Value = 0.3f;
        bar().Value = 0.26f; // snaps to the same step: no second event
        bar().Value = 2f;
        Assert.Equal(new[] { 0.25f, 1f }, heard);
    }
}
