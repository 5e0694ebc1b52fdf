/*
 * Checks the rules for a slider's value and the ways it can change: dragging, arrow keys, the
 * wheel and assignment from code. Tests build one through WithSlider, act on it through UiScene,
 * then compare the value, the events heard or the laid-out rectangles. The track is 600 pixels
 * wide, so TrackAt turns a fraction into a pointer position and the expected value can be read off
 * that fraction.
 */
using System.Numerics;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

public class SliderTests
{
    /// <summary>A 600-unit slider centred on screen at 1920×1080: its track runs from x 660 to 1260.</summary>
    private static UiScene WithSlider(out Func<Slider> slider, float min = 0f, float max = 1f, float value = 0.5f, bool whole = false)
    {
        // The build callback fills this local because a lambda cannot capture an out parameter.
        // The Func reads it at each call, and the caller has to dispose the returned scene.
        Slider? s = null;
        var ui = new UiScene((_, canvas) => s = UiBuilder.Slider(canvas, "Volume", min, max, value, whole));
        slider = () => s!;
        return ui;
    }

    /// <summary>
    /// The fraction is not limited, so values outside 0 to 1 give points beyond the track: -1 is x
    /// 60.
    /// </summary>
    private static Vector2 TrackAt(float fraction) => new(660 + 600 * fraction, 540);

    [Fact]
    public void Dragging_sets_the_value_and_tells_the_listeners_each_new_value()
    {
        using var ui = WithSlider(out var slider);
        var heard = new List<float>();
        slider().OnValueChanged.AddListener(heard.Add);

        ui.PointerTo(TrackAt(0.5f), true);  // pressing where the value already is changes nothing
        ui.PointerTo(TrackAt(0.8f), true);
        ui.PointerTo(TrackAt(-1f), true);   // dragged past the left end
        ui.PointerTo(TrackAt(-1f), false);

        // Rounded because 0.8 comes from pixel arithmetic. The press at 0.5 and the release at an
        // unchanged 0 add no entry, which leaves two.
        Assert.Equal(new[] { 0.8f, 0f }, heard.Select(v => MathF.Round(v, 4)));
        Assert.Equal(0f, slider().Value);
    }

    [Fact]
    public void A_value_set_by_code_before_a_listener_exists_notifies_nobody_and_after_notifies_once()
    {
        using var ui = WithSlider(out var slider);
        slider().Value = 0.3f;
        var heard = new List<float>();
        slider().OnValueChanged.AddListener(heard.Add);
        slider().Value = 0.3f;   // unchanged: no event
        slider().Value = 0.9f;
        // Changes the value but passes the listeners by, so 0.1 shows up in Value and not in
        // heard.
        slider().SetValueWithoutNotify(0.1f);
        Assert.Equal(new[] { 0.9f }, heard);
        Assert.Equal(0.1f, slider().Value);
    }

    [Theory]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -2f, 0f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    [InlineData(0f, 2f, false, 1.5f, 1.5f)]   // a range beyond 1 keeps values beyond 1
    [InlineData(0f, 100f, true, 57.4f, 57f)]
    [InlineData(0f, 100f, true, 57.5f, 58f)]
    [InlineData(10f, 20f, true, 3f, 10f)]
    public void The_value_is_kept_in_range_and_rounded_for_whole_numbers(float min, float max, bool whole, float set, float expected)
    {
        using var ui = WithSlider(out var slider, min, max, min, whole);
        slider().Value = set;
        Assert.Equal(expected, slider().Value);
    }

    [Fact]
    public void The_fill_and_handle_follow_the_value()
    {
        using var ui = WithSlider(out var slider);
        slider().Value = 0.25f;
        var fill = slider().FillRect!.CanvasRect;
        var handle = slider().HandleRect!.CanvasRect;
        // The fill starts at the left end of the track and is 0.25 × 600 = 150 wide; the handle's
        // centre sits on its right edge, at 810.
        Assert.Equal(660f, fill.X, 2);
        Assert.Equal(150f, fill.Width, 2);
        Assert.Equal(660f + 150f, handle.Center.X, 2);
    }

    [Fact]
    public void Arrow_keys_move_a_focused_slider_and_the_wheel_moves_the_one_under_the_pointer()
    {
        using var ui = WithSlider(out var slider, 0f, 10f, 5f, whole: true);
        // Parks the pointer off the slider, so that the keys can reach it through the focus alone.
        // Steps of 1, two right and one left, take 5 to 6.
        ui.PointerTo(new Vector2(100, 100), false);
        ui.Tap(Key.Tab);
        ui.Tap(Key.Right);
        ui.Tap(Key.Right);
        ui.Tap(Key.Left);
        Assert.Equal(6f, slider().Value);
        Assert.Same(slider(), ui.Engine.Ui.Focused); // left and right stay with the slider
        // Has to be set before PointerTo, which runs the frame that reads it. Hovering at 0.1 with
        // the button up only aims the wheel: the value goes from 6 to 5, not to 1.
        ui.Input.State.Wheel = -1f;
        ui.PointerTo(TrackAt(0.1f), false);
        Assert.Equal(5f, slider().Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer_but_code_still_moves_it()
    {
        using var ui = WithSlider(out var slider, value: 0f);
        slider().Interactable = false;
        ui.PointerTo(TrackAt(0.7f), true);
        ui.PointerTo(TrackAt(0.9f), true);
        ui.PointerTo(TrackAt(0.9f), false);
        Assert.Equal(0f, slider().Value);
        // A loading bar fills by code and waits for the clamped value to equal 1.
        for (int i = 0; i < 100; i++) slider().Value += 0.0167f * 2.5f / 1.3f;
        // Each step adds about 0.0321, so the sum passes 1 on the 32nd step and the limit holds it
        // there for the rest.
        Assert.Equal(1f, slider().Value);
    }

    [Fact]
    public void A_right_to_left_slider_reads_the_pointer_from_the_right()
    {
        using var ui = WithSlider(out var slider);
        slider().Direction = AxisDirection.RightToLeft;
        // A point 0.2 along from the left end is 0.8 along from the right end, where this
        // direction starts.
        ui.PointerTo(TrackAt(0.2f), true);
        Assert.Equal(0.8f, slider().Value, 3);
    }
}
