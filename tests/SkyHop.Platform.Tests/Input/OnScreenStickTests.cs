/*
 * Checks how sticks attached to the engine's input drive the horizontal and vertical axes: which
 * of two sticks steers, and what detaching, centring or an invalid direction does. The tests set
 * Direction on a fake stick, and AxesAfterFrame runs one frame so that the input samples it before
 * the axes are read back.
 */
using System.Numerics;
using SkyHop.Platform.Input;

namespace SkyHop.Platform.Tests.Input;

public class OnScreenStickTests
{
    private sealed class Stick : IOnScreenStick
    {
        public Vector2 Direction { get; set; }
    }

    private static Vector2 AxesAfterFrame(TestEngine t)
    {
        t.Engine.Tick(0.02f);
        return new Vector2(t.Engine.Input.GetAxis(InputNames.Horizontal), t.Engine.Input.GetAxis(InputNames.Vertical));
    }

    [Fact]
    public void Two_sticks_pushed_at_once_never_add_up_the_last_pushed_steers_and_letting_go_hands_back()
    {
        using var t = TestEngine.WithScene(_ => { });
        var left = new Stick();
        var right = new Stick();
        t.Engine.Input.AttachStick(left);
        t.Engine.Input.AttachStick(right);

        left.Direction = new Vector2(0.6f, 0f);
        Assert.Equal(new Vector2(0.6f, 0f), AxesAfterFrame(t));
        right.Direction = new Vector2(0.7f, -0.5f);
        Assert.Equal(new Vector2(0.7f, -0.5f), AxesAfterFrame(t));
        left.Direction = new Vector2(0.8f, 0f);          // moving the older stick does not take the axes back
        Assert.Equal(new Vector2(0.7f, -0.5f), AxesAfterFrame(t));

        // The left stick takes over at its present 0.8, not at the 0.6 it held when it lost the
        // axes.
        right.Direction = Vector2.Zero;
        Assert.Equal(new Vector2(0.8f, 0f), AxesAfterFrame(t));
        left.Direction = Vector2.Zero;
        Assert.Equal(Vector2.Zero, AxesAfterFrame(t));
    }

    [Fact]
    public void A_stick_taken_off_in_mid_push_centres_the_axes_and_a_still_stick_leaves_other_feeds_alone()
    {
        using var t = TestEngine.WithScene(_ => { });
        var stick = new Stick { Direction = new Vector2(0f, 1f) };
        t.Engine.Input.AttachStick(stick);
        Assert.Equal(new Vector2(0f, 1f), AxesAfterFrame(t));

        t.Engine.Input.DetachStick(stick);
        Assert.Equal(Vector2.Zero, AxesAfterFrame(t));

        // A centred stick must not write its zero over the axes, or the 0.3 set below would be
        // lost.
        t.Engine.Input.AttachStick(new Stick());
        t.Engine.Input.SetVirtualAxis(InputNames.Vertical, 0.3f);
        Assert.Equal(new Vector2(0f, 0.3f), AxesAfterFrame(t));
    }

    [Fact]
    public void A_stick_reporting_no_number_counts_as_let_go()
    {
        using var t = TestEngine.WithScene(_ => { });
        // One NaN component voids the whole direction: the valid 0.5 is dropped as well, so both
        // axes read 0.
        t.Engine.Input.AttachStick(new Stick { Direction = new Vector2(float.NaN, 0.5f) });
        Assert.Equal(Vector2.Zero, AxesAfterFrame(t));
    }
}
