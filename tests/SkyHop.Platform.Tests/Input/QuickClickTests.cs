using System.Numerics;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.Input;

public class QuickClickTests
{
    // Each frame: what the once-a-frame poll saw ('d' held, '.' not) and the presses the event queue counted.
    [Theory]
    [InlineData(".0 .1 .0 .0", "..X..")]   // a tap between two polls: held for one frame, then let go
    [InlineData(".0 d1 d0 .0", "..XX.")]   // a slow click the poll saw: reported as polled, not twice
    [InlineData(".1 d0 .0 .0", ".XX..")]   // the queue heard the press a frame before the poll did: still one press
    [InlineData(".2 .0 .0 .0", ".X.X.")]   // a double tap within one frame: two presses, a frame apart
    [InlineData(".5 .0 .0 .0 .0 .0 .0", ".X.X....")] // a burst keeps at most two
    [InlineData("d1 .0 .1 .0", ".X.X.")]   // held, then a quick tap after the release
    public void Every_press_is_held_for_a_frame_and_let_go_before_the_next(string frames, string expected)
    {
        var latch = new ButtonTapLatch(1);
        var seen = new System.Text.StringBuilder(".");
        foreach (var f in frames.Split(' '))
            seen.Append(latch.Report(0, f[0] == 'd', f[1] - '0') ? 'X' : '.');
        Assert.Equal(expected, seen.ToString());
    }

    /// <summary>A window source whose poll never sees the button down; only the event queue counts the presses.</summary>
    private sealed class QueueOnlySource(ScriptedInputSource inner) : IInputSource
    {
        private readonly ButtonTapLatch _latch = new(3);
        public int PressesNextFrame;

        public void Read(InputFrame state)
        {
            inner.Read(state);
            _latch.Apply(state, [PressesNextFrame, 0, 0]);
            PressesNextFrame = 0;
        }
    }

    [Fact]
    public void Ten_quick_clicks_press_a_button_ten_times_through_the_input_layer()
    {
        QueueOnlySource source = null!;
        int clicks = 0;
        using var test = TestEngine.WithScene(e =>
        {
            var canvas = UiBuilder.Canvas(e, "Canvas");
            UiBuilder.Button(canvas.Object, "Settings", "SETTINGS", () => clicks++)
                .RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(300, 100));
        }, inputThrough: scripted => source = new QueueOnlySource(scripted));
        var scripted = test.Input;
        scripted.State.ScreenWidth = 1920;
        scripted.State.ScreenHeight = 1080;
        scripted.SetPointer(new Vector2(960, 540), primaryDown: false);
        test.Engine.Tick(0.016f);
        for (int i = 0; i < 10; i++)
        {
            source.PressesNextFrame = 1;
            test.Engine.Tick(0.016f);
            test.Engine.Tick(0.016f);
        }
        Assert.Equal(10, clicks);
    }
}
