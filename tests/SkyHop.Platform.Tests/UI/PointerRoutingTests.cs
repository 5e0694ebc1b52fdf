/*
 * Checks which widget receives a press, drag, release or click, from the mouse and from fingers.
 * Each test builds its widgets, scripts the pointer through UiScene, and reads click counters, the
 * log of a PointerProbe or the over-element query. PointerTo and Click run their own frames, while
 * touches set through SetTouches need a Frame call after them. The window is 1920×1080, so one
 * canvas unit is one pixel, but pointer positions have y down and placed widgets have y up.
 */
using System.Numerics;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Centre of the default window, where a widget built without a position of its own lies.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    [Fact]
    public void The_element_drawn_last_takes_the_press_and_the_one_beneath_gets_nothing()
    {
        int below = 0, above = 0;
        using var ui = new UiScene((_, canvas) =>
        {
            UiBuilder.Button(canvas, "Below", "A", () => below++);
            UiBuilder.Button(canvas, "Above", "B", () => above++);
        });
        ui.Click(Middle);
        Assert.Equal((0, 1), (below, above));
    }

    [Fact]
    public void A_child_is_on_top_of_its_parent_and_a_higher_sort_order_canvas_is_on_top_of_both()
    {
        int parent = 0, child = 0, overlay = 0;
        SkyHop.Platform.Core.SceneObject? overlayRoot = null;
        using var ui = new UiScene((e, canvas) =>
        {
            // The overlay canvas is created first but sorts above.
            var top = UiBuilder.Canvas(e, "Overlay", sortOrder: 10);
            overlayRoot = top.Object;
            UiBuilder.Button(top.Object, "OverlayButton", "O", () => overlay++);
            var p = UiBuilder.Button(canvas, "Parent", "P", () => parent++);
            // Makes the parent reach out beyond the child: it spans x 560 to 1360, so the last
            // click, at x 1260, meets the parent alone.
            p.RectTransform.SizeDelta = new Vector2(800, 600);
            UiBuilder.Button(p.Object, "Child", "C", () => child++);
        });
        ui.Click(Middle);
        // With the top layer gone, the same pixel reaches the child, so the three clicks score one
        // each: overlay, child, parent.
        overlayRoot!.SetActive(false);
        ui.Click(Middle);
        ui.Click(Middle + new Vector2(300, 0));
        Assert.Equal((1, 1, 1), (overlay, child, parent));
    }

    [Fact]
    public void Down_drag_and_up_reach_the_pressed_element_even_after_the_pointer_leaves_it()
    {
        PointerProbe? probe = null;
        using var ui = new UiScene((_, canvas) =>
        {
            var pad = UiBuilder.Image(canvas, "Pad", Rendering.Color.White);
            pad.RectTransform.SizeDelta = new Vector2(200, 200);
            probe = pad.Object.AddComponent<PointerProbe>();
        });
        // The pad spans x 860 to 1060. The pointer goes to 990 and then 1290, and each delta
        // counts from the previous position, hence 30 and then 300.
        ui.PointerTo(Middle, true);
        ui.PointerTo(Middle + new Vector2(30, -20), true);
        ui.PointerTo(Middle + new Vector2(330, -20), true); // well outside the pad
        ui.PointerTo(Middle + new Vector2(330, -20), true); // no movement: no drag
        ui.PointerTo(Middle + new Vector2(330, -20), false);

        Assert.Equal(new[] { "down@960,540", "drag+30,-20", "drag+300,0", "up" }, probe!.Events);
        Assert.All(probe.PointerIds, id => Assert.Equal(UiSystem.MousePointerId, id));
    }

    [Fact]
    public void A_click_needs_the_release_over_the_element_that_took_the_press()
    {
        PointerProbe? probe = null;
        using var ui = new UiScene((_, canvas) =>
        {
            var pad = UiBuilder.Image(canvas, "Pad", Rendering.Color.White);
            probe = pad.Object.AddComponent<PointerProbe>();
        });
        ui.PointerTo(Middle, true);
        // The jump of 500 falls in the frame of the release, which logs an up but no drag. There
        // is no click, because the pad is no longer under the pointer.
        ui.PointerTo(Middle + new Vector2(500, 0), false);
        ui.PointerTo(new Vector2(100, 100), true);  // pressed on nothing
        ui.PointerTo(Middle, false);                // released over the pad
        ui.Click(Middle);
        Assert.Equal(new[] { "down@960,540", "up", "down@960,540", "up", "click" }, probe!.Events);
    }

    [Fact]
    public void A_press_on_a_label_goes_to_the_widget_it_belongs_to()
    {
        int clicks = 0;
        using var ui = new UiScene((_, canvas) =>
        {
            var b = UiBuilder.Button(canvas, "Play", "PLAY", () => clicks++);
            // The caption is made to catch the pointer; the press still bubbles up to the button.
            b.Object.FindChild("Caption")!.GetComponent<Text>()!.RaycastTarget = true;
        });
        ui.Click(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Over_element_is_true_only_over_an_active_element_that_catches_the_pointer()
    {
        SkyHop.Platform.Core.SceneObject? panel = null;
        using var ui = new UiScene((_, canvas) =>
        {
            panel = UiBuilder.Image(canvas, "Panel", Rendering.Color.White).Object;
            UiBuilder.Label(canvas, "Hint", "Fly through the rings").RectTransform.Place(UiAnchor.Top, new Vector2(0, 20), new Vector2(800, 80));
        });
        var ui_ = ui.Engine.Ui;
        ui.PointerTo(Middle, false);
        Assert.True(ui_.IsPointerOverElement());
        // A label lets the pointer through unless its RaycastTarget is set, as the caption's is in
        // the test above.
        ui.PointerTo(new Vector2(960, 40), false); // over the label only
        Assert.False(ui_.IsPointerOverElement());
        ui.PointerTo(new Vector2(50, 1000), false);
        Assert.False(ui_.IsPointerOverElement(UiSystem.MousePointerId));
        ui.PointerTo(Middle, false);
        // No frame runs between this and the query, so the answer has to reflect the active state
        // now and not a hit remembered from the last frame.
        panel!.SetActive(false);
        Assert.False(ui_.IsPointerOverElement());
    }

    [Fact]
    public void Fingers_are_routed_with_their_own_ids_and_answer_the_over_element_query()
    {
        PointerProbe? probe = null;
        using var ui = new UiScene((_, canvas) =>
        {
            var pad = UiBuilder.Image(canvas, "Stick", Rendering.Color.White);
            pad.RectTransform.Place(UiAnchor.BottomLeft, new Vector2(100, 100), new Vector2(300, 300));
            probe = pad.Object.AddComponent<PointerProbe>();
        });
        // The pad starts 100 above the bottom edge and is 300 high, so its centre is 250 from the
        // bottom, or 830 from the top in window pixels.
        var onStick = new Vector2(250, 1080 - 250);
        var onSky = new Vector2(1500, 300);
        // The finger on the pad comes second in the list, so the queries below must go by contact
        // id and not by index.
        ui.Input.SetTouches(new TouchContact(3, onSky), new TouchContact(5, onStick));
        ui.Frame();
        Assert.True(ui.Engine.Ui.IsPointerOverElement(5));
        Assert.False(ui.Engine.Ui.IsPointerOverElement(3));
        Assert.False(ui.Engine.Ui.IsPointerOverElement(9)); // no such finger

        ui.Input.SetTouches(new TouchContact(3, onSky), new TouchContact(5, onStick + new Vector2(10, 0)));
        ui.Frame();
        // A finger lifts by dropping out of the list. Its last position was over the pad, so it
        // gives a click as well as an up.
        ui.Input.SetTouches(new TouchContact(3, onSky));
        ui.Frame();

        Assert.Equal(new[] { "down@250,830", "drag+10,0", "up", "click" }, probe!.Events);
        Assert.All(probe.PointerIds, id => Assert.Equal(5, id));
    }

    [Fact]
    public void The_held_mouse_button_is_not_also_routed_as_finger_0()
    {
        PointerProbe? probe = null;
        using var ui = new UiScene((_, canvas) => probe = UiBuilder.Image(canvas, "Pad", Rendering.Color.White).Object.AddComponent<PointerProbe>());
        // If the held button were routed as a finger too, the log would hold a second down, up and
        // click.
        ui.Click(Middle);
        Assert.Equal(new[] { "down@960,540", "up", "click" }, probe!.Events);
        // The camera asks about finger 0, which the input layer makes from the held mouse button.
        ui.PointerTo(Middle, true);
        Assert.True(ui.Engine.Ui.IsPointerOverElement(0));
    }

    [Fact]
    public void A_scene_load_forgets_the_pressed_element()
    {
        PointerProbe? probe = null;
        using var ui = new UiScene((_, canvas) => probe = UiBuilder.Image(canvas, "Pad", Rendering.Color.White).Object.AddComponent<PointerProbe>());
        ui.PointerTo(Middle, true);
        // The load runs the build callback again, which overwrites probe, so the old one has to be
        // kept here first.
        var before = probe!;
        ui.Engine.Scenes.ReloadActive();
        ui.Frame();
        ui.PointerTo(Middle, false);
        Assert.NotSame(before, probe);
        // The old probe never hears an up: the press is dropped together with its scene.
        Assert.Equal(new[] { "down@960,540" }, before.Events);
        // The button held through the load is no press in the new scene: no click there either.
        Assert.Empty(probe!.Events);
        Assert.Equal(0, ui.Engine.Handlers.FailureCount);
    }
}
